using System.Text;

namespace Vellmoor.Engine.Resources;

/// <summary>
/// Reads the packaged texts: documents, maps and page mark-up. The build writes every one of them as UTF-8, so a byte
/// that no UTF-8 text holds is damage, and is never shown as a question mark.
/// </summary>
public static class PackagedText
{
    private static readonly UTF8Encoding _strictUtf8 =
        new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>What an editor may put before UTF-8 text, and which is not part of it.</summary>
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>A packaged text, by its resource path and its file.</summary>
    /// <exception cref="BrokenContentException">The file cannot be read, or is not UTF-8 text.</exception>
    public static string FromFile(string path, string file) =>
        PackagedResources.Read(path, () => Decode(File.ReadAllBytes(file)));

    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        var text = bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;
        try
        {
            return _strictUtf8.GetString(text);
        }
        catch (DecoderFallbackException failure)
        {
            var offset = bytes.Length - text.Length + Math.Max(failure.Index, 0);
            throw new InvalidDataException($"It is not UTF-8 text, from byte {offset} on.");
        }
    }
}
