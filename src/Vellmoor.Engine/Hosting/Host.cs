using System.Diagnostics.CodeAnalysis;

namespace Vellmoor.Engine.Hosting;

/// <summary>The host that the engine's services currently run on.</summary>
public static class Host
{
    public static IHost Current => Attached ?? throw new InvalidOperationException("No host is attached.");

    internal static IHost? Attached { get; private set; }

    /// <summary>Puts every engine service on <paramref name="host"/>, in its state at start-up.</summary>
    public static void Attach(IHost? host)
    {
        // The old scene gives its pictures back to the host that holds them.
        SceneManager.Reset();
        Attached = host;
        Time.Reset();
        Device.Reset();
        InputState.Reset();
        Renderer.Reset();
        PackagedResources.Reset();
    }

    /// <summary>Opens a web address in the system's browser. Anything but http and https is refused.</summary>
    public static void OpenLink(string? address)
    {
        if (TryParseWebAddress(address, out var uri))
        {
            Current.OpenLink(uri);
        }
    }

    public static bool TryParseWebAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    public static void Quit() => Current.Quit(exitCode: 0);

    /// <summary>
    /// Ends the game over a failure after which there would only be a black window. The log has the whole failure, and
    /// the player is told what to do.
    /// </summary>
    /// <param name="reason">What could not be done, such as "Vellmoor cannot start".</param>
    public static void Abort(string reason, Exception failure)
    {
        Log.Error($"{reason}: {failure}");
        Current.Abort(FatalError.From(reason, failure));
    }
}
