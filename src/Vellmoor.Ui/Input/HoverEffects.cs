namespace Vellmoor.Ui.Input;

/// <summary>The feedback on an element under the pointer or a finger. A page asks for it anew in every frame.</summary>
public static class HoverEffects
{
    private const float PointedScale = 1.08f;

    /// <summary>Whether the pointer is on the element, and the element is not fading or dimmed.</summary>
    public static bool IsPointed(UIElement element)
    {
        var (x, y) = Application.Current.MousePosition;
        return Application.IsTouchedAt(element.ScreenCoordinates)
            && Application.IsMouseInsideAndFullyOpaque(element, element.ScreenCoordinates, x, y);
    }

    public static void CheckForMouseOverOrTouchScaleEffect(UIElement element) =>
        CheckForMouseOverOrTouchScaleEffect(element, element);

    public static void CheckForMouseOverOrTouchScaleEffect(UIElement elementToScale, UIElement elementToCheck) =>
        elementToScale.Scale = IsPointed(elementToCheck) ? PointedScale : 1;

    public static void CheckForMouseOverOrTouchTextColorChange(
        UIElement collisionElement, TextBlock element, SolidColorBrush normalColor, SolidColorBrush highlightColor) =>
        element.Foreground = IsPointed(collisionElement) ? highlightColor : normalColor;

    public static void CheckForMouseOverOrTouch(UIElement element, Color highlightColor)
    {
        element.IsHighlighted = IsPointed(element);
        if (element.IsHighlighted)
        {
            element.HighlightedColor = highlightColor;
        }
    }
}
