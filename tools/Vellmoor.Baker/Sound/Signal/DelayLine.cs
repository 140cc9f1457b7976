namespace Vellmoor.Baker.Sound;

/// <summary>Gives back what it was given a fixed number of samples earlier.</summary>
internal sealed class DelayLine(int length)
{
    private readonly float[] _samples = new float[length];
    private int _position;

    public float Oldest => _samples[_position];

    public void Push(float sample)
    {
        _samples[_position] = sample;
        _position = _position + 1 == _samples.Length ? 0 : _position + 1;
    }
}
