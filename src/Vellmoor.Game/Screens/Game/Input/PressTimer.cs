namespace Vellmoor.Game.Screens.Game;

/// <summary>How long a press has been seen down, counted from the frame after the one that read it.</summary>
/// <remarks>
/// The frame that reads a press lasted as long as the wait before it, which after a stall is up to a third of a
/// second in which the button may not yet have been down. A release is judged before its frame is counted, so it is
/// judged by the time that the last frame to see the button down showed.
/// </remarks>
internal sealed class PressTimer
{
    private bool _isReadThisFrame;

    public float Seconds { get; private set; }

    public void Start() => (Seconds, _isReadThisFrame) = (0, true);

    /// <summary>Counts a frame once its input has been heard.</summary>
    public void Advance(float elapsedSeconds)
    {
        Seconds += _isReadThisFrame ? 0 : elapsedSeconds;
        _isReadThisFrame = false;
    }
}
