using System.Buffers.Binary;

namespace Vellmoor.Engine.Audio;

/// <summary>A packaged sound: a 16-bit PCM wave file with the plain 44-byte header that the baker writes.</summary>
public sealed class AudioClip
{
    private const int HeaderLength = 44;
    private const int FormatLength = 16;
    private const short PlainSamples = 1;
    private const short BitsPerSample = 16;
    private const string NotPlainWave = "It is not a 16-bit PCM wave file in mono or stereo.";

    private readonly string _file;
    private readonly int _byteCount;

    private AudioClip(string name, string file)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        using var stream = File.OpenRead(file);
        if (stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
        {
            throw new InvalidDataException(NotPlainWave);
        }

        Name = name;
        _file = file;
        (Channels, SampleRate, _byteCount) = Check(header, stream.Length - HeaderLength);
    }

    /// <summary>
    /// A packaged sound, by its resource path and its file. Its header is checked against the bytes that the file
    /// holds, and damage is reported as damage to the packaged content.
    /// </summary>
    /// <exception cref="BrokenContentException">The file is not such a sound, or is cut short.</exception>
    public static AudioClip FromFile(string name, string file) =>
        PackagedResources.Read(name, () => new AudioClip(name, file));

    /// <summary>The resource path.</summary>
    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public float Seconds => (float)_byteCount / (sizeof(short) * Channels * SampleRate);

    /// <summary>Reads the interleaved little-endian samples, which are not kept here.</summary>
    /// <exception cref="BrokenContentException">The file can no longer be read.</exception>
    public byte[] ReadSamples() => PackagedResources.Read(Name, () =>
    {
        var samples = new byte[_byteCount];
        using var stream = File.OpenRead(_file);
        stream.Position = HeaderLength;
        stream.ReadExactly(samples);
        return samples;
    });

    public override string ToString() => Name;

    /// <summary>The format that the header gives, once the header has been checked to be the baker's.</summary>
    /// <param name="length">The bytes that follow the header.</param>
    private static (short Channels, int SampleRate, int ByteCount) Check(ReadOnlySpan<byte> header, long length)
    {
        // "RIFF", its size, "WAVE"; "fmt ", 16, the format, channels, rate, bytes a second, block, bits; "data", size.
        var (channels, sampleRate, byteCount) = (Short(header, 22), Int(header, 24), Int(header, 40));
        var isPlainWave = header.StartsWith("RIFF"u8) && header[8..].StartsWith("WAVEfmt "u8)
            && Int(header, 16) == FormatLength && Short(header, 20) == PlainSamples
            && Short(header, 34) == BitsPerSample
            && header[36..].StartsWith("data"u8);
        if (!isPlainWave || channels is not (1 or 2) || sampleRate <= 0)
        {
            throw new InvalidDataException(NotPlainWave);
        }

        return byteCount >= 0 && byteCount <= length && byteCount % (channels * sizeof(short)) == 0
            ? (channels, sampleRate, byteCount)
            : throw new InvalidDataException($"The sound holds {length} bytes of samples of the {byteCount} it gives.");
    }

    private static short Short(ReadOnlySpan<byte> header, int offset) =>
        BinaryPrimitives.ReadInt16LittleEndian(header[offset..]);

    private static int Int(ReadOnlySpan<byte> header, int offset) =>
        BinaryPrimitives.ReadInt32LittleEndian(header[offset..]);
}
