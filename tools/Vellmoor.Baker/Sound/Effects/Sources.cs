namespace Vellmoor.Baker.Sound;

/// <summary>The lifeless things that effects are made of.</summary>
internal static class Sources
{
    private const float CreakUnsteadiness = 0.25f;
    private const float CreakQ = 14;

    private static readonly float[] _plankModes = [1, 1.62f, 2.45f, 3.7f, 5.3f];

    /// <summary>Air, fire, gravel and thunder: noise in a moving band, which may gutter.</summary>
    public static float[] Noise(Take take)
    {
        var band = take.Settings.Curve("Band");
        var q = take.Settings.Positive("Q", 1);
        var gutter = take.Settings.Has("Gutter") ? new Wander(take.Settings.Positive("Gutter"), take.Random) : null;
        var filter = new Resonator(band[0], q);
        var hiss = new Resonator(band[0], q);
        return take.Fill(progress =>
        {
            var frequency = band[progress] * take.Tuning;
            filter.Tune(frequency, q);

            // The band's upper skirt alone would leave every rumble hissing.
            hiss.Tune(frequency * 4, 0.7f);
            var gust = gutter?.Next() ?? 1;
            return hiss.Next(filter.Next(take.Random.Signed() * gust * gust).Band).Low;
        });
    }

    /// <summary>Thuds, bubbles and magic: a gliding note, coloured by a second that modulates it.</summary>
    public static float[] Tone(Take take)
    {
        var pitch = take.Settings.Curve("Pitch");
        var colour = take.Settings.Curve("Colour", "0");
        var ratio = take.Settings.Positive("Ratio", 1);
        var phase = 0.0;
        return take.Fill(progress =>
        {
            phase += Math.Tau * pitch[progress] * take.Tuning / Samples.Rate;
            return (float)Math.Sin(phase + colour[progress] * Math.Sin(phase * ratio));
        });
    }

    /// <summary>Hinges, ropes and ratchets: something that sticks and slips, ringing a plank at each slip.</summary>
    public static float[] Creak(Take take)
    {
        var slips = take.Settings.Curve("Slips");
        var pitch = take.Settings.Positive("Pitch") * take.Tuning;
        var plank = Array.ConvertAll(_plankModes, mode => new Resonator(pitch * mode, CreakQ));
        var grip = new Wander(30, take.Random);
        var strain = 1f;
        return take.Fill(progress =>
        {
            strain += slips[progress] * (1 + CreakUnsteadiness * grip.Next()) / Samples.Rate;
            var slip = strain >= 1 ? 1 + CreakUnsteadiness * take.Random.Signed() : 0;
            strain %= 1;
            return plank.Select((mode, index) => mode.Next(slip).Band / (index + 1)).Sum();
        });
    }

    public static float[] Strike(Take take) => Settings.Choose(Body.Materials, take.Settings.Text("Material"))
        .Strike(take.Settings.Positive("Pitch") * take.Tuning, take.Seconds, take.Random);
}
