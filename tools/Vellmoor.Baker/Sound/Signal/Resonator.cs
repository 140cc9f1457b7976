/*
 * Splits a signal into low and band outputs, one sample at a time, carrying its state in two
 * fields that Tune leaves alone.
 */
namespace Vellmoor.Baker.Sound;

/// <summary>A state-variable filter, which stays stable however fast it is swept.</summary>
internal sealed class Resonator
{
    private float _step;
    private float _scale;
    private float _band;
    private float _low;

    public Resonator(float frequency, float q) => Tune(frequency, q);

    public void Tune(float frequency, float q)
    {
        // The tangent shoots up towards half the rate, 16000 hertz, so the frequency is held to
        // 14400.
        _step = MathF.Tan(MathF.PI * MathF.Min(frequency, Samples.HighestFrequency) / Samples.Rate);
        _scale = 1 / (1 + _step * (_step + 1 / q));
    }

    public (float Low, float Band) Next(float input)
    {
        var band = _scale * (_band + _step * (input - _low));
        var low = _low + _step * band;
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        return (low, band);
    }
}
