namespace Vellmoor.Ui.Elements;

/// <summary>A leaf element filled with a brush.</summary>
public class Shape : FrameworkElement
{
    public Shape() => StretchBothWays();

    public Brush? Fill { get; set; }
    public Stretch Stretch { get; set; }
}

/// <summary>A filled rectangle. Its corners are square whatever the radii say.</summary>
public class Rectangle : Shape
{
    public float RadiusX { get; set; }
    public float RadiusY { get; set; }
}
