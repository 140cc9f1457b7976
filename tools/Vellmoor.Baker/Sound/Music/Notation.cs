/*
 * Turns written music into a list of steps. Read walks the words once, carrying the latest step
 * along so that a missing length or dynamic can be taken from it, and checks the beats at each bar
 * line. Phrase and Figure differ only in how they read a note: as a pitch or as the number of a
 * voice.
 */
using System.Text.RegularExpressions;

namespace Vellmoor.Baker.Sound;

/// <summary>Reads music such as "mf D4:1.5 A4:.5 F4+A4:2 | r:4". A length or dynamic holds until the next.</summary>
internal static partial class Notation
{
    /// <summary>Lengths such as a third of a beat do not add up exactly.</summary>
    public const float BeatTolerance = 0.01f;

    /// <summary>
    /// The index of a letter is its semitones above C, which is why the spaces matter: E is 4 and F
    /// is 5.
    /// </summary>
    private const string Scale = "C D EF G A B";
    private const string BarLine = "|";
    private const string Rest = "r";

    private static readonly Dictionary<string, float> _dynamics = new()
    {
        ["pp"] = 0.3f,
        ["p"] = 0.45f,
        ["mp"] = 0.62f,
        ["mf"] = 0.8f,
        ["f"] = 1,
    };

    public static List<Step> Phrase(string text, float barBeats) => Read(text, barBeats, Note);

    /// <summary>A figure has the voices of a chord, numbered upwards from 1, where a phrase has notes.</summary>
    public static List<Step> Figure(string text, float barBeats) =>
        Read(text, barBeats, voice => (int)Settings.Parse(voice));

    public static float Frequency(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    private static List<Step> Read(string text, float barBeats, Func<string, int> readNote)
    {
        List<Step> steps = [];
        var latest = new Step([], 1, _dynamics["mf"]);
        var bars = 0;
        foreach (var word in Settings.Split(text))
        {
            if (word == BarLine)
            {
                CheckBar(steps, ++bars, barBeats);
            }
            else if (_dynamics.TryGetValue(word, out var force))
            {
                latest = latest with { Force = force };
            }
            else
            {
                // A rest becomes the latest step too, so its length also passes to the next word.
                steps.Add(latest = ReadStep(word, latest, readNote));
            }
        }

        return steps;
    }

    private static Step ReadStep(string word, Step latest, Func<string, int> readNote)
    {
        var halves = word.Split(':', 2);
        var beats = halves.Length > 1 ? Settings.Parse(halves[1]) : latest.Beats;
        return beats > 0
            ? new Step(halves[0] == Rest ? [] : [.. halves[0].Split('+').Select(readNote)], beats, latest.Force)
            : throw new InvalidDataException($"'{word}' takes no time.");
    }

    private static void CheckBar(List<Step> steps, int bar, float barBeats)
    {
        // Measured from the start of the phrase, so small errors cannot add up unseen: with 4
        // beats to the bar, bar 2 must close at 8. Beats after the last bar line are not checked.
        var beats = steps.Sum(step => step.Beats) - (bar - 1) * barBeats;
        if (Math.Abs(beats - barBeats) > BeatTolerance)
        {
            throw new InvalidDataException($"Bar {bar} of a phrase has {beats} beats, not {barBeats}.");
        }
    }

    /// <summary>
    /// Octave 4 starts at 12 * 5 = 60, so D4 is 62 and Bb3 is 11 - 1 + 48 = 58.
    /// </summary>
    private static int Note(string name) => NoteName().IsMatch(name)
        ? Scale.IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 } + 12 * (name[^1] - '0' + 1)
        : throw new InvalidDataException($"'{name}' is not a note.");

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
