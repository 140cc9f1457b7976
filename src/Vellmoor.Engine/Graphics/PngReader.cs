using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Vellmoor.Engine.Graphics;

/// <summary>Reads the one kind of PNG that the baker writes: 8-bit RGBA, not interlaced.</summary>
internal static class PngReader
{
    private const int SignatureLength = 8;
    private const int SizeOffset = 16;
    private const int FormatOffset = 24;
    private const int HeaderLength = 33;
    private const int HeaderDataLength = 13;

    /// <summary>A chunk's length, name and checksum, around its data.</summary>
    private const int ChunkFrameLength = 12;

    private const int Step = PixelImage.BytesPerPixel;

    private enum RowFilter
    {
        None,
        Left,
        Above,
        Average,
        Paeth,
    }

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    private static ReadOnlySpan<byte> PlainRgba => [8, 6, 0, 0, 0];

    /// <exception cref="InvalidDataException">The file is not such a picture, or is cut within its header.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static (int Width, int Height) ReadSize(string file)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        using var stream = File.OpenRead(file);
        return SizeIn(header[..stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false)]);
    }

    /// <exception cref="InvalidDataException">The file is not such a picture, or is cut short.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static PixelImage Read(string file, byte[]? buffer)
    {
        var png = File.ReadAllBytes(file);
        var (width, height) = SizeIn(png);
        using var rows = new ZLibStream(JoinDataChunks(png), CompressionMode.Decompress);
        var stride = width * Step;
        var pixels = buffer?.Length >= stride * height ? buffer : GC.AllocateUninitializedArray<byte>(stride * height);
        Span<byte> above = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = (RowFilter)rows.ReadByte();
            if (filter is < RowFilter.None or > RowFilter.Paeth)
            {
                throw new InvalidDataException($"Row {y} of the picture is cut short or has no filter that PNG knows.");
            }

            var row = pixels.AsSpan(y * stride, stride);
            rows.ReadExactly(row);
            Unfilter(filter, row, above);
            above = row;
        }

        RequireEnd(rows);
        return new PixelImage(width, height, pixels);
    }

    // The compressed rows end with a checksum of the rows, which the stream checks once it has read that far, and the
    // last row can come out before it has.
    private static void RequireEnd(ZLibStream rows)
    {
        if (rows.ReadByte() >= 0)
        {
            throw new InvalidDataException("The picture holds more rows than its header gives.");
        }
    }

    /// <summary>
    /// The size that the header gives, once the header has been checked to be whole and of the kind that the baker
    /// writes.
    /// </summary>
    private static (int Width, int Height) SizeIn(ReadOnlySpan<byte> png)
    {
        if (png.Length < HeaderLength || !png.StartsWith(Signature)
            || BinaryPrimitives.ReadInt32BigEndian(png[SignatureLength..]) != HeaderDataLength
            || !png[(SignatureLength + sizeof(int))..].StartsWith("IHDR"u8))
        {
            throw new InvalidDataException("It is not a PNG picture.");
        }

        CheckedLength(png[SignatureLength..]);
        if (!png[FormatOffset..].StartsWith(PlainRgba))
        {
            throw new InvalidDataException("It is not an 8-bit RGBA picture.");
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(png[SizeOffset..]),
            BinaryPrimitives.ReadInt32BigEndian(png[(SizeOffset + sizeof(int))..]));
        return width > 0 && height > 0 && (long)width * height * Step <= Array.MaxLength
            ? (width, height)
            : throw new InvalidDataException($"A picture cannot be {width}×{height} pixels.");
    }

    // A chunk is its data's length, a four-letter name, the data and a checksum. The data is moved up within the
    // file's own bytes, which saves a copy of some megabytes. The last chunk is IEND, and a file without it was cut.
    private static MemoryStream JoinDataChunks(byte[] png)
    {
        var joined = 0;
        var rest = png.AsSpan(SignatureLength);
        for (var length = CheckedLength(rest); !rest[sizeof(int)..].StartsWith("IEND"u8); length = CheckedLength(rest))
        {
            if (rest[sizeof(int)..].StartsWith("IDAT"u8))
            {
                rest.Slice(2 * sizeof(int), length).CopyTo(png.AsSpan(joined));
                joined += length;
            }

            rest = rest[(ChunkFrameLength + length)..];
        }

        return new MemoryStream(png, 0, joined);
    }

    /// <summary>
    /// The length of the data of the chunk at the start of <paramref name="rest"/>, which holds it all, once the
    /// chunk's checksum over its name and data has been found to hold.
    /// </summary>
    private static int CheckedLength(ReadOnlySpan<byte> rest)
    {
        var length = rest.Length < ChunkFrameLength ? -1 : BinaryPrimitives.ReadInt32BigEndian(rest);
        if (length < 0 || length > rest.Length - ChunkFrameLength)
        {
            throw new InvalidDataException("The picture is cut short.");
        }

        var named = rest.Slice(sizeof(int), sizeof(int) + length);
        return Crc32.HashToUInt32(named) == BinaryPrimitives.ReadUInt32BigEndian(rest[(2 * sizeof(int) + length)..])
            ? length
            : throw new InvalidDataException("A part of the picture does not match its checksum.");
    }

    // The baker filters every row by the one above, because that can be undone many bytes at a time.
    private static int AddWholeVectors(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var sums = MemoryMarshal.Cast<byte, Vector128<byte>>(row);
        var addends = MemoryMarshal.Cast<byte, Vector128<byte>>(above);
        for (var i = 0; i < sums.Length; i++)
        {
            sums[i] += addends[i];
        }

        return sums.Length * Vector128<byte>.Count;
    }

    private static void Unfilter(RowFilter filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        var done = filter == RowFilter.Above ? AddWholeVectors(row, above) : 0;
        for (var i = done; filter != RowFilter.None && i < row.Length; i++)
        {
            var left = i < Step ? 0 : row[i - Step];
            row[i] += (byte)(filter switch
            {
                RowFilter.Left => left,
                RowFilter.Above => above[i],
                RowFilter.Average => (left + above[i]) / 2,
                _ => NearestToGradient(left, above[i], i < Step ? 0 : above[i - Step]),
            });
        }
    }

    private static int NearestToGradient(int left, int above, int corner)
    {
        var toLeft = Math.Abs(above - corner);
        var toAbove = Math.Abs(left - corner);
        var toCorner = Math.Abs(left + above - 2 * corner);
        return toLeft <= toAbove && toLeft <= toCorner ? left : toAbove <= toCorner ? above : corner;
    }
}
