namespace Vellmoor.Baker;

/// <summary>A source that cannot be baked, and why.</summary>
public sealed class BakeException(string sourceFile, string reason, Exception? cause = null) : Exception(reason, cause)
{
    public string SourceFile { get; } = sourceFile;

    /// <summary>Runs work on a source, and lays any failure at that file's door.</summary>
    public static T Blame<T>(string sourceFile, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception cause) when (cause is not BakeException)
        {
            throw new BakeException(sourceFile, cause.Message, cause);
        }
    }
}
