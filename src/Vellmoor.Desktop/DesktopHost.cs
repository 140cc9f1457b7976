using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;

namespace Vellmoor.Desktop;

/// <summary>Runs a game in a native window.</summary>
public sealed class DesktopHost : IHost
{
    private const string FatalErrorTitle = "Vellmoor";

    private readonly GameWindow _window;
    private readonly TimeProvider _clock;
    private int _exitCode;

    private DesktopHost(GameWindow window, TimeProvider clock) => (_window, _clock) = (window, clock);

    public IGraphicsDevice Graphics => _window.Painter;

    /// <summary>Opened at the first sound, so that the first frame does not wait for it.</summary>
    public IAudioDevice Audio => field ??= Speakers.OpenOrSilent();

    public string DataFolder { get; } = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vellmoor");

    public DateTime Now => _clock.GetLocalNow().DateTime;

    /// <summary>Plays until the window closes, and returns the process's exit code.</summary>
    public static int Run(Func<IGame> createGame, TimeProvider? clock = null)
    {
        try
        {
            Sdl.RequireDisplayAddress();
            NativeHeap.ReturnLargeBlocksWhenFreed();
            using var window = new GameWindow(createGame);
            var host = new DesktopHost(window, clock ?? TimeProvider.System);
            Host.Attach(host);
            window.Run();
            return host._exitCode;
        }
        catch (Exception failure) when (failure is PlatformNotSupportedException or DllNotFoundException
            or Xna.Graphics.NoSuitableGraphicsDeviceException)
        {
            var complaint = $"Vellmoor cannot open its window: {failure.Message.ReplaceLineEndings(" ")}";
            Console.Error.WriteLine(complaint);
            Sdl.ShowError(FatalErrorTitle, complaint);
            return 1;
        }
        catch (Exception failure)
        {
            // Escaping, it is written to standard error with its trace, as any unhandled exception is.
            Sdl.ShowError(FatalErrorTitle, $"Vellmoor has stopped: {failure.Message.ReplaceLineEndings(" ")}");
            throw;
        }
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

    public void Quit(int exitCode)
    {
        _exitCode = exitCode;
        _window.Exit();
    }
}
