namespace Vellmoor.Baker.Sound;

/// <summary>The gentlest low-pass filter. Subtracted from its input, it is a high-pass.</summary>
internal struct Smoother(float frequency)
{
    private readonly float _speed = 1 - MathF.Exp(-MathF.Tau * frequency / Samples.Rate);
    private float _value;

    public float Next(float input) => _value += (input - _value) * _speed;
}
