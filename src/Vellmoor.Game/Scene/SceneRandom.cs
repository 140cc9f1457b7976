using System.Numerics;

namespace Vellmoor.Game.Scene;

/// <summary>Random draws for looks and sounds, on which no rule depends.</summary>
internal static class SceneRandom
{
    public static float Range(float min, float max) => float.Lerp(min, max, AppHelpers.Random.NextSingle());

    public static Vector3 Range(Vector3 min, Vector3 max) =>
        new(Range(min.X, max.X), Range(min.Y, max.Y), Range(min.Z, max.Z));

    /// <summary>A factor within a tenth of one, to keep copies from looking alike.</summary>
    public static float Variation() => Range(0.9f, 1.1f);

    public static T? Pick<T>(T[]? choices)
        where T : class => choices is [_, ..] ? choices[AppHelpers.Random.Next(choices.Length)] : null;

    public static Vector3 InsideUnitSphere()
    {
        Vector3 point;
        do
        {
            point = Range(-Vector3.One, Vector3.One);
        }
        while (point.LengthSquared() > 1);

        return point;
    }
}
