namespace Vellmoor.Core.Persist;

/// <summary>A 64-bit FNV-1a hash, with which a save tells that it has been damaged.</summary>
internal static class Checksum
{
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static string Of(ReadOnlySpan<char> text, params IReadOnlyList<bool[]> flagBlocks)
    {
        var hash = OffsetBasis;
        foreach (var character in text)
        {
            hash = (hash ^ character) * Prime;
        }

        foreach (var block in flagBlocks)
        {
            foreach (var flag in block)
            {
                hash = (hash ^ (flag ? 1u : 0u)) * Prime;
            }
        }

        return hash.ToString("x16");
    }
}
