namespace Vellmoor.Baker.Sound;

/// <summary>Draws one cycle of a note from the strengths of its harmonics.</summary>
internal static class Harmonics
{
    /// <summary>The cycle has an RMS of 1, whatever the harmonics.</summary>
    public static float[] Cycle(int length, int count, Func<int, float> strengthOf)
    {
        var sine = new float[length];
        for (var i = 0; i < length; i++)
        {
            sine[i] = MathF.Sin(MathF.Tau * i / length);
        }

        var cycle = new float[length];
        var power = 0f;
        for (var harmonic = 1; harmonic <= count; harmonic++)
        {
            var strength = strengthOf(harmonic);
            power += strength * strength / 2;
            for (var i = 0; i < length; i++)
            {
                cycle[i] += strength * sine[i * harmonic % length];
            }
        }

        return Array.ConvertAll(cycle, sample => sample / MathF.Sqrt(power));
    }

    /// <summary>1 well below the limit, falling by 12 dB an octave above it.</summary>
    public static float Below(float frequency, float limit) => 1 / (1 + frequency * frequency / (limit * limit));

    /// <summary>1 at the centre, and a half at <paramref name="width"/> hertz from it.</summary>
    public static float Near(float frequency, float centre, float width) => Below(frequency - centre, width);
}
