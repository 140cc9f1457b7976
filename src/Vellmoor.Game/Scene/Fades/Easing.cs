namespace Vellmoor.Game.Scene;

/// <summary>The part of a fading routine that all faders share.</summary>
internal static class Easing
{
    /// <summary>Applies an eased value every frame for so many game seconds, and then the last value.</summary>
    public static IEnumerable<Wait> Run(
        float from, float to, InterpolationTypeId curve, float seconds, Action<float> apply)
    {
        var started = Time.SinceStart;
        while (Time.SinceStart - started < seconds)
        {
            apply(Interpolations.GetValue(from, to, curve, started, seconds));
            yield return Wait.NextFrame;
        }

        apply(to);
    }

    public static void SetAlpha(this ITinted graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };
}
