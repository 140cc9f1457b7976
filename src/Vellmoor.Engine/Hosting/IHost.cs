namespace Vellmoor.Engine.Hosting;

/// <summary>What a platform, such as the desktop window or the headless host, must supply to the game.</summary>
public interface IHost
{
    IGraphicsDevice Graphics { get; }

    IAudioDevice Audio { get; }

    /// <summary>Where saves and settings are kept.</summary>
    string DataFolder { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>Takes one line of the log. Any thread may call it.</summary>
    void Write(LogLevel level, string text);

    /// <summary>Gives the hardware cursor a picture. The hotspot is in its pixels, from the top left.</summary>
    void SetCursor(Texture picture, Vector2 hotspot);

    void OpenLink(Uri address);

    /// <summary>
    /// Goes on drawing the game's frame, and answering the system, while <paramref name="frame"/> returns true: at the
    /// close, when it waits for the disk. The game's frame does not run, and what the player does reaches no one.
    /// </summary>
    /// <param name="frame">Runs on the main thread before each frame is drawn, with the seconds since the last.</param>
    void DrawWhile(Func<float, bool> frame);

    /// <summary>Ends the process after this frame.</summary>
    void Quit(int exitCode);

    /// <summary>Ends the process after this frame, over a failure, once the player has been told of it.</summary>
    void Abort(FatalError error);
}
