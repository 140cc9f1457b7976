using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>
/// Closes the window when the system or a terminal asks the game to end: at logging out or shutting down, on a kill,
/// when the terminal closes or at Ctrl+C. The game then saves as it does when the player closes the window.
/// </summary>
/// <remarks>
/// The signals are caught from the start of the game until the process has ended, and never let go: a signal that
/// finds none caught gets the system's default, which ends the process at once with the signal's exit code, while the
/// game may still be saving. So every signal, one that comes while the game closes or as the process ends included,
/// waits for the one close, and the game's own exit code stands.
/// </remarks>
internal static class ClosingSignals
{
    private static readonly PosixSignal[] _signals = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];

    // Held for the process's life: a registration that is collected lets its signal go.
    private static PosixSignalRegistration[]? _registrations;
    private static int _isCloseRequested;

    /// <summary>How the call that holds the main thread away from the frames is ended, while one does.</summary>
    private static Action? _endWait;

    /// <summary>Whether a signal has asked the game to end: the window then closes at its next frame.</summary>
    public static bool IsCloseRequested => Volatile.Read(ref _isCloseRequested) != 0;

    /// <summary>Starts catching the signals, once, before anything that a signal would interrupt unsaved.</summary>
    public static void Listen() => _registrations ??= Array.ConvertAll(_signals, signal =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Interlocked.Exchange(ref _isCloseRequested, 1);
            Volatile.Read(ref _endWait)?.Invoke();
        }));

    /// <summary>
    /// Makes a call that keeps the main thread, where no frame reads the signals, such as a message box: a signal
    /// then ends it by <paramref name="end"/>. Where a signal has come before it, the call is not made at all.
    /// </summary>
    public static void Answer(Action call, Action end)
    {
        // Both sides first say what they did and then look at the other's, so that a signal that comes as the call
        // begins is not missed by both.
        Interlocked.Exchange(ref _endWait, end);
        try
        {
            if (!IsCloseRequested)
            {
                call();
            }
        }
        finally
        {
            Interlocked.Exchange(ref _endWait, null);
        }
    }
}
