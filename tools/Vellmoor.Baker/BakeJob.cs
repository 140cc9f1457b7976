namespace Vellmoor.Baker;

/// <summary>One packaged file to make.</summary>
/// <param name="Source">The file to blame when it fails.</param>
/// <param name="Output">Its path among the packaged resources, with its extension.</param>
/// <param name="Input">Everything the result depends on: while this stays the same, it is not made again.</param>
public sealed record BakeJob(string Source, string Output, byte[] Input, Func<byte[]> Bake)
{
    /// <summary>A job whose result is known already.</summary>
    public static BakeJob Of(string source, string output, byte[] contents) =>
        new(source, output, contents, () => contents);
}
