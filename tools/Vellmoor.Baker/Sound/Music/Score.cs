/*
 * Holds the tempo, metre and named phrases of one recipe, and plays its parts against them. Play
 * asks StepsOf for a part's steps, which Figurate may first break into a pattern, then sounds each
 * note with the chosen instrument and sums the results into one layer. Positions are counted in
 * beats and become seconds only when a note is placed.
 */
using System.Xml.Linq;

namespace Vellmoor.Baker.Sound;

/// <summary>A recipe's tempo, metre and phrases, from which its parts are played.</summary>
internal sealed class Score
{
    public const string PhraseElement = "Phrase";

    // No player is exact. These are the most that a note is off, in seconds and as a share of its force.
    private const float TimingSlack = 0.009f;
    private const float ForceSlack = 0.1f;
    private const float OffbeatForce = 0.85f;

    private readonly float _beatSeconds;
    private readonly float _barBeats;
    private readonly Dictionary<string, List<Step>> _phrases;

    public Score(Settings settings, IEnumerable<XElement> phrases)
    {
        // A tempo of 120 gives beats of 0.5 seconds.
        _beatSeconds = 60 / settings.Positive("Tempo", 60);
        _barBeats = settings.Positive("Beats", 4);
        // The metre must be set before this, since the phrases check their bars against it. Two
        // phrases with the same Id make ToDictionary throw.
        _phrases = phrases.ToDictionary(
            phrase => phrase.Required("Id"),
            phrase => Notation.Phrase(phrase.Value, _barBeats));
    }

    public float BarSeconds => _barBeats * _beatSeconds;

    public Layer Play(Settings part, Random random)
    {
        var instrument = Settings.Choose(Orchestra.Instruments, part.Text("Instrument"));
        var transpose = (int)part.Number("Transpose", 0);
        var hold = part.Positive("Hold", 1);
        var swell = part.Curve("Swell", "1");
        // Bars count from 1, so Bar 3 in a metre of 4 enters after 8 beats.
        var entry = (part.Positive("Bar", 1) - 1) * _barBeats;
        var steps = StepsOf(part);
        var total = steps.Sum(step => step.Beats);
        List<Layer> notes = [];
        var beat = 0f;
        foreach (var step in steps)
        {
            var stress = beat % _barBeats < Notation.BeatTolerance ? 1 : OffbeatForce;
            var force = step.Force * swell[beat / total] * stress;
            // Each note of a chord draws its own timing and force. AddRange runs the query at
            // once, before the beat moves on below.
            notes.AddRange(step.Notes.Select(note => Layer.At(
                (entry + beat) * _beatSeconds + TimingSlack * random.Signed(),
                instrument(Notation.Frequency(note + transpose), step.Beats * _beatSeconds * hold, random),
                force * (1 + ForceSlack * random.Signed()))));
            beat += step.Beats;
        }

        return Layer.Sum(notes);
    }

    // The figure starts afresh with each chord, and goes round for as long as the chord lasts.
    private static IEnumerable<Step> Figurate(Step chord, List<Step> figure)
    {
        // A chord of 4 beats over a figure of one 1.5-beat step yields 1.5, 1.5 and a last step
        // cut to 1.
        var left = chord.Beats;
        for (var index = 0; left > Notation.BeatTolerance; index++)
        {
            var step = figure[index % figure.Count];
            // A rest has no voices to look up, so it yields rests of the figure's lengths where
            // Voice would throw.
            int[] notes = chord.Notes is [] ? [] : [.. step.Notes.Select(Voice)];
            yield return new Step(notes, Math.Min(step.Beats, left), step.Force * chord.Force);
            left -= step.Beats;
        }

        int Voice(int number) => number >= 1 && number <= chord.Notes.Length
            ? chord.Notes[number - 1]
            : throw new InvalidDataException($"A chord of {chord.Notes.Length} notes has no voice {number}.");
    }

    private List<Step> StepsOf(Settings part)
    {
        // Named phrases come first, in the order listed, and the part's own text follows them.
        var steps = Settings.Split(part.Text("Phrases", ""))
            .SelectMany(id => Settings.Choose(_phrases, id))
            .Concat(Notation.Phrase(part.Body, _barBeats));
        var figure = Notation.Figure(part.Text("Figure", ""), _barBeats);
        return [.. figure is [] ? steps : steps.SelectMany(chord => Figurate(chord, figure))];
    }
}
