namespace Vellmoor.Baker.Sound;

/// <summary>A value that moves through evenly spaced points in the course of a sound.</summary>
internal readonly struct Curve(float[] points)
{
    /// <summary>The value at a progress from 0 to 1.</summary>
    public float this[float progress]
    {
        get
        {
            var position = progress * (points.Length - 1);
            var index = (int)position;
            return float.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], position - index);
        }
    }
}
