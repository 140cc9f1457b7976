namespace Vellmoor.Baker.Sound;

/// <summary>A stone room: echoes that feed one another, each losing its treble first.</summary>
internal static class Reverb
{
    private const float Diffusion = 0.62f;
    private const float TrebleFrequency = 5200;
    private const float BassFrequency = 140;

    // Primes, so that no two echoes keep falling together.
    private static readonly int[] _echoLengths = [701, 857, 1009, 1163, 1361, 1543, 1741, 1973, 2213, 2503];
    private static readonly int[] _diffuserLengths = [89, 149, 241, 383];

    /// <summary>Adds the room's answer, whose strength is <paramref name="amount"/> of the dry sound.</summary>
    public static void Apply(Mix mix, float seconds, float amount)
    {
        var echoes = _echoLengths.Select(length => new DelayLine(length)).ToArray();
        var diffusers = _diffuserLengths.Select(length => new DelayLine(length)).ToArray();
        var walls = _echoLengths.Select(_ => new Smoother(TrebleFrequency)).ToArray();
        var losses = _echoLengths.Select(length => MathF.Pow(Samples.Decay(seconds), length)).ToArray();
        var gain = amount * MathF.Sqrt((1 - losses.Average(loss => loss * loss)) * 2 / echoes.Length);
        var bass = new Smoother(BassFrequency);
        var heard = new float[echoes.Length];
        float[][] sides = [mix.Left, mix.Right];
        for (var i = 0; i < mix.Length; i++)
        {
            var dry = (mix.Left[i] + mix.Right[i]) / 2;
            var input = Diffuse(diffusers, dry - bass.Next(dry));
            var sum = 0f;
            for (var line = 0; line < echoes.Length; line++)
            {
                sum += heard[line] = walls[line].Next(echoes[line].Oldest) * losses[line];
            }

            // A Householder reflection spreads each echo over all the others and loses nothing.
            var reflection = sum * 2 / echoes.Length;
            for (var line = 0; line < echoes.Length; line++)
            {
                echoes[line].Push(heard[line] - reflection + (line % 4 < 2 ? input : -input));
                sides[line % 2][i] += heard[line] * gain;
            }
        }
    }

    private static float Diffuse(DelayLine[] diffusers, float sample)
    {
        // A breath of offset keeps a dying room out of the denormal numbers, which are very slow.
        sample += 1e-12f;
        foreach (var diffuser in diffusers)
        {
            var stored = sample + Diffusion * diffuser.Oldest;
            sample = diffuser.Oldest - Diffusion * stored;
            diffuser.Push(stored);
        }

        return sample;
    }
}
