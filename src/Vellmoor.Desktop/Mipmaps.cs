using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>Prepares pixels for the graphics card, so that shrunken pictures neither shimmer nor get fringes.</summary>
internal static class Mipmaps
{
    /// <summary>Red and blue, or green and alpha once shifted: two channels that can be summed at once.</summary>
    private const uint AlternateChannels = 0x00FF00FF;

    /// <summary>Multiplies each pixel's colour by its alpha, in place.</summary>
    public static void Premultiply(PixelImage image)
    {
        foreach (ref var pixel in PixelsOf(image))
        {
            var alpha = pixel >> 24;
            if (alpha != byte.MaxValue && pixel != 0)
            {
                pixel = Scale(pixel & AlternateChannels, alpha) | Scale(pixel >> 8 & 0xFF, alpha) << 8 | alpha << 24;
            }
        }
    }

    /// <summary>The next smaller level, written over the image: each pixel is the mean of four.</summary>
    public static PixelImage Halve(PixelImage image)
    {
        var (width, height) = (Math.Max(image.Width / 2, 1), Math.Max(image.Height / 2, 1));
        var pixels = PixelsOf(image);
        var right = image.Width > 1 ? 1 : 0;
        var down = image.Height > 1 ? image.Width : 0;
        for (var y = 0; y < height; y++)
        {
            for (int x = 0, from = 2 * y * image.Width; x < width; x++, from += 2)
            {
                var (a, b) = (pixels[from], pixels[from + right]);
                var (c, d) = (pixels[from + down], pixels[from + down + right]);
                pixels[y * width + x] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }

        return image with { Width = width, Height = height };
    }

    private static Span<uint> PixelsOf(PixelImage image) =>
        MemoryMarshal.Cast<byte, uint>(image.Bytes.AsSpan(0, image.ByteCount));

    /// <summary>Two channels times <paramref name="alpha"/> / 255, rounded to the nearest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Scale(uint channels, uint alpha)
    {
        const uint Rounding = 0x00800080;
        var product = channels * alpha + Rounding;
        return (product + (product >> 8 & AlternateChannels)) >> 8 & AlternateChannels;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Rounding = 0x00020002;
        var sum = (a & AlternateChannels) + (b & AlternateChannels) + (c & AlternateChannels) + (d & AlternateChannels);
        return (sum + Rounding) >> 2 & AlternateChannels;
    }
}
