using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Vellmoor.Engine.Graphics;

/// <summary>Reads the one kind of PNG that the baker writes: 8-bit RGBA, not interlaced.</summary>
internal static class PngReader
{
    private const int SignatureLength = 8;
    private const int SizeOffset = 16;
    private const int FormatOffset = 24;
    private const int Step = PixelImage.BytesPerPixel;

    private enum RowFilter
    {
        None,
        Left,
        Above,
        Average,
        Paeth,
    }

    private static ReadOnlySpan<byte> PlainRgba => [8, 6, 0, 0, 0];

    public static (int Width, int Height) ReadSize(string file)
    {
        Span<byte> header = stackalloc byte[FormatOffset];
        using var stream = File.OpenRead(file);
        stream.ReadExactly(header);
        return SizeIn(header);
    }

    public static PixelImage Read(string file, byte[]? buffer)
    {
        var png = File.ReadAllBytes(file);
        if (!png.AsSpan(FormatOffset).StartsWith(PlainRgba))
        {
            throw new InvalidDataException($"{file} is not an 8-bit RGBA picture.");
        }

        var (width, height) = SizeIn(png);
        var stride = width * Step;
        var pixels = buffer?.Length >= stride * height ? buffer : GC.AllocateUninitializedArray<byte>(stride * height);
        using var rows = new ZLibStream(JoinDataChunks(png), CompressionMode.Decompress);
        Span<byte> above = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = (RowFilter)rows.ReadByte();
            var row = pixels.AsSpan(y * stride, stride);
            rows.ReadExactly(row);
            Unfilter(filter, row, above);
            above = row;
        }

        return new PixelImage(width, height, pixels);
    }

    private static (int Width, int Height) SizeIn(ReadOnlySpan<byte> png) =>
        (BinaryPrimitives.ReadInt32BigEndian(png[SizeOffset..]),
            BinaryPrimitives.ReadInt32BigEndian(png[(SizeOffset + sizeof(int))..]));

    // A chunk is its data's length, a four-letter name, the data and a checksum. The data is moved up within the
    // file's own bytes, which saves a copy of some megabytes.
    private static MemoryStream JoinDataChunks(byte[] png)
    {
        var joined = 0;
        for (var rest = png.AsSpan(SignatureLength); !rest.IsEmpty;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (rest[4..].StartsWith("IDAT"u8))
            {
                rest.Slice(8, length).CopyTo(png.AsSpan(joined));
                joined += length;
            }

            rest = rest[(length + 12)..];
        }

        return new MemoryStream(png, 0, joined);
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
