namespace Vellmoor.Ui.Elements;

/// <summary>An element with a size, a margin and an alignment, all in design units of a 720-high screen.</summary>
public abstract class FrameworkElement : UIElement
{
    /// <summary>While set, layout ignores <see cref="Width"/> or <see cref="Height"/>. Mark-up clears it.</summary>
    public bool AutoWidth = true, AutoHeight = true;

    /// <summary>Degrees, clockwise.</summary>
    public float RotationAngle;

    /// <summary>The pivot, as fractions of the element's size.</summary>
    public float RotationCenterX, RotationCenterY;

    public float Height { get; set; }
    public HorizontalAlignment HorizontalAlignment { get; set; }
    public Thickness Margin { get; set; }

    /// <summary>Limits the room offered to children, in screen pixels. Zero is no limit.</summary>
    public float MaxHeight { get; set; }

    /// <inheritdoc cref="MaxHeight"/>
    public float MaxWidth { get; set; }

    public float MinHeight { get; set; }
    public float MinWidth { get; set; }
    public object? Tag { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }
    public float Width { get; set; }

    /// <summary>The laid-out width in screen pixels.</summary>
    public float ActualWidth
    {
        get => ScreenCoordinates.Width;
        set => ScreenCoordinates.Width = value;
    }

    /// <summary>The laid-out height in screen pixels.</summary>
    public float ActualHeight
    {
        get => ScreenCoordinates.Height;
        set => ScreenCoordinates.Height = value;
    }

    public UIElement? FindName(string name) => FindName(name, this);

    /// <summary>The first element of that name in document order, looking into nested pages too.</summary>
    public static UIElement? FindName(string name, UIElement element)
    {
        if (element.Name == name)
        {
            return element;
        }

        foreach (var child in element.Subelements)
        {
            if (FindName(name, child) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private protected void StretchBothWays()
    {
        HorizontalAlignment = HorizontalAlignment.Stretch;
        VerticalAlignment = VerticalAlignment.Stretch;
    }
}
