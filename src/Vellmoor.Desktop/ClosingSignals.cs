using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>
/// Closes the window when the system or a terminal asks the game to end: at logging out or shutting down, on a kill,
/// when the terminal closes or at Ctrl+C. The game then saves as it does when the player closes the window.
/// </summary>
internal sealed class ClosingSignals : IDisposable
{
    private static readonly PosixSignal[] _signals = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];

    private readonly PosixSignalRegistration[] _registrations;

    /// <param name="close">Called on the signal's own thread, and again for each signal that follows.</param>
    public ClosingSignals(Action close) => _registrations = Array.ConvertAll(_signals, signal =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Ending here would leave the game unsaved. A second signal waits for the same close.
            context.Cancel = true;
            close();
        }));

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());
}
