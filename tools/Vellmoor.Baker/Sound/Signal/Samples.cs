namespace Vellmoor.Baker.Sound;

/// <summary>The units of sound, and what is done to any run of samples.</summary>
public static class Samples
{
    public const int Rate = 32000;

    /// <summary>No partial is made above this many hertz, lest it fold back as a false note.</summary>
    public const float HighestFrequency = Rate * 0.45f;

    // The ear sums about a tenth of a second, and makes little of the lowest octaves.
    private const float HearingSeconds = 0.1f;
    private const float HearingFloor = 120;

    public static int In(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The factor for each sample that takes a sound down by 60 dB in the given time.</summary>
    public static float Decay(float seconds) => MathF.Pow(0.001f, 1 / (seconds * Rate));

    /// <summary>Anything from -1 to 1.</summary>
    public static float Signed(this Random random) => random.NextSingle() * 2 - 1;

    /// <summary>The RMS of the loudest moment, weighted as the ear weighs it.</summary>
    public static float Loudness(this float[] samples)
    {
        var window = In(HearingSeconds);
        var recent = new float[window];
        var lows = new Smoother(HearingFloor);
        double sum = 0, most = 0;
        for (int i = 0, oldest = 0; i < samples.Length; i++)
        {
            var heard = samples[i] - lows.Next(samples[i]);
            sum += heard * heard - recent[oldest];
            recent[oldest] = heard * heard;
            oldest = oldest + 1 == window ? 0 : oldest + 1;
            most = sum > most ? sum : most;
        }

        return (float)Math.Sqrt(most / window);
    }

    /// <summary>Adds <paramref name="sound"/> from the sample <paramref name="start"/> on.</summary>
    public static void Add(this float[] samples, ReadOnlySpan<float> sound, int start, float gain)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            samples[start + i] += sound[i] * gain;
        }
    }

    /// <summary>Eases both ends to silence, in place.</summary>
    public static float[] Fade(this float[] samples, float inSeconds, float outSeconds)
    {
        var rise = Math.Min(In(inSeconds), samples.Length);
        for (var i = 0; i < rise; i++)
        {
            samples[i] *= Ease((float)i / rise);
        }

        var fall = Math.Min(In(outSeconds), samples.Length);
        for (var i = 0; i < fall; i++)
        {
            samples[^(i + 1)] *= Ease((float)i / fall);
        }

        return samples;
    }

    private static float Ease(float progress) => progress * progress * (3 - 2 * progress);
}
