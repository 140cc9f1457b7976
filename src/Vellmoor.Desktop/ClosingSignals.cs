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
    private static volatile bool _isCloseRequested;

    /// <summary>Whether a signal has asked the game to end: the window then closes at its next frame.</summary>
    public static bool IsCloseRequested => _isCloseRequested;

    /// <summary>Starts catching the signals, once, before anything that a signal would interrupt unsaved.</summary>
    public static void Listen() => _registrations ??= Array.ConvertAll(_signals, signal =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            _isCloseRequested = true;
        }));
}
