using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>Prepares pixels for the graphics card, so that shrunken pictures neither shimmer nor get fringes.</summary>
internal static class Mipmaps
{
    /// <summary>Red and blue, or green and alpha once shifted: two channels that can be summed at once.</summary>
    private const uint AlternateChannels = 0x00FF00FF;

    /// <summary>Multiplies each pixel's colour by its alpha, in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Premultiply(PixelImage image)
    {
        var bytes = image.Bytes;
        for (var i = 0; i < bytes.Length; i += PixelImage.BytesPerPixel)
        {
            var alpha = bytes[i + 3];
            for (var channel = i; alpha != byte.MaxValue && channel < i + 3; channel++)
            {
                bytes[channel] = (byte)((bytes[channel] * alpha + 127) / 255);
            }
        }

        return image;
    }

    /// <summary>The next smaller level: each pixel is the mean of four.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Halve(PixelImage image)
    {
        var (width, height) = (Math.Max(image.Width / 2, 1), Math.Max(image.Height / 2, 1));
        var half = new PixelImage(width, height, new byte[width * height * PixelImage.BytesPerPixel]);
        var source = MemoryMarshal.Cast<byte, uint>(image.Bytes.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(half.Bytes.AsSpan());
        var right = image.Width > 1 ? 1 : 0;
        var down = image.Height > 1 ? image.Width : 0;
        for (var y = 0; y < height; y++)
        {
            for (int x = 0, from = 2 * y * image.Width; x < width; x++, from += 2)
            {
                var (a, b) = (source[from], source[from + right]);
                var (c, d) = (source[from + down], source[from + down + right]);
                target[y * width + x] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }

        return half;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Rounding = 0x00020002;
        var sum = (a & AlternateChannels) + (b & AlternateChannels) + (c & AlternateChannels) + (d & AlternateChannels);
        return (sum + Rounding) >> 2 & AlternateChannels;
    }
}
