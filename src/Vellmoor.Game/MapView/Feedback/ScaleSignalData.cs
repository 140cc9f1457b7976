/*
 * Swells the object's drawable from scale 1 to 1.13 and back at 2 per second, about 0.13 seconds
 * in all, as Update is called.
 */
namespace Vellmoor.Game.MapView;

/// <summary>The quick swell of the object that a tap acted on.</summary>
public sealed class ScaleSignalData(MapObject mapObject)
{
    private const float LargestScale = 1.13f;
    private const float ScalePerSecond = 2;

    public MapObject MapObject { get; } = mapObject;

    public float Scale { get; private set; } = 1;

    public bool IsScalingUp { get; private set; } = true;

    /// <summary>
    /// The direction is tested too, because the scale is also 1 before the first update.
    /// </summary>
    public bool HasEnded => !IsScalingUp && Scale <= 1;

    public void Update(float timeElapsed)
    {
        Scale = Math.Clamp(Scale + (IsScalingUp ? ScalePerSecond : -ScalePerSecond) * timeElapsed, 1, LargestScale);
        IsScalingUp &= Scale < LargestScale;
        MapObject.Drawable?.Scale = Scale;
    }
}
