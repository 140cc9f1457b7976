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

    /// <summary>The text of a message box.</summary>
    public override string ToString() => $"{Advice}\n\n{Detail}";

    private static IEnumerable<Exception> Causes(Exception? failure)
    {
        for (; failure is not null; failure = failure.InnerException)
        {
            yield return failure;
        }
    }
}
