/*
 * Synthesises a struck object by adding up decaying sine waves, one for each audible mode of its
 * material, and a short burst of filtered noise for the blow. Strike makes the buffer, Ring adds
 * each partial to it, the noise goes on top, and the ends are faded last. Strengths and noise are
 * drawn at random, so repeated strikes differ.
 */
using System.Numerics;

namespace Vellmoor.Baker.Sound;

/// <summary>Something that rings when it is struck.</summary>
/// <param name="Modes">Its partials, as multiples of its pitch.</param>
/// <param name="Dullness">How much weaker its higher partials are.</param>
/// <param name="Damping">How much sooner they die.</param>
/// <param name="Knock">How much of the blow itself is heard.</param>
internal sealed record Body(float[] Modes, float Dullness, float Damping, float Knock)
{
    private const float KnockSeconds = 0.025f;
    private const float ContactSeconds = 0.0006f;

    /// <summary>
    /// Keep each list of modes rising: Strike takes the last as the highest when it tunes the
    /// knock.
    /// </summary>
    public static IReadOnlyDictionary<string, Body> Materials { get; } = new Dictionary<string, Body>
    {
        ["Wood"] = new([1, 1.58f, 2.31f, 3.12f, 4.43f, 5.9f, 7.7f], 0.7f, 0.6f, 1.5f),
        ["Stone"] = new([1, 1.37f, 1.93f, 2.71f, 3.34f, 4.6f, 6.2f], 0.4f, 0.4f, 3),
        ["Iron"] = new([1, 1.47f, 2.09f, 2.12f, 2.76f, 3.58f, 4.21f, 5.4f, 6.83f, 8.9f], 0.4f, 0.45f, 1.5f),
        ["Coin"] = new([1, 1.007f, 1.73f, 2.33f, 3.91f], 0.5f, 0.5f, 0.4f),
        ["Glass"] = new([1, 1.002f, 2, 3.01f, 4.16f, 5.43f], 1.5f, 0.9f, 0.08f),
        ["Bell"] = new([0.5f, 1, 1.003f, 1.189f, 1.5f, 2, 2.005f, 3, 4.07f, 5.33f], 0.7f, 0.7f, 0.3f),
        ["Skin"] = new([1, 1.59f, 2.14f, 2.3f, 2.65f, 2.92f, 3.5f], 1.3f, 1, 1.2f),
        ["Kettle"] = new([1, 1.5f, 1.99f, 2.44f, 2.9f], 1.4f, 0.8f, 0.9f),
    };

    public float[] Strike(float pitch, float seconds, Random random)
    {
        var samples = new float[Samples.In(seconds)];
        foreach (var mode in Modes.Where(mode => mode * pitch < Samples.HighestFrequency))
        {
            // Modes below 1 count as 1, or Bell's 0.5 would get 1.6 times the strength and outlast
            // the note.
            var height = Math.Max(1, mode);
            var strength = MathF.Pow(height, -Dullness) * (1 + 0.25f * random.Signed());
            Ring(samples, mode * pitch, strength, seconds / MathF.Pow(height, Damping));
        }

        var blow = new Resonator(pitch * Modes[^1], 0.7f);
        var force = Knock;
        for (var i = 0; i < Math.Min(samples.Length, Samples.In(KnockSeconds)); i++)
        {
            samples[i] += blow.Next(random.Signed()).Low * force;
            force *= Samples.Decay(KnockSeconds);
        }

        return samples.Fade(ContactSeconds, seconds / 10);
    }

    private static void Ring(float[] samples, float frequency, float strength, float seconds)
    {
        // Multiplying by this moves the partial on by one sample and shrinks it. It starts on the
        // real axis, so the imaginary part is a sine that begins at zero, without a click.
        var turn = Complex.FromPolarCoordinates(Samples.Decay(seconds), Math.Tau * frequency / Samples.Rate);
        Complex partial = strength;
        // Higher partials stop early: Skin's 3.5, with a Damping of 1, ends after 1.5 / 3.5 or 43%
        // of the buffer.
        for (var i = 0; i < Math.Min(samples.Length, Samples.In(seconds * 1.5f)); i++)
        {
            samples[i] += (float)partial.Imaginary;
            partial *= turn;
        }
    }
}
