namespace Vellmoor.Engine.Graphics;

/// <summary>Decoded pixels: four bytes each (red, green, blue, straight alpha), rows from the top.</summary>
/// <param name="Bytes">May be longer than the pixels need.</param>
public sealed record PixelImage(int Width, int Height, byte[] Bytes)
{
    public const int BytesPerPixel = 4;

    public int ByteCount => Width * Height * BytesPerPixel;

    /// <summary>The pixel in column <paramref name="x"/> of row <paramref name="y"/>, counted from the top.</summary>
    public Rgba GetPixel(int x, int y)
    {
        var pixel = Bytes.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);
        return Rgba.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }
}
