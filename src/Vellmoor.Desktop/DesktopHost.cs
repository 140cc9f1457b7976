using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;

namespace Vellmoor.Desktop;

/// <summary>Runs a game in a native window.</summary>
public sealed class DesktopHost : IHost
{
    private const string FatalErrorTitle = "Vellmoor";
    private const string WindowAdvice = "Vellmoor could not open its window. Updating the graphics driver may help.";
    private const string AlreadyRunningAdvice =
        "Vellmoor is already running. Play on in its window, or close it before you start Vellmoor again.";

    /// <summary>For a player at a terminal, who would otherwise wonder why the game has not ended.</summary>
    private const string MessageBoxNotice = "Vellmoor ends when its message box is closed.";

    private readonly GameWindow _window;
    private readonly TimeProvider _clock;
    private int _exitCode;
    private FatalError? _fatalError;

    private DesktopHost(GameWindow window, TimeProvider clock) => (_window, _clock) = (window, clock);

    public IGraphicsDevice Graphics => _window.Painter;

    /// <summary>Opened at the first sound, so that the first frame does not wait for it.</summary>
    public IAudioDevice Audio => field ??= Speakers.OpenOrSilent();

    public string DataFolder { get; } = LocalDataFolder;

    public DateTime Now => _clock.GetLocalNow().DateTime;

    /// <summary>
    /// Plays until the window closes, and returns the process's exit code. A failure that ends the game is shown in a
    /// message box, since the Windows and Mac programs have no console.
    /// </summary>
    /// <param name="whileWindowOpens">
    /// Work begun before the window opens, such as decoding the first pictures on another thread. What it fails on is
    /// told as any failure at the start is.
    /// </param>
    public static int Run(Func<IGame> createGame, TimeProvider? clock = null, Action? whileWindowOpens = null)
    {
        ClosingSignals.Listen();
        var (exitCode, fatalError) = PlayOrFail(createGame, clock, whileWindowOpens);
        if (fatalError is not null && Sdl.CanShowMessageBox() && !ClosingSignals.IsCloseRequested)
        {
            Console.Error.WriteLine(MessageBoxNotice);
            ErrorBox.Show(FatalErrorTitle, fatalError.ToString(), exitCode);
        }

        return exitCode;
    }

    public void Write(LogLevel level, string text) =>
        (level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(text);

    public void SetCursor(Texture picture, Vector2 hotspot) =>
        Sdl.SetCursor(picture.ReadPixels(), (int)hotspot.X, (int)hotspot.Y);

    public void OpenLink(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"Cannot open {address}: {failure.Message}");
        }
    }

    public void DrawWhile(Func<float, bool> frame) => _window.DrawWhile(frame);

    public void Quit(int exitCode)
    {
        _exitCode = exitCode;
        _window.Exit();
    }

    public void Abort(FatalError error)
    {
        _fatalError ??= error;
        Quit(exitCode: 1);
    }

    private static string LocalDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vellmoor");

    private static (int ExitCode, FatalError? Error) PlayOrFail(
        Func<IGame> createGame, TimeProvider? clock, Action? whileWindowOpens)
    {
        try
        {
            return Play(createGame, clock, whileWindowOpens);
        }
        catch (Exception failure) when (failure is PlatformNotSupportedException or DllNotFoundException
            or Xna.Graphics.NoSuitableGraphicsDeviceException)
        {
            var complaint = $"Vellmoor cannot open its window: {failure.Message.ReplaceLineEndings(" ")}";
            Console.Error.WriteLine(complaint);
            var advice = failure is DllNotFoundException ? FatalError.ReinstallAdvice : WindowAdvice;
            return (1, new FatalError(advice, complaint));
        }
        catch (BrokenContentException failure)
        {
            return (1, Report("Vellmoor cannot start", failure));
        }
        catch (Exception failure)
        {
            return (1, Report("Vellmoor has stopped", failure));
        }
    }

    private static (int ExitCode, FatalError? Error) Play(
        Func<IGame> createGame, TimeProvider? clock, Action? whileWindowOpens)
    {
        Sdl.RequireDisplayAddress();
        PackagedResources.RequireContent();

        // Held until the window has closed and the game has saved on its way out.
        using var hold = DataFolderHold.TryTake(LocalDataFolder);
        if (hold is null)
        {
            return (1, AlreadyRunning());
        }

        if (hold.Trouble is { } trouble)
        {
            Console.Error.WriteLine(trouble);
        }

        NativeHeap.ReturnLargeBlocksWhenFreed();
        whileWindowOpens?.Invoke();
        using var window = new GameWindow(createGame);
        var host = new DesktopHost(window, clock ?? TimeProvider.System);
        Host.Attach(host);
        window.Run();
        return (host._exitCode, host._fatalError);
    }

    /// <summary>Two games on one data folder would save over each other's campaigns.</summary>
    private static FatalError AlreadyRunning()
    {
        var complaint = $"Vellmoor cannot start: another copy of it is using {LocalDataFolder}.";
        Console.Error.WriteLine(complaint);
        return new(AlreadyRunningAdvice, complaint);
    }

    /// <summary>Standard error has the whole failure, with its trace.</summary>
    private static FatalError Report(string reason, Exception failure)
    {
        Console.Error.WriteLine($"{reason}: {failure}");
        return FatalError.From(reason, failure);
    }
}
