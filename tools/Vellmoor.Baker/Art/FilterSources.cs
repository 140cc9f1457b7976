using ShimSkiaSharp;

namespace Vellmoor.Baker.Art;

/// <summary>
/// Lets filters be nested. Svg.Skia feeds a filter a copy of its group that has lost every filter, clip and opacity
/// inside it; this feeds it the group as it is really drawn.
/// </summary>
internal static class FilterSources
{
    private static readonly SKImageFilter _drawnLayer = SKImageFilter.CreateOffset(0, 0, null, null);

    public static void UseDrawnLayers(SKPicture? picture)
    {
        foreach (var command in picture?.Commands ?? [])
        {
            if (command is SaveLayerCanvasCommand { Paint.ImageFilter: { } filter })
            {
                Rewire(filter);
            }
            else if (command is DrawPictureCanvasCommand nested)
            {
                UseDrawnLayers(nested.Picture);
            }
        }
    }

    private static SKImageFilter Rewire(SKImageFilter filter)
    {
        if (filter is MergeImageFilter { Filters: { } layers })
        {
            layers.Select(Rewire).ToArray().CopyTo(layers, 0);
        }

        // Each of some twenty kinds of filter names its inputs in its own way.
        foreach (var input in filter.GetType().GetProperties())
        {
            if (input.GetValue(filter) is SKImageFilter source)
            {
                input.SetValue(filter, Rewire(source));
            }
        }

        return IsCopyOfGroup(filter) ? _drawnLayer : filter;
    }

    // A flood of colour is a picture too, but one that no element drew.
    private static bool IsCopyOfGroup(SKImageFilter filter) =>
        filter is PictureImageFilter { Picture.Commands: { } commands }
        && commands.Any(command => command.SourceElementAddress is not null);
}
