/*
 * Renders short sound recipes and checks what can be heard in the samples, or the message that a
 * bad recipe gives. Render wraps the layers in a Sound element, and Strength tells how much of one
 * frequency a stretch of samples holds. The tests of pitch compare strengths and take the largest.
 */
using System.Numerics;
using System.Xml.Linq;
using Vellmoor.Baker.Sound;

namespace Vellmoor.Tests.Baker;

public sealed class RecipeTests
{
    [Theory]
    [InlineData("Pizzicato", "A1", 55)]
    [InlineData("Lute", "C#4", 277.18)]
    [InlineData("Harp", "Bb5", 932.33)]
    [InlineData("Harp", "E6", 1318.51)]
    [InlineData("Cello", "C3", 130.81)]
    [InlineData("Flute", "A5", 880)]
    [InlineData("Horn", "D4", 293.66)]
    [InlineData("Celesta", "B5", 987.77)]
    public void An_instrument_plays_in_tune(string instrument, string note, double hertz)
    {
        var sound = Render("Wet='0'", $"<Part Instrument='{instrument}'>{note}:.5</Part>").Left;

        // Tries each cent from -120 to 120, a little over a semitone either way, so a note that is
        // a semitone off shows up as about 100 and fails.
        var strongest = Enumerable.Range(-120, 241)
            .MaxBy(cents => Strength(sound, hertz * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(strongest, -5, 5);
    }

    [Fact]
    public void A_figure_plays_the_voices_of_each_chord_from_the_bar_where_its_part_enters()
    {
        var sound = Render("Tempo='120' Beats='2' Wet='0'", """
            <Phrase Id="Chords">A3+E4:2 | A4+B4 |</Phrase>
            <Part Instrument="Flute" Bar="2" Phrases="Chords" Figure="2:1 1" />
            """).Left;
        double[] pitches = [220, 329.63, 440, 493.88];

        // At tempo 120 a beat lasts half a second and a bar of two beats one second. Skipping two
        // chunks passes the empty first bar, and the next four are the beats of the two chords.
        var heard = sound.Chunk(Samples.In(0.5f)).Skip(2).Take(4)
            .Select(beat => pitches.MaxBy(hertz => Strength(beat, hertz)));

        // The figure plays voice 2 and then voice 1, a beat each: E4, A3, then B4, A4.
        Assert.Equal([329.63, 220, 493.88, 440], heard);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_at_its_beginning()
    {
        var sound = Render("Beats='1' LoopBars='2'", "<Part Instrument='Bell' Bar='2'>A3</Part>").Left;

        // Two bars of one beat make exactly two seconds, so the ringing must not lengthen the
        // sound.
        Assert.Equal(Samples.In(2), sound.Length);
        // Nothing starts in bar 1, so its opening is as loud as the end only if the bell's tail is
        // carried over the seam.
        Assert.InRange(sound[..1600].Loudness() / sound[^1600..].Loudness(), 0.5, 1.5);
    }

    [Fact]
    public void A_recipe_always_gives_the_same_bytes()
    {
        var recipe = XElement.Parse("""
            <Sound Level="-20">
              <Voice Vowels="ah oo" Pitch="120" Length="0.1" Count="3" Over="0.3" Vary="1" />
              <Part Instrument="Strings">A3:.1</Part>
            </Sound>
            """);

        // Both bakes read the same element, so the first must not alter it in a way that changes
        // the second.
        Assert.Equal(Recipe.Bake(recipe), Recipe.Bake(recipe));
    }

    /// <summary>
    /// Each row holds one mistake and the part of the message that names it. The chord in the last
    /// row has two voices, so a figure asking for the third must fail.
    /// </summary>
    [Theory]
    [InlineData("", "no layers")]
    [InlineData("<Kazoo />", "'Kazoo' is none of Noise")]
    [InlineData("<Noise Band='900' />", "needs the attribute 'Length'")]
    [InlineData("<Noise Band='900' Length='0.1' Gian='-3' />", "no use for 'Gian'")]
    [InlineData("<Noise Band='high' Length='0.1' />", "'high' is not a number")]
    [InlineData("<Noise Band='900' Length='0.1' Shape='0' />", "makes no sound")]
    [InlineData("<Part Instrument='Lute'>H4</Part>", "'H4' is not a note")]
    [InlineData("<Part Instrument='Lute'>A4:4 | A4:3 |</Part>", "Bar 2 of a phrase has 3 beats, not 4")]
    [InlineData("<Part Instrument='Lute' Figure='3'>A4+C5</Part>", "no voice 3")]
    public void A_bad_recipe_says_what_is_wrong(string layers, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => Render("", layers)).Message);

    /// <summary>
    /// Level is already set here; a recipe that passed it again would repeat an attribute and fail
    /// to parse.
    /// </summary>
    private static Mix Render(string attributes, string layers) =>
        Recipe.Render(XElement.Parse($"<Sound Level='-20' {attributes}>{layers}</Sound>"));

    /// <summary>
    /// The magnitude of the Fourier sum at one frequency. It grows with the number of samples, so
    /// compare only stretches of equal length.
    /// </summary>
    private static double Strength(float[] sound, double hertz)
    {
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / Samples.Rate);
        // Multiplying the running sum by the turn gives each sample its own phase without
        // computing powers. The phases count back from the last sample, which does not affect the
        // magnitude.
        return sound.Aggregate(Complex.Zero, (sum, sample) => sum * turn + sample).Magnitude;
    }
}
