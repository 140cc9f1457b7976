namespace Vellmoor.Server;

/// <summary>
/// What one client may send: so many frames and bytes a second, once it has used up a burst of so many. Every frame
/// counts, whatever its kind.
/// </summary>
public sealed record SendBudget(int FramesPerSecond, int FrameBurst, int BytesPerSecond, int ByteBurst)
{
    /// <summary>
    /// What a game never reaches. It sends a frame for a click or a key, and acts only once it has come to rest from
    /// the action before, which takes it two of its frames: a window, held to its display's rate, no more than a
    /// hundred times a second, and a game without one, as a bot plays it, some hundred and fifty. A line that has
    /// stalled hands over at once what was sent meanwhile. A chat line is typed a character at a time, and the longest
    /// fits one frame, two of which the burst holds.
    /// </summary>
    public static SendBudget Game { get; } = new(
        FramesPerSecond: 250,
        FrameBurst: 500,
        BytesPerSecond: 4096,
        ByteBurst: 2 * Wire.MaxFrameLength);
}
