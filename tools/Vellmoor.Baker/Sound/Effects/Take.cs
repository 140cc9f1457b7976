namespace Vellmoor.Baker.Sound;

/// <summary>One sounding of an effect's layer, with every frequency multiplied by <c>Tuning</c>.</summary>
internal sealed record Take(Settings Settings, float Tuning, Random Random)
{
    private const float DefaultAttack = 0.002f;
    private const float ClosingSeconds = 0.008f;

    public float Seconds { get; } = Settings.Positive("Length");

    /// <summary>
    /// Asks for each sample by its progress from 0 to 1, and gives the whole its <c>Shape</c>, or lets it die away.
    /// </summary>
    public float[] Fill(Func<float, float> next)
    {
        Curve? shape = Settings.Has("Shape") ? Settings.Curve("Shape") : null;
        var samples = new float[Samples.In(Seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;
            samples[i] = next(progress) * (shape?[progress] ?? MathF.Pow(0.005f, progress));
        }

        return samples.Fade(Settings.Number("Attack", DefaultAttack), ClosingSeconds);
    }
}
