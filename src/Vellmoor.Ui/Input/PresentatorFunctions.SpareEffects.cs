/*
 * Subscribes hover handlers to text blocks and borders, and colours a row by its selection. The
 * Register overloads that take a panel pick out its direct children of one kind and hand each to
 * the single-element overload, whose static handlers act on the sender. The colour highlight keeps
 * its state on the border itself, in its background and tag, while the selection colouring
 * subscribes nothing and has to be called again when the selection changes.
 */
namespace Vellmoor.Ui.Input;

// Effects that hang on MouseEnter and MouseLeave, which the router does not raise. Pages use HoverEffects instead.
public static partial class PresentatorFunctions
{
    public static void RegisterForUnderlineMouse(Panel childrenOwner)
    {
        foreach (var text in childrenOwner.Children.OfType<TextBlock>())
        {
            RegisterForUnderlineMouse(text);
        }
    }

    public static void RegisterForUnderlineMouse(TextBlock textBlock)
    {
        textBlock.MouseEnter += NoUnderlineMouseEnterTextblock;
        textBlock.MouseLeave += UnderlineMouseLeaveTextblock;
    }

    public static void NoUnderlineMouseEnterTextblock(object sender, MouseEventArgs e) =>
        ((TextBlock)sender).TextDecorations = TextDecorations.Underline;

    public static void UnderlineMouseLeaveTextblock(object sender, MouseEventArgs e) =>
        ((TextBlock)sender).TextDecorations = null;

    /// <summary>
    /// The handler casts its sender to Border, so only borders may be registered, and just once: a
    /// second subscription would swap twice per event and change nothing.
    /// </summary>
    public static void RegisterForColorHighlight(UIElement element)
    {
        element.MouseEnter += RegisterForColorHighlightSwap;
        element.MouseLeave += RegisterForColorHighlightSwap;
    }

    public static void UnregisterForColorHighlight(UIElement element)
    {
        element.MouseEnter -= RegisterForColorHighlightSwap;
        element.MouseLeave -= RegisterForColorHighlightSwap;
    }

    /// <summary>Gives each flat-coloured border of the panel a hover colour, kept in its tag.</summary>
    public static void RegisterForColorHighlight(Panel childrenOwner, Color color)
    {
        foreach (var border in childrenOwner.Children.OfType<Border>().Where(b => b.Background is SolidColorBrush))
        {
            RegisterForColorHighlight(border);
            border.Tag = new SolidColorBrush(color);
        }
    }

    /// <summary>
    /// Enter and leave share this swap, so they must alternate. With a red background and a blue
    /// tag, entering shows blue and stores red, and leaving restores red.
    /// </summary>
    public static void RegisterForColorHighlightSwap(object sender, MouseEventArgs e)
    {
        var border = (Border)sender;
        (border.Background, border.Tag) = (border.Tag as SolidColorBrush, border.Background as SolidColorBrush);
    }

    /// <summary>Colours the selected child of a row differently from the others.</summary>
    public static void HighlightFromPanel(
        Panel childrenOwner, Color defaultColor, Color highlightColor, object? selectedObject)
    {
        foreach (var child in childrenOwner.Children)
        {
            // A null selection matches no child, so the whole row gets the default colour.
            var brush = new SolidColorBrush(child == selectedObject ? highlightColor : defaultColor);
            (child as Border)?.Background = brush;
            (child as TextBlock)?.Foreground = brush;
        }
    }
}
