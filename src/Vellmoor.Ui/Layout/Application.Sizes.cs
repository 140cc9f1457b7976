/*
 * Works out the screen size of each element from its own settings, its margins and the room its
 * parent leaves, and then lets automatic parents grow. Going down, ResolveSize reads the parent's
 * restricted size, which is the most room children may use, and sets the element's own. Going up,
 * AutoGrowShrinkParent adds the finished child to its container and carries the growth on through
 * the ancestors. Parents must come first, since sizing a container again discards what its
 * children had added.
 */
namespace Vellmoor.Ui;

public sealed partial class Application
{
    /// <summary>Sizes a subtree, parents first, so that automatic containers grow around their children.</summary>
    public void CalculateAllSizes(UIElement element, float parentScale, bool forceTrasnform)
    {
        // A subtree left out keeps its earlier sizes and adds nothing to its parent.
        if (IsLeftOut(element, forceTrasnform))
        {
            return;
        }

        var scale = parentScale * element.Scale;
        CalculateSizeOfElement(element, true, scale, forceTrasnform);
        foreach (var child in element.Subelements)
        {
            CalculateAllSizes(child, scale, forceTrasnform);
        }
    }

    /// <summary>
    /// From CalculateAllSizes the scale already includes the element's own. An element without a
    /// parent is left unsized. Parent resizing must be off when a child is sized again on its own,
    /// or a stack would count it twice.
    /// </summary>
    public void CalculateSizeOfElement(
        UIElement element, bool allowParentResizing, float parentScale, bool forceTransform)
    {
        if (element is not FrameworkElement { Parent: { } parent } sized)
        {
            return;
        }

        var text = element as TextBlock;
        // The mark has to be set before the text is measured and built further down.
        if (text is not null && (forceTransform || text.HasTextChanged()))
        {
            text.RequiresRebuild = true;
        }

        var (width, height) = ResolveSize(sized, parent, parentScale);
        (sized.ActualWidth, sized.ActualHeight) = (width, height);
        LimitRoomForChildren(sized);
        KeepProportions(sized);
        text?.BuildFormatedText(parentScale);

        if (allowParentResizing && GrowsWithChildren(parent) is { } container)
        {
            var margin = sized.Margin * (ScaleFactor * parentScale);
            AutoGrowShrinkParent(
                container, width + margin.Left + margin.Right, height + margin.Top + margin.Bottom, forceTransform);
        }
    }

    /// <summary>Grows an automatically sized container, and its ancestors, around a child's outer size.</summary>
    public void AutoGrowShrinkParent(
        FrameworkElement element, float newChildWidth, float newChildHeight, bool forceTransform)
    {
        // A stack adds along its direction and takes the maximum across it: a row given children
        // of 100 by 30 and 50 by 40 becomes 150 by 40.
        var isRow = IsStack(element, Orientation.Horizontal);
        var isColumn = IsStack(element, Orientation.Vertical);
        var (width, height) = (element.ActualWidth, element.ActualHeight);
        if (element.AutoWidth)
        {
            width = isRow ? width + newChildWidth : Math.Max(width, newChildWidth);
        }

        if (element.AutoHeight)
        {
            height = isColumn ? height + newChildHeight : Math.Max(height, newChildHeight);
        }

        // Growth stops at the restricted size, which is how MaxWidth and MaxHeight take hold of a
        // container.
        element.ActualWidth = Math.Min(width, element.RestrictedWidth);
        element.ActualHeight = Math.Min(height, element.RestrictedHeight);
        if (GrowsWithChildren(element.Parent) is not { } container)
        {
            return;
        }

        // A stack sums what it is handed, so a stack inside one hands on only the newcomer's share.
        var isInStack = container is StackPanel;
        var margin = element.Margin * ScaleFactor;
        // The inner stack's margins went up when it was sized itself, so a share leaves them out.
        // At scale 1, an empty row with margins of 5 and 5 gives an outer row 10, and a child of
        // 100 then makes that 110.
        AutoGrowShrinkParent(
            container,
            isRow && isInStack ? newChildWidth : element.ActualWidth + margin.Left + margin.Right,
            isColumn && isInStack ? newChildHeight : element.ActualHeight + margin.Top + margin.Bottom,
            forceTransform);
    }

