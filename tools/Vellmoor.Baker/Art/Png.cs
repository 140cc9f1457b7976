using SkiaSharp;

namespace Vellmoor.Baker.Art;

/// <summary>Writes pictures in the form that the engine reads quickest.</summary>
public static class Png
{
    private const int CompressionLevel = 4;

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, CompressionLevel));
        return data?.ToArray() ?? throw new InvalidDataException("The picture cannot be encoded.");
    }
}
