namespace Vellmoor.Desktop;

/// <summary>The window and its frame loop. A failure in the game is logged, and the next frame follows.</summary>
internal sealed class GameWindow : Xna.Game
{
    private const string Title = "Vellmoor";
    private const int MinimumWidth = 800;
    private const int MinimumHeight = 480;

    private readonly HashSet<string> _reportedFailures = [];
    private readonly Lazy<IGame> _game;
    private readonly Lazy<FrameLoop> _loop;

    // Vertical sync holds frames back only where the driver honours it, and not while the window is hidden.
    private readonly FramePacer _pacer = new(TimeProvider.System);
    private bool? _wasFocused;
    private bool _wasPaused;

    public GameWindow(Func<IGame> createGame)
    {
        Sdl.RequireVisibleDriver();
        _game = new Lazy<IGame>(createGame);
        _loop = new Lazy<FrameLoop>(() => new FrameLoop(_game.Value));
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Screen.DefaultWidth,
            PreferredBackBufferHeight = Screen.DefaultHeight,
            PreferredDepthStencilFormat = Xna.Graphics.DepthFormat.None,
            GraphicsProfile = Xna.Graphics.GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
    }

    public Painter Painter => field ??= new Painter(GraphicsDevice);

    protected override void Initialize()
    {
        Sdl.SetWindowMinimumSize(Window.Handle, MinimumWidth, MinimumHeight);
        if (PackagedResources.LoadTexture("Textures/icon") is { } icon)
        {
            Sdl.SetWindowIcon(Window.Handle, icon.ReadPixels());
        }

        SdlInput.Listen();
        base.Initialize();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        // The game's state belongs to this thread, so a close asked for by a signal waits for it.
        if (ClosingSignals.IsCloseRequested)
        {
            Exit();
        }

        _pacer.Wait(Sdl.RefreshRateOf(Window.Handle));
        Stage.Fit(GraphicsDevice.PresentationParameters.Bounds);
        Guard((Window: this, Seconds: (float)gameTime.ElapsedGameTime.TotalSeconds), static frame =>
        {
            frame.Window.ReportWindowState();
            frame.Window._loop.Value.Update(frame.Seconds);
        });
        base.Update(gameTime);
    }

    protected override void Draw(Xna.GameTime gameTime) => Guard(this, static window =>
    {
        window._loop.Value.Render();
        window.Painter.FinishFrame();
    });

    protected override void EndRun() => Guard(_game, static game => game.Value.OnQuit());

    private void ReportWindowState()
    {
        if (_wasFocused != IsActive)
        {
            _wasFocused = IsActive;
            _game.Value.OnFocus(IsActive);
        }

        if (_wasPaused != Sdl.IsMinimised(Window.Handle))
        {
            _wasPaused = !_wasPaused;
            _game.Value.OnPause(_wasPaused);
        }
    }

    private void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception failure)
        {
            if (_reportedFailures.Add(failure.ToString()))
            {
                Log.Error(failure.ToString());
            }
        }
    }
}
