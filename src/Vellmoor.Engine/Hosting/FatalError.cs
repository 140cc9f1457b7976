namespace Vellmoor.Engine.Hosting;

/// <summary>
/// A failure after which the game cannot go on, as the player is told of it: what to do, in words a player
/// understands, and the technical line that a bug report needs.
/// </summary>
public sealed record FatalError(string Advice, string Detail)
{
    public const string ReinstallAdvice =
        "Some of the game's files are missing or damaged. Please install Vellmoor again.";

    public const string ReportAdvice =
        "Vellmoor has met an error that it cannot recover from. Please report it, with the line below.";

    /// <summary>The characters of a line of the message box, whose font is about 7 pixels wide.</summary>
    private const int BoxLineLength = 100;

    /// <summary>
    /// Missing or damaged content means an incomplete install, and so may any failure that follows it, which is then
    /// told by the first file found at fault, since the failure is only its symptom. Any other failure is a defect.
    /// </summary>
    /// <param name="reason">What could not be done, such as "Vellmoor cannot start".</param>
    public static FatalError From(string reason, Exception failure) => new(
        PackagedResources.HasFoundFault || Causes(failure).Any(cause => cause is BrokenContentException)
            ? ReinstallAdvice
            : ReportAdvice,
        $"{reason}: {(PackagedResources.FirstFault ?? failure.Message).ReplaceLineEndings(" ")}");

    /// <summary>
    /// The text of a message box. The system's box does not wrap, and centres itself, so that a long line such as a
    /// markup error's would run off both edges of the screen: lines are broken between words to fit one 800 pixels
    /// wide.
    /// </summary>
    public override string ToString() => $"{Wrapped(Advice)}\n\n{Wrapped(Detail)}";

    private static string Wrapped(string text)
    {
        var lines = new List<string> { "" };
        foreach (var word in text.Split(' '))
        {
            if (lines[^1].Length > 0 && lines[^1].Length + 1 + word.Length > BoxLineLength)
            {
                lines.Add("");
            }

            lines[^1] += lines[^1].Length > 0 ? " " + word : word;
        }

        return string.Join('\n', lines);
    }

    private static IEnumerable<Exception> Causes(Exception? failure)
    {
        for (; failure is not null; failure = failure.InnerException)
        {
            yield return failure;
        }
    }
}
