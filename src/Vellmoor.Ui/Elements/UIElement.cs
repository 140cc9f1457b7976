namespace Vellmoor.Ui.Elements;

/// <summary>A node of a page's tree. Mark-up can set its properties; its fields are for code alone.</summary>
public abstract class UIElement
{
    /// <summary>The laid-out rectangle.</summary>
    public ScreenCoordinates ScreenCoordinates;

    /// <summary>The container. Code that adds an element to a tree must set it, since layout reads it.</summary>
    public UIElement? Parent;

    /// <summary>The room, in screen pixels, that the element offers its children.</summary>
    public float RestrictedWidth, RestrictedHeight;

    public bool IsHighlighted;
    public Color HighlightedColor;

    /// <summary>Multiplies the sizes and margins of the element and its subtree.</summary>
    public float Scale = 1;

    /// <summary>Takes the element out of layout and drawing, but leaves it its room in a stack.</summary>
    public bool Culled;

    public event MouseButtonEventHandler? MouseLeftButtonDown;
    public event MouseButtonEventHandler? MouseLeftButtonUp;
    public event MouseButtonEventHandler? MouseDoubleLeftButtonUp;
    public event MouseButtonEventHandler? MouseRightButtonDown;
    public event MouseButtonEventHandler? MouseRightButtonUp;
    public event MouseEventHandler? MouseMove;

    // The input router raises none of these: pages poll for hover, and keys reach them through IUpdateVisuals.
    public MouseEventHandler? MouseEnter, MouseLeave;
    public MouseWheelEventHandler? MouseWheel;
    public KeyEventHandler? KeyDown, KeyUp;
    public RoutedEventHandler? GotFocus, LostFocus;

    public string? Name { get; set; }
    public bool IsHitTestVisible { get; set; } = true;
    public float Opacity { get; set; } = 1;
    public Visibility Visibility { get; set; }

    /// <summary>Only its presence matters: a text with an effect is drawn in a shadowed font.</summary>
    public Effect? Effect { get; set; }

    /// <summary>The distance from the left edge of a <see cref="Canvas"/> parent, in design units.</summary>
    public float Left { get; set; }

    /// <summary>The distance from the top edge of a <see cref="Canvas"/> parent, in design units.</summary>
    public float Top { get; set; }

    /// <summary>The elements directly inside this one, in drawing order.</summary>
    public ChildElements Subelements => new(this);

    /// <summary>Whether neither this element nor any ancestor is collapsed.</summary>
    public bool IsVisible() => Visibility == Visibility.Visible && (Parent is null || Parent.IsVisible());

    /// <summary>Makes the element visible or collapses it.</summary>
    public void SetVisible(bool isVisible) => Visibility = isVisible ? Visibility.Visible : Visibility.Collapsed;

    public void RaiseMouseLeftButtonDown(object sender, MouseButtonEventArgs e) =>
        MouseLeftButtonDown?.Invoke(sender, e);

    public void RaiseMouseLeftButtonUp(object sender, MouseButtonEventArgs e) => MouseLeftButtonUp?.Invoke(sender, e);

    public void RaiseMouseDoubleLeftButtonUp(object sender, MouseButtonEventArgs e) =>
        MouseDoubleLeftButtonUp?.Invoke(sender, e);

    public void RaiseMouseRightButtonDown(object sender, MouseButtonEventArgs e) =>
        MouseRightButtonDown?.Invoke(sender, e);

    public void RaiseMouseRightButtonUp(object sender, MouseButtonEventArgs e) => MouseRightButtonUp?.Invoke(sender, e);

    public void RaiseMouseMove(object sender, MouseEventArgs e) => MouseMove?.Invoke(sender, e);
}
