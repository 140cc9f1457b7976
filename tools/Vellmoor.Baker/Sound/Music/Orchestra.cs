/*
 * Maps the names used in recipes to functions that play one note. Held instruments pair a HeldNote
 * with one of the spectrum functions below, plucked ones use PluckedString, and struck ones ring a
 * material from Body. Struck sounds and the tambourine ignore the held length, and the tambourine
 * ignores the pitch as well. All the randomness comes from the Random passed in.
 */
using static Vellmoor.Baker.Sound.Harmonics;

namespace Vellmoor.Baker.Sound;

/// <summary>Plays one note, of so many hertz, held for so many seconds.</summary>
internal delegate float[] Instrument(float frequency, float seconds, Random random);

/// <summary>The instruments that a part may name.</summary>
internal static class Orchestra
{
    public static IReadOnlyDictionary<string, Instrument> Instruments { get; } = new Dictionary<string, Instrument>
    {
        ["Harp"] = new PluckedString(RingSeconds: 3.5f, Brightness: 1500, PluckPoint: 0.3f).Play,
        ["Lute"] = new PluckedString(RingSeconds: 2.2f, Brightness: 2800, PluckPoint: 0.16f).Play,
        ["Pizzicato"] = new PluckedString(RingSeconds: 1.2f, Brightness: 600, PluckPoint: 0.23f).Play,
        ["Fiddle"] = new HeldNote(Violin, 0.06f, 0.12f) { Vibrato = 0.007f, Air = 0.1f }.Play,
        ["Cello"] = new HeldNote(Cello, 0.09f, 0.16f) { Vibrato = 0.006f, Air = 0.06f }.Play,
        ["Strings"] = new HeldNote(Muted, 0.35f, 0.5f) { Vibrato = 0.004f, Players = 3 }.Play,
        ["Choir"] = new HeldNote(Sung, 0.5f, 0.6f) { Vibrato = 0.006f, Players = 3 }.Play,
        ["Flute"] = new HeldNote(Flute, 0.05f, 0.1f) { Vibrato = 0.005f, Air = 0.16f }.Play,
        ["Horn"] = new HeldNote(Brass(900), 0.06f, 0.16f) { Vibrato = 0.0015f, Players = 2 }.Play,
        ["Trumpet"] = new HeldNote(Brass(2300), 0.03f, 0.08f) { Vibrato = 0.002f, Players = 2 }.Play,
        ["Celesta"] = Struck("Glass", 2.6f),
        ["Bell"] = Struck("Bell", 6),
        ["Timpani"] = Struck("Kettle", 2),
        ["Drum"] = Struck("Skin", 0.55f),
        ["Tambourine"] = Tambourine,
    };

    /// <summary>
    /// The ring time is fixed here, so a short or a long step sounds the same Timpani stroke of 2
    /// seconds.
    /// </summary>
    private static Instrument Struck(string material, float ringSeconds) =>
        (frequency, _, random) => Body.Materials[material].Strike(frequency, ringSeconds, random);

    // The jingles have no pitch, and never quite fall together.
    private static float[] Tambourine(float frequency, float seconds, Random random) => Layer.Sum(
    [
        .. Enumerable.Range(0, 7).Select(jingle => Layer.At(
            jingle * 0.006f,
            Body.Materials["Coin"].Strike(5000 + 1200 * random.Signed(), 0.14f, random),
            1f / (jingle + 2))),
    ]).Sound;

    /// <summary>
    /// The Near terms depend on hertz and not on the harmonic's number, so they stay put as the
    /// pitch changes: 470 hertz is harmonic 1 of a note at 470 but harmonic 2 of one at 235.
    /// Harmonics must count from 1, as the strength is divided by the number.
    /// </summary>
    private static float Violin(int harmonic, float hertz) =>
        (0.4f + Near(hertz, 470, 150) + 0.6f * Near(hertz, 1100, 250) + Near(hertz, 2600, 700))
        * Below(hertz, 3200) / harmonic;

    private static float Cello(int harmonic, float hertz) =>
        (0.4f + Near(hertz, 200, 90) + 0.7f * Near(hertz, 560, 160) + Near(hertz, 1500, 450))
        * Below(hertz, 2200) / harmonic;

    private static float Muted(int harmonic, float hertz) => Below(hertz, 2000) / harmonic;

    private static float Sung(int harmonic, float hertz) =>
        (0.15f + Near(hertz, 520, 130) + Near(hertz, 900, 120) + 0.5f * Near(hertz, 2700, 200))
        * Below(hertz, 2500) / harmonic;

    /// <summary>
    /// Before Below is applied, harmonic 2 has 0.8 * 0.31, or about 0.25 of the fundamental, and
    /// harmonic 3 about 0.15.
    /// </summary>
    private static float Flute(int harmonic, float hertz) =>
        (harmonic % 2 == 0 ? 0.8f : 1) * MathF.Pow(harmonic, -1.7f) * Below(hertz, 3000);

    /// <summary>
    /// The square root lets upper harmonics fall off slowly: harmonic 4 keeps a half, where the
    /// strings' division would leave a quarter.
    /// </summary>
    private static Func<int, float, float> Brass(float brightness) =>
        (harmonic, hertz) => Below(hertz, brightness) * Below(hertz, brightness * 2) / MathF.Sqrt(harmonic);
}