    private (float Width, float Height) ResolveSize(FrameworkElement element, UIElement parent, float scale)
    {
        var unit = ScaleFactor * scale;
        var margin = element.Margin * unit;
        var (marginX, marginY) = (margin.Left + margin.Right, margin.Top + margin.Bottom);
        var (roomX, roomY) = (parent.RestrictedWidth - marginX, parent.RestrictedHeight - marginY);
        // Such an element is measured against the full room first and then shrunk to its content:
        // with room for 380, a text 120 wide gets 120 and one 500 wide gets 380. Anything but text
        // has no content size here, so it starts at 0 and grows with its children.
        var hugsContent = element.AutoWidth && element.HorizontalAlignment != HorizontalAlignment.Stretch;

        var width = hugsContent ? roomX
            : !element.AutoWidth ? FitExplicit(element.Width * unit, roomX, parent)
            : IsStack(parent, Orientation.Horizontal) ? 0
            : Math.Max(0, parent.ScreenCoordinates.Width - marginX);

        float contentWidth = 0, contentHeight = 0;
        if (element is TextBlock text)
        {
            text.MeasureSize(width, roomY, out contentWidth, out contentHeight, scale);
        }

        width = hugsContent ? Math.Max(0, Math.Min(contentWidth, roomX)) : width;
        // Stretching along a stack's own direction starts at 0, as for the width, because the
        // stack has no fixed length to fill. Bottom-aligned content is not capped by the room.
        var height = !element.AutoHeight ? FitExplicit(element.Height * unit, roomY, parent)
            : Math.Max(0, element.VerticalAlignment switch
            {
                VerticalAlignment.Bottom => contentHeight,
                VerticalAlignment.Stretch when IsStack(parent, Orientation.Vertical) => 0,
                VerticalAlignment.Stretch => parent.ScreenCoordinates.Height - marginY,
                _ => Math.Min(contentHeight, roomY),
            });

        // An automatic side passes on the room available rather than its present size, which may
        // still be 0 before the children are sized.
        element.RestrictedWidth = element.AutoWidth ? roomX : width;
        element.RestrictedHeight = !element.AutoHeight ? height
            : element.VerticalAlignment == VerticalAlignment.Bottom ? parent.RestrictedHeight
            : roomY;
        return (width, height);
    }

    /// <summary>
    /// A canvas does not limit its children, so they may reach beyond it.
    /// </summary>
    private static float FitExplicit(float length, float room, UIElement parent) =>
        parent is Canvas ? length : Math.Min(length, room);

    private static void LimitRoomForChildren(FrameworkElement element)
    {
        // Zero means no limit. Only the room for children and later growth is capped, not the size
        // just resolved.
        if (element.MaxWidth > 0)
        {
            element.RestrictedWidth = Math.Min(element.MaxWidth, element.RestrictedWidth);
        }

        if (element.MaxHeight > 0)
        {
            element.RestrictedHeight = Math.Min(element.MaxHeight, element.RestrictedHeight);
        }
    }

    /// <summary>A uniform picture keeps its longer laid-out side, and the other follows.</summary>
    private static void KeepProportions(FrameworkElement element)
    {
        if (element is not Image { Stretch: Stretch.Uniform, Source: { PixelWidth: > 0, PixelHeight: > 0 } bitmap })
        {
            return;
        }

        // A 400 by 300 bitmap laid out at 200 by 180 keeps the width, and its height becomes 150.
        // Equal sides keep the width too.
        if (element.ActualWidth >= element.ActualHeight)
        {
            element.ActualHeight = element.ActualWidth * bitmap.PixelHeight / bitmap.PixelWidth;
        }
        else
        {
            element.ActualWidth = element.ActualHeight * bitmap.PixelWidth / bitmap.PixelHeight;
        }
    }

    /// <summary>
    /// One automatic side is enough, since the growing step checks each side separately. A null
    /// result ends the climb through the ancestors.
    /// </summary>
    private static FrameworkElement? GrowsWithChildren(UIElement? element) =>
        element is FrameworkElement container && (container.AutoWidth || container.AutoHeight) ? container : null;

    private static bool IsStack(UIElement element, Orientation orientation) =>
        element is StackPanel stack && stack.Orientation == orientation;
}
