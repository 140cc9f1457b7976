using System.Buffers.Binary;

namespace Vellmoor.Engine.Audio;

/// <summary>A packaged sound: a 16-bit PCM wave file with the plain 44-byte header that the baker writes.</summary>
public sealed class AudioClip
{
    private const int HeaderLength = 44;
    private const int ChannelsOffset = 22;
    private const int SampleRateOffset = 24;

    private readonly string _file;
    private readonly int _byteCount;

    internal AudioClip(string name, string file)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        using var stream = File.OpenRead(file);
        stream.ReadExactly(header);
        Name = name;
        Channels = BinaryPrimitives.ReadInt16LittleEndian(header[ChannelsOffset..]);
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[SampleRateOffset..]);
        _file = file;
        _byteCount = (int)stream.Length - HeaderLength;
    }

    /// <summary>The resource path.</summary>
    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public float Seconds => (float)_byteCount / (sizeof(short) * Channels * SampleRate);

    /// <summary>Reads the interleaved little-endian samples, which are not kept here.</summary>
    public byte[] ReadSamples()
    {
        var samples = new byte[_byteCount];
        using var stream = File.OpenRead(_file);
        stream.Position = HeaderLength;
        stream.ReadExactly(samples);
        return samples;
    }

    public override string ToString() => Name;
}
