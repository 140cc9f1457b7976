namespace Vellmoor.Baker.Sound;

/// <summary>What one element of a recipe adds to the mix: samples that begin at the sample <c>Start</c>.</summary>
internal sealed record Layer(int Start, float[] Sound)
{
    public int End => Start + Sound.Length;

    public float Gain { get; private init; } = 1;

    public float Pan { get; private init; }

    public static Layer Sum(IReadOnlyList<Layer> layers)
    {
        var start = layers.Count > 0 ? layers.Min(layer => layer.Start) : throw Silence();
        var sum = new float[layers.Max(layer => layer.End) - start];
        foreach (var layer in layers)
        {
            sum.Add(layer.Sound, layer.Start - start, layer.Gain);
        }

        return new Layer(start, sum);
    }

    public static Layer At(float seconds, float[] sound, float gain) =>
        new(Math.Max(0, Samples.In(seconds)), sound) { Gain = gain };

    /// <summary>Every layer is first made equally loud, so that a recipe's gains say how the layers compare.</summary>
    public Layer Balanced(float decibels, float pan) => Sound.Loudness() is > 0 and var loudness
        ? this with { Gain = Samples.Gain(decibels) / loudness, Pan = pan }
        : throw Silence();

    private static InvalidDataException Silence() => new("A layer makes no sound.");
}
