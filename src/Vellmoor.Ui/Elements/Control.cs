namespace Vellmoor.Ui.Elements;

/// <summary>The base of pages and widgets. Of all its properties, only the background has any effect.</summary>
public class Control : FrameworkElement
{
    /// <summary>Never drawn, but a page that has one catches the pointer.</summary>
    public Brush? Background { get; set; }

    public Brush? BorderBrush { get; set; }
    public Thickness BorderThickness { get; set; }
    public object? DefaultStyleKey { get; set; }
    public FontFamily? FontFamily { get; set; }
    public double FontSize { get; set; }
    public FontStretch FontStretch { get; set; }
    public FontStyle FontStyle { get; set; }
    public FontWeight FontWeight { get; set; }
    public Brush? Foreground { get; set; }
    public HorizontalAlignment HorizontalContentAlignment { get; set; }
    public bool IsEnabled { get; set; }
    public bool IsTabStop { get; set; }
    public Thickness Padding { get; set; }
    public int TabIndex { get; set; }
    public VerticalAlignment VerticalContentAlignment { get; set; }

    /// <summary>Always fails: the framework has no keyboard focus.</summary>
    public bool Focus() => false;
}
