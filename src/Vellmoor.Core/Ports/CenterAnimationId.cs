namespace Vellmoor.Core;

/// <summary>How fast the camera moves to a cell; <see cref="None"/> jumps there.</summary>
public enum CenterAnimationId
{
    None,
    Default,
    DefaultSlower,
    Slow,
    MediumFast,
    Fast,
    VeryFast,
    UltraFast,
}
