namespace Vellmoor.Baker.Sound;

/// <summary>A stereo sound in the making.</summary>
public sealed record Mix(float[] Left, float[] Right)
{
    private const float RumbleFrequency = 25;
    private const float Knee = 0.5f;
    private const float Ceiling = 0.85f;
    private const float InaudibleDecibels = -66;
    private const float ClosingSeconds = 0.03f;

    public Mix(int length)
        : this(new float[length], new float[length])
    {
    }

    public int Length => Left.Length;

    /// <summary>Places a sound between left (-1) and right (1).</summary>
    public void Add(float[] sound, int start, float gain, float pan)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        Left.Add(sound, start, gain * left);
        Right.Add(sound, start, gain * right);
    }

    /// <summary>Takes out any offset, and what is too low to hear.</summary>
    public Mix WithoutRumble() => Each(side =>
    {
        var rumble = new Smoother(RumbleFrequency);
        return Array.ConvertAll(side, sample => sample - rumble.Next(sample));
    });

    /// <summary>Lays whatever rings on past the end over the beginning, so that the join cannot be heard.</summary>
    public Mix Looped(int length) => Each(side =>
    {
        var loop = new float[length];
        foreach (var lap in side.Chunk(length))
        {
            loop.Add(lap, 0, 1);
        }

        return loop;
    });

    /// <summary>Brings the loudest moment to a level, and rounds off the few peaks that would then clip.</summary>
    public Mix AtLevel(float decibels)
    {
        var loudness = float.Hypot(Left.Loudness(), Right.Loudness()) / MathF.Sqrt(2);
        var gain = Samples.Gain(decibels) / loudness;
        return Each(side => Array.ConvertAll(side, sample => Rounded(sample * gain)));
    }

    /// <summary>Ends where nothing more can be heard.</summary>
    public Mix Trimmed()
    {
        var floor = Samples.Gain(InaudibleDecibels);
        var last = new[] { Left, Right }.Max(side => Array.FindLastIndex(side, sample => Math.Abs(sample) > floor));
        return Each(side => side[..(last + 1)].Fade(0, ClosingSeconds));
    }

    private static float Rounded(float sample) => Math.Abs(sample) - Knee is > 0 and var excess
        ? MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample)
        : sample;

    private Mix Each(Func<float[], float[]> change) => new(change(Left), change(Right));
}
