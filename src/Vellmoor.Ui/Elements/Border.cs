namespace Vellmoor.Ui.Elements;

/// <summary>A background with optional edges around one child.</summary>
public class Border : FrameworkElement
{
    public Border() => StretchBothWays();

    public Brush? Background { get; set; }
    public Brush? BorderBrush { get; set; }

    /// <summary>In screen pixels. The edges are drawn under the background.</summary>
    public Thickness BorderThickness { get; set; }

    public UIElement? Child { get; set; }
    public CornerRadius CornerRadius { get; set; }
    public Thickness Padding { get; set; }
}
