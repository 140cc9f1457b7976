namespace Vellmoor.Baker.Sound;

/// <summary>A Karplus-Strong string: a pluck that runs round a delay, losing a little at each turn.</summary>
/// <param name="RingSeconds">How long middle C rings; lower strings ring longer.</param>
/// <param name="Brightness">The frequency above which the finger gives the string little.</param>
/// <param name="PluckPoint">Where it is plucked, as a share of its length.</param>
internal sealed record PluckedString(float RingSeconds, float Brightness, float PluckPoint)
{
    private const float MiddleC = 261.6f;
    private const float DampingSeconds = 0.25f;
    private const float FingerSeconds = 0.002f;
    private const int MostHarmonics = 40;

    public float[] Play(float frequency, float seconds, Random random)
    {
        // High strings turn so often that they must lose less treble at each turn.
        var blur = 0.5f * Math.Min(1, MiddleC / frequency);
        var period = Samples.Rate / frequency - blur;
        var length = (int)(period - 0.5f);

        // An all-pass filter supplies the fraction of a sample that keeps the string in tune.
        var halfTurn = MathF.PI * frequency / Samples.Rate;
        var fraction = period - length;
        var tuning = MathF.Sin(halfTurn * (1 - fraction)) / MathF.Sin(halfTurn * (1 + fraction));
        var ring = RingSeconds * MathF.Pow(MiddleC / frequency, 0.4f);
        var loss = MathF.Pow(Samples.Decay(ring), period);
        var wire = Pluck(length, frequency, random);
        var samples = new float[Samples.In(Math.Min(seconds, ring) + DampingSeconds)];
        float previous = 0, previousBlurred = 0, tuned = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = wire.Oldest;
            var blurred = loss * float.Lerp(samples[i], previous, blur);
            tuned = tuning * (blurred - tuned) + previousBlurred;
            (previous, previousBlurred) = (samples[i], blurred);
            wire.Push(tuned);
        }

        return samples.Fade(FingerSeconds, DampingSeconds);
    }

    private DelayLine Pluck(int length, float frequency, Random random)
    {
        var point = PluckPoint * (1 + 0.15f * random.Signed());
        var shape = Harmonics.Cycle(length, Math.Min(length / 3, MostHarmonics), harmonic =>
            MathF.Sin(MathF.PI * harmonic * point) / harmonic * Harmonics.Below(harmonic * frequency, Brightness));
        var wire = new DelayLine(length);
        Array.ForEach(shape, wire.Push);
        return wire;
    }
}
