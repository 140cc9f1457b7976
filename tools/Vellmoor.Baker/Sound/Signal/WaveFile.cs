/*
 * Turns a mix into the bytes of a whole WAV file: an array of the exact final size is made first,
 * then the header and the interleaved samples are written into it in file order.
 */
namespace Vellmoor.Baker.Sound;

/// <summary>Writes 16-bit stereo PCM behind the plain 44-byte header that the engine expects.</summary>
internal static class WaveFile
{
    private const int HeaderLength = 44;
    private const int ChunkHeaderLength = 8;
    private const int FormatLength = 16;
    private const short Pcm = 1;
    private const short Channels = 2;
    private const short BitsPerSample = 16;
    private const short FrameLength = Channels * sizeof(short);

    public static byte[] Encode(Mix mix)
    {
        var file = new byte[HeaderLength + mix.Length * FrameLength];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own tag and size field, so 100 frames make a file of 444
        // bytes and 436 is written here.
        writer.Write(file.Length - ChunkHeaderLength);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Samples.Rate);
        writer.Write(Samples.Rate * FrameLength);
        writer.Write(FrameLength);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(file.Length - HeaderLength);
        for (var i = 0; i < mix.Length; i++)
        {
            // Samples are expected within -1 to 1: 0.5 becomes 16384 and 1 becomes 32767.
            writer.Write((short)MathF.Round(mix.Left[i] * short.MaxValue));
            writer.Write((short)MathF.Round(mix.Right[i] * short.MaxValue));
        }

        return file;
    }
}
