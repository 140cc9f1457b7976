namespace Vellmoor.Ui.Elements;

/// <summary>A container of any number of children, drawn in order.</summary>
public class Panel : FrameworkElement
{
    public readonly List<UIElement> Children = [];

    public Panel() => StretchBothWays();

    public Brush? Background { get; set; }

    /// <summary>Appends a child and makes this panel its parent.</summary>
    public void Add(UIElement child)
    {
        child.Parent = this;
        Children.Add(child);
    }
}

/// <summary>A panel whose children overlap, each aligned in the panel's rectangle.</summary>
public class Grid : Panel;

/// <summary>A panel that sets its children one after another.</summary>
public class StackPanel : Panel
{
    public Orientation Orientation { get; set; }
}

/// <summary>A panel that places its children by their <c>Left</c> and <c>Top</c> alone.</summary>
public class Canvas : Panel
{
    /// <summary>Draws what is not made of elements, when the canvas's turn comes and under its children.</summary>
    public Action? CustomDraw;

    /// <summary>Whether <see cref="CustomDraw"/> takes the place of the background and the children.</summary>
    public bool IsCustomDrawOnly;

    public static float GetLeft(UIElement element) => element.Left;

    public static float GetTop(UIElement element) => element.Top;

    public static void SetLeft(UIElement element, float value) => element.Left = value;

    public static void SetTop(UIElement element, float value) => element.Top = value;
}
