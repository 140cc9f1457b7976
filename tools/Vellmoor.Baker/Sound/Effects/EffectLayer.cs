/*
 * Renders one layer of an effect: Times lists the moments, the source that the settings name is
 * sounded afresh at each with its own tuning and strength, and Layer.Sum mixes the results. One
 * random source serves them all, so the order of draws affects the outcome.
 */
namespace Vellmoor.Baker.Sound;

/// <summary>Sounds one source once, at listed times, or in a scattered shower.</summary>
internal static class EffectLayer
{
    private static readonly Dictionary<string, Func<Take, float[]>> _sources = new()
    {
        ["Noise"] = Sources.Noise,
        ["Tone"] = Sources.Tone,
        ["Creak"] = Sources.Creak,
        ["Strike"] = Sources.Strike,
        ["Voice"] = Throat.Voice,
    };

    public static Layer Render(Settings settings, Random random)
    {
        var source = Settings.Choose(_sources, settings.Name);
        var times = Times(settings, random);
        var tunings = settings.Curve("Tunings", "1");
        var strengths = settings.Curve("Strengths", "1");
        var octaves = settings.Number("Vary", 0);
        return Layer.Sum([.. times.Select(Sound)]);

        Layer Sound(float time, int index)
        {
            // Three soundings get 0, 0.5 and 1; a single one gets 0 instead of 0 / 0.
            var progress = index / Math.Max(1f, times.Length - 1);
            var tuning = tunings[progress] * MathF.Pow(2, octaves * random.Signed());
            return Layer.At(time, source(new Take(settings, tuning, random)), strengths[progress]);
        }
    }

    private static float[] Times(Settings settings, Random random)
    {
        if (!settings.Has("Count"))
        {
            return settings.Numbers("At", "0");
        }

        var count = (int)settings.Positive("Count");
        var first = settings.Number("At", 0);
        var gap = settings.Positive("Over") / count;
        // A Count of 4 Over 2 makes gaps of 0.5: the first falls exactly on At, the others around
        // 0.5, 1 and 1.5 after it.
        return [.. Enumerable.Range(0, count).Select(i => first + (i == 0 ? 0 : gap * (i + random.Signed() / 2)))];
    }
}
