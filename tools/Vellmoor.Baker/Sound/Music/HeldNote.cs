/*
 * Builds a sustained note from one stored cycle of its waveform. Play makes the cycle from
 * Spectrum, lets each player read it round and round into a shared buffer, adds the air, then has
 * Bloom shape the tone before the fade. The players and the air draw in turn on the caller's
 * Random, so changing the order or number of draws changes what a given seed sounds like.
 */
namespace Vellmoor.Baker.Sound;

/// <summary>An instrument that is bowed, blown or sung, by one player or several.</summary>
/// <param name="Spectrum">The strength of a harmonic, given its number and its frequency.</param>
internal sealed record HeldNote(Func<int, float, float> Spectrum, float AttackSeconds, float ReleaseSeconds)
{
    private const int CycleLength = 512;
    private const int MostHarmonics = 48;
    private const int SamplesPerGesture = 32;
    private const float VibratoRate = 5.3f;
    private const float VibratoDelay = 0.6f;
    private const float Drift = 0.0015f;
    private const float SectionSpread = 0.003f;

    public int Players { get; init; } = 1;

    /// <summary>The depth of the vibrato, as a share of the pitch.</summary>
    public float Vibrato { get; init; }

    /// <summary>The noise of breath or bow, beside the note's 1.</summary>
    public float Air { get; init; }

    public float[] Play(float frequency, float seconds, Random random)
    {
        // At 440 hertz, 14400 / 440 gives 32 harmonics; at 100 hertz it would give 144, so the
        // limit of 48 applies.
        var count = Math.Min((int)(Samples.HighestFrequency / frequency), MostHarmonics);
        var cycle = Harmonics.Cycle(CycleLength, count, harmonic => Spectrum(harmonic, harmonic * frequency));
        var samples = new float[Samples.In(seconds + ReleaseSeconds)];
        for (var player = 0; player < Players; player++)
        {
            // Equal players would now and then cancel one another, so the first leads.
            var side = player == 0 ? 0 : player % 2 * 2 - 1;
            // Player 1 plays at 1.003 times the pitch and player 2 at 0.997, each with 0.45 of the
            // leader's strength.
            AddPlayer(samples, cycle, frequency * (1 + side * SectionSpread), player == 0 ? 1 : 0.45f, random);
        }

        if (Air > 0)
        {
            AddAir(samples, frequency, random);
        }

        // A note of 0.2 seconds cuts an attack of 0.35 to 0.1, so the rise is done by halfway.
        var attack = Math.Min(AttackSeconds, seconds / 2);
        return Bloom(samples, frequency, attack).Fade(attack, ReleaseSeconds * 1.2f);
    }

    // The upper harmonics speak later than the fundamental, and give out sooner.
    private static float[] Bloom(float[] samples, float frequency, float attack)
    {
        var core = new Smoother(frequency * 1.5f);
        for (var i = 0; i < samples.Length; i++)
        {
            // Effort climbs from 0, where only the smoothed core is heard, over twice the attack,
            // while the second factor sinks steadily towards a half at the end.
            var effort = Math.Min(1, i / (2 * attack * Samples.Rate)) * (1 - 0.5f * i / samples.Length);
            samples[i] = float.Lerp(core.Next(samples[i]), samples[i], effort);
        }

        return samples;
    }

    private void AddPlayer(float[] samples, float[] cycle, float frequency, float strength, Random random)
    {
        var drift = new Wander(7, random);
        var pressure = new Wander(3, random);
        var vibratoRate = VibratoRate * (1 + 0.12f * random.Signed());
        var position = random.NextSingle() * CycleLength;
        for (var start = 0; start < samples.Length; start += SamplesPerGesture)
        {
            var time = (float)start / Samples.Rate;
            var vibrato = Vibrato * Math.Min(1, time / VibratoDelay) * MathF.Sin(MathF.Tau * vibratoRate * time);
            var speed = frequency * (1 + vibrato + Drift * drift.Next(SamplesPerGesture)) * CycleLength / Samples.Rate;
            // Loudness swings with the pitch: a vibrato of 0.006 moves the gain by 0.072 either
            // way.
            var gain = strength * (1 + 0.08f * pressure.Next(SamplesPerGesture) + 12 * vibrato);
            foreach (ref var sample in samples.AsSpan(start, Math.Min(SamplesPerGesture, samples.Length - start)))
            {
                var index = (int)position;
                var (here, next) = (cycle[index % CycleLength], cycle[(index + 1) % CycleLength]);
                sample += gain * float.Lerp(here, next, position - index);
                position += speed;
            }

            // The position is reduced only between gestures, which is why the index is wrapped
            // inside the loop. Left to grow, it would lose the fraction that the interpolation
            // needs.
            position %= CycleLength;
        }
    }

    private void AddAir(float[] samples, float frequency, Random random)
    {
        var pipe = new Resonator(Math.Max(frequency * 2, 1500), 1.5f);
        var chiff = 3f;
        var chiffDecay = Samples.Decay(0.4f);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += pipe.Next(random.Signed()).Band * Air * (1 + chiff);
            // The first breath is 4 times the steady one; the surplus is cut to nothing after
            // about 0.46 seconds.
            chiff = chiff > 0.001f ? chiff * chiffDecay : 0;
        }
    }
}
