using System.Buffers.Binary;
using System.Text;

namespace Vellmoor.Baker.Art;

/// <summary>The icon file of a Mac application: one PNG for each size that the system may show it at.</summary>
public static class AppleIcon
{
    private const int HeaderBytes = 8;

    // Each entry's kind, and its width and height in pixels. The kinds of the same size are for screens of twice
    // the density: "ic11" is 16 points at 32 pixels.
    private static readonly (string Kind, int Pixels)[] _entries =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128), ("ic13", 256),
        ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Draw(Picture picture)
    {
        var pngs = _entries
            .Select(entry => entry.Pixels)
            .Distinct()
            .ToDictionary(pixels => pixels, pixels => (picture with { Scale = pixels / picture.Width }).ToPng());
        using var file = new MemoryStream();
        WriteHeader(file, "icns", HeaderBytes + _entries.Sum(entry => HeaderBytes + pngs[entry.Pixels].Length));
        foreach (var (kind, pixels) in _entries)
        {
            WriteHeader(file, kind, HeaderBytes + pngs[pixels].Length);
            file.Write(pngs[pixels]);
        }

        return file.ToArray();
    }

    private static void WriteHeader(Stream file, string kind, int length)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        Encoding.ASCII.GetBytes(kind, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
