/*
 * Turns the sizes found by the sizing pass into screen positions, so it has to run after that
 * pass. A call computes the offset of its starting element within a stack, then descends through
 * Place and PlaceChildren, which keep a running offset for the children. A parent's screen
 * position is written before its children are visited, because they are placed relative to it.
 */
namespace Vellmoor.Ui;

public sealed partial class Application
{
    /// <summary>Places an already sized subtree. Without a parent it is placed from the screen's corner.</summary>
    public void CalculatePosition(UIElement element, UIElement? parentElement, float parentScale, bool forceTransforms)
    {
        var unit = ScaleFactor * parentScale;
        var stackOffset = 0f;
        if (parentElement is StackPanel stack)
        {
            // Adds up the siblings before the element, so that one child can be placed again
            // without walking the whole stack.
            for (var i = 0; i < stack.Children.Count && stack.Children[i] != element; i++)
            {
                stackOffset += RoomTakenIn(stack, stack.Children[i], unit);
            }
        }

        Place(element, parentElement, stackOffset, parentScale, forceTransforms);
    }

    private void Place(UIElement element, UIElement? parentElement, float stackOffset, float scale, bool force)
    {
        if (IsLeftOut(element, force))
        {
            return;
        }

        var frame = parentElement?.ScreenCoordinates ?? default;
        var unit = ScaleFactor * scale;
        // Canvas children and plain elements go by Left and Top, the others by alignment and
        // margin.
        var (x, y) = element is FrameworkElement { Parent: not Canvas } aligned
            ? Align(aligned, frame, unit)
            : (frame.X + element.Left * unit, frame.Y + element.Top * unit);
        // Outside a stack the offset is 0, so adding it to y changes nothing.
        var isInRow = parentElement is StackPanel { Orientation: Orientation.Horizontal };
        element.ScreenCoordinates.X = isInRow ? x + stackOffset : x;
        element.ScreenCoordinates.Y = isInRow ? y : y + stackOffset;
        PlaceChildren(element, scale * element.Scale, force);
    }

    private void PlaceChildren(UIElement container, float scale, bool force)
    {
        var stackOffset = 0f;
        foreach (var child in container.Subelements)
        {
            // Holds even when transforms are forced. A culled child is not skipped here and still
            // takes up its room in a stack.
            if (container is Panel && child.Visibility == Visibility.Collapsed)
            {
                continue;
            }

            Place(child, container, stackOffset, scale, force);
            if (container is StackPanel stack)
            {
                stackOffset += RoomTakenIn(stack, child, ScaleFactor * scale);
            }
        }
    }

    /// <summary>
    /// When centred, unequal margins shift the element by half their difference: with 300 spare, a
    /// left margin of 20 and no right one, x is 160 instead of 150.
    /// </summary>
    private static (float X, float Y) Align(FrameworkElement element, ScreenCoordinates frame, float unit)
    {
        var margin = element.Margin * unit;
        var (spareX, spareY) = (frame.Width - element.ActualWidth, frame.Height - element.ActualHeight);
        var x = element.HorizontalAlignment switch
        {
            HorizontalAlignment.Center => (spareX + margin.Left - margin.Right) / 2,
            HorizontalAlignment.Right => spareX - margin.Right,
            _ => margin.Left,
        };
        var y = element.VerticalAlignment switch
        {
            VerticalAlignment.Center => (spareY + margin.Top - margin.Bottom) / 2,
            VerticalAlignment.Bottom => spareY - margin.Bottom,
            _ => margin.Top,
        };
        return (frame.X + x, frame.Y + y);
    }

    /// <summary>
    /// Margins still need scaling, while the actual size is already in screen pixels: at unit 2,
    /// margins of 5 and 5 around a width of 100 take 120.
    /// </summary>
    private static float RoomTakenIn(StackPanel stack, UIElement child, float unit)
    {
        if (child is not FrameworkElement { Visibility: Visibility.Visible } element)
        {
            return 0;
        }

        var margin = element.Margin * unit;
        return stack.Orientation == Orientation.Horizontal
            ? margin.Left + element.ActualWidth + margin.Right
            : margin.Top + element.ActualHeight + margin.Bottom;
    }
}
