namespace Vellmoor.Game.Screens;

/// <summary>A value that runs to and fro between two bounds at an even pace.</summary>
internal sealed class Oscillator(float start = 0)
{
    private bool _isFalling;

    public float Value { get; set; } = start;

    public float Advance(float distance, float lowest = 0, float highest = 1)
    {
        Value = Math.Clamp(Value + (_isFalling ? -distance : distance), lowest, highest);
        _isFalling = Value >= highest || (_isFalling && Value > lowest);
        return Value;
    }
}
