/*
 * Draws a preview sheet in three steps: render the pictures in parallel, lay out a grid whose step
 * fits the largest result, then paint them one by one. The column count goes back to the caller,
 * which needs it to name the pictures row by row. At least one picture is required, since the
 * maxima of an empty list throw.
 */
using SkiaSharp;

namespace Vellmoor.Baker.Art;

/// <summary>Many pictures side by side on slate, to judge each beside its neighbours.</summary>
public static class ContactSheet
{
    private const int Gap = 6;
    private const int WidestSheet = 1900;

    private static readonly SKColor _ground = new(0x4a, 0x55, 0x6b);

    /// <summary>Each picture is fitted into a square of <paramref name="cell"/> pixels, in reading order.</summary>
    public static byte[] Draw(IReadOnlyList<Picture> pictures, int cell, out int columns)
    {
        // The longer side becomes the cell size, whatever scale the picture is baked at: 200 by
        // 100 in a cell of 160 gets scale 0.8, so 160 by 80.
        var fitted = pictures.AsParallel().AsOrdered()
            .Select(picture => (picture with { Scale = cell / Math.Max(picture.Width, picture.Height) }).Render())
            .ToList();
        var step = new SKSizeI(fitted.Max(bitmap => bitmap.Width) + Gap, fitted.Max(bitmap => bitmap.Height) + Gap);
        // With a step of 166 this gives 1900 / 166 = 11 columns, but never more than there are
        // pictures.
        columns = Math.Clamp(WidestSheet / step.Width, 1, fitted.Count);
        var rows = (fitted.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * step.Width + Gap, rows * step.Height + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(_ground);
        foreach (var (index, bitmap) in fitted.Index())
        {
            using var image = SKImage.FromBitmap(bitmap);
            var corner = new SKPoint(index % columns * step.Width + Gap, index / columns * step.Height + Gap);
            canvas.DrawImage(image, corner, SKSamplingOptions.Default);
            bitmap.Dispose();
        }

        return Png.Encode(sheet);
    }
}
