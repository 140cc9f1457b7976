using System.Collections.Concurrent;
using System.Diagnostics;
using Vellmoor.Core.Persist;
using Vellmoor.Engine.Audio;
using Vellmoor.Engine.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Playtest.Hosting;

/// <summary>
/// Runs the game's frames without a window: the clock is stepped, input is injected, the data folder is temporary, and
/// what is drawn, played and logged is recorded. Creating one attaches it to the engine.
/// </summary>
public sealed partial class HeadlessHost : IHost, IDisposable
{
    private static readonly DateTime _epoch = new(2020, 1, 1);
    private static readonly TimeSpan _longestClose = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();
    private readonly DateTime _startTime;
    private readonly bool _ownsDataFolder;
    private IGame? _game;
    private FrameLoop _loop = new(new CallbackGame());
    private volatile string? _firstError;
    private HeldDisk? _disk;

    /// <param name="seed">Sets the wall clock, and with it every seed that the game draws from the clock.</param>
    /// <param name="dataFolder">A folder that outlives this host, in place of a temporary one.</param>
    public HeadlessHost(int seed = 0, string? dataFolder = null)
    {
        _startTime = _epoch.AddMinutes(seed % 10_000_000);
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("vellmoor-").FullName;
        Audio.Played += clip => Sounds.Add(clip.Name);
        Host.Attach(this);
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    public event Action? FrameEnded;

    public RecordingGraphicsDevice Graphics { get; } = new();

    public SilentAudioDevice Audio { get; } = new();

    public string DataFolder { get; }

    public DateTime Now => _startTime.AddSeconds(Time.UnscaledSinceStart);

    public float SecondsPerFrame { get; set; } = 1f / 60;

    public int FrameCount { get; private set; }

    /// <summary>Whether a logged error, such as a missing resource, throws at the end of its frame.</summary>
    public bool FailOnError { get; set; } = true;

    /// <summary>The resource path of every clip that was played, in order.</summary>
    public List<string> Sounds { get; } = [];

    public List<Uri> OpenedLinks { get; } = [];

    public (string Picture, Vector2 Hotspot)? Cursor { get; private set; }

    /// <summary>Null until the game quits.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>What the player would be told, once the game has ended over a failure.</summary>
    public FatalError? FatalError { get; private set; }

    public IEnumerable<string> LogLines => _log.Select(line => line.Text);

    public IEnumerable<string> Warnings => LinesOf(LogLevel.Warning);

    public IEnumerable<string> Errors => LinesOf(LogLevel.Error);

    /// <summary>
    /// Puts the saves on a disk that a test can hold and make refuse files, until the host ends. A test that holds it
    /// releases it before it ends, since the host of a scenario outlives its test.
    /// </summary>
    public HeldDisk Disk => _disk ??= new HeldDisk();

    IGraphicsDevice IHost.Graphics => Graphics;

    IAudioDevice IHost.Audio => Audio;

    /// <summary>Makes <paramref name="game"/> the one that the following frames run, with the focus.</summary>
    public void Start(IGame game)
    {
        (_game, _loop) = (game, new FrameLoop(game));
        game.OnFocus(true);
    }

    /// <summary>
    /// Does what the window's close box does. A held disk is let go as the close begins, as a slow one catches up at
    /// last, so that the close waits for saves still on their way.
    /// </summary>
    public void Close()
    {
        _disk?.LetGo();
        _game?.OnQuit();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _loop.Update(SecondsPerFrame);
            _loop.Render();

            // The game ignores taps while it makes a save. How many frames that takes must not depend on the machine,
            // nor on the disk, unless a test holds it to see play run ahead of the saves.
            WaitForSave();
            FrameCount++;
            if (FailOnError && _firstError is { } error)
            {
                throw new InvalidOperationException($"The game logged an error: {error}");
            }

            FrameEnded?.Invoke();
        }
    }

    /// <summary>Steps until the condition holds, and throws if that takes too many seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 120)
    {
        var deadline = Time.UnscaledSinceStart + maxSeconds;
        while (!condition())
        {
            if (Time.UnscaledSinceStart > deadline)
            {
                throw new TimeoutException($"Still waiting after {maxSeconds} seconds of play.");
            }

            Step();
        }
    }

    /// <summary>Lets a held disk take every save, if there is one, and waits until they are on it.</summary>
    public void ReleaseDisk() => _disk?.Release();

    public void Dispose()
    {
        _disk?.Dispose();
        StateSaveLoading.WaitForSave();
        if (_ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private void WaitForSave()
    {
        if (_disk is { IsHeld: true })
        {
            StateSaveLoading.WaitUntilMapIsRead();
        }
        else
        {
            StateSaveLoading.WaitForSave();
        }
    }

    void IHost.Write(LogLevel level, string text)
    {
        _log.Enqueue((level, text));
        if (level == LogLevel.Error)
        {
            _firstError ??= text;
        }
    }

    void IHost.SetCursor(Texture picture, Vector2 hotspot) => Cursor = (picture.Name, hotspot);

    void IHost.OpenLink(Uri address) => OpenedLinks.Add(address);

    /// <summary>Draws a frame for each step, as fast as the steps come, and ends each as a step does.</summary>
    /// <exception cref="TimeoutException">The close has waited minutes: a test's disk that never lets go.</exception>
    void IHost.DrawWhile(Func<float, bool> frame)
    {
        var start = Stopwatch.GetTimestamp();
        while (frame(SecondsPerFrame))
        {
            _loop.Render();
            FrameEnded?.Invoke();
            if (Stopwatch.GetElapsedTime(start) > _longestClose)
            {
                throw new TimeoutException($"Still drawing at the close after {_longestClose.TotalMinutes} minutes.");
            }

            Thread.Yield();
        }
    }

    void IHost.Quit(int exitCode) => ExitCode = exitCode;

    // The first failure is the one the player would be told of, as the window keeps it.
    void IHost.Abort(FatalError error) => (ExitCode, FatalError) = (1, FatalError ?? error);

    private IEnumerable<string> LinesOf(LogLevel level) =>
        _log.Where(line => line.Level == level).Select(line => line.Text);
}
