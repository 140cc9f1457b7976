namespace Vellmoor.Ui;

public sealed partial class Application
{
    /// <summary>The topmost element of a subtree at a point of the screen, if any.</summary>
    public static UIElement? HitTest(UIElement element, float x, float y)
    {
        UIElement? top = null;
        TraverseTopControl(element, x, y, ref top);
        return top;
    }

    /// <summary>Walks a subtree in drawing order, so the last element hit is the one on top.</summary>
    public static void TraverseTopControl(UIElement element, float x, float y, ref UIElement? currentTopControl)
    {
        if (element is { Visibility: Visibility.Collapsed } or { IsHitTestVisible: false } or { Opacity: 0 }
            || !IsMouseInside(element.ScreenCoordinates, x, y))
        {
            return;
        }

        var (isContainer, background) = element switch
        {
            UserControl page => (true, page.Background),
            Panel panel => (true, panel.Background),
            Border border => (true, border.Background),
            _ => (false, null),
        };
        if (background is SolidColorBrush { Color.A: 0 })
        {
            return;
        }

        if (!isContainer || background is not null)
        {
            currentTopControl = element;
        }

        foreach (var child in element.Subelements)
        {
            TraverseTopControl(child, x, y, ref currentTopControl);
        }
    }

    /// <summary>The edges count as inside.</summary>
    public static bool IsMouseInside(ScreenCoordinates coordinates, float x, float y) =>
        x >= coordinates.X && x <= coordinates.X + coordinates.Width
        && y >= coordinates.Y && y <= coordinates.Y + coordinates.Height;

    /// <summary>False too while the element, its parent or its grandparent is fading or dimmed.</summary>
    public static bool IsMouseInsideAndFullyOpaque(
        UIElement element, ScreenCoordinates coordinates, float x, float y) =>
        IsMouseInside(coordinates, x, y) && IsOpaque(element) && IsOpaque(element.Parent)
        && IsOpaque(element.Parent?.Parent);

    /// <summary>Always true on a desktop; on a handheld, only while a finger is down in the rectangle.</summary>
    public static bool IsTouchedAt(ScreenCoordinates coordinates) =>
        !Device.IsHandheld
        || (InputState.Touches.Count > 0
            && IsMouseInside(coordinates, Current.MousePosition.X, Current.MousePosition.Y));

    private static bool IsOpaque(UIElement? element) => element is null or { Opacity: 1 };
}
