using System.Diagnostics;

namespace Vellmoor.Desktop;

/// <summary>The window and its frame loop. A failure in the game is logged, and the next frame follows.</summary>
internal sealed class GameWindow : Xna.Game
{
    private const string Title = "Vellmoor";

    private readonly HashSet<string> _reportedFailures = [];
    private readonly Lazy<IGame> _game;
    private readonly Lazy<FrameLoop> _loop;
    private readonly Xna.GraphicsDeviceManager _graphics;

    // Vertical sync holds frames back only where the driver honours it, and not while the window is hidden.
    private readonly FramePacer _pacer = new(TimeProvider.System);
    private bool? _wasFocused;
    private bool _wasPaused;
    private bool _hasFitFrame;

    public GameWindow(Func<IGame> createGame)
    {
        Sdl.RequireVisibleDriver();
        _game = new Lazy<IGame>(createGame);
        _loop = new Lazy<FrameLoop>(() => new FrameLoop(_game.Value));

        // The frame is drawn only once the window shows, so for now it is taken as none.
        var size = OpeningSize.Within(Sdl.UsableBoundsOf(Window.Handle), frame: default);
        _graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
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
        Sdl.SetWindowMinimumSize(Window.Handle, OpeningSize.MinimumWidth, OpeningSize.MinimumHeight);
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

        if (!_hasFitFrame && Sdl.IsShown(Window.Handle))
        {
            _hasFitFrame = true;
            Guard(this, static window => window.FitFrameInScreen());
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

    /// <summary>
    /// Draws the game's frame again and again, after the frame loop has ended: the window stays alive and the system
    /// sees it answer, where it would otherwise keep one frame and be taken for hung. Clicks, keys and further asks to
    /// close go to no one.
    /// </summary>
    public void DrawWhile(Func<float, bool> frame)
    {
        var last = Stopwatch.GetTimestamp();
        while (frame((float)Stopwatch.GetElapsedTime(last).TotalSeconds))
        {
            last = Stopwatch.GetTimestamp();
            Sdl.DropEvents();
            Guard(this, static window =>
            {
                window._loop.Value.Render();
                window.Painter.FinishFrame();
                window.GraphicsDevice.Present();
            });
            _pacer.Wait(Sdl.RefreshRateOf(Window.Handle));
        }
    }

    /// <summary>
    /// Makes the window smaller and moves it, once, where its title bar and edges would leave it hanging off the screen
    /// or under a taskbar. The window is first placed in the middle of the whole screen, taskbars and all.
    /// </summary>
    private void FitFrameInScreen()
    {
        var (usable, frame) = (Sdl.UsableBoundsOf(Window.Handle), Sdl.FrameOf(Window.Handle));
        var bounds = Window.ClientBounds;
        var size = OpeningSize.Within(usable, frame);
        if (size != bounds.Size)
        {
            (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = (size.X, size.Y);
            _graphics.ApplyChanges();
        }

        if (size != bounds.Size || !OpeningSize.Holds(usable, frame, bounds))
        {
            Window.Position = OpeningSize.Centre(usable, frame, size);
        }
    }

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
