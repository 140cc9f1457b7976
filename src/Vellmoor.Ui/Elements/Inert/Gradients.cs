namespace Vellmoor.Ui.Elements;

/// <summary>A blend of colours. Mark-up may declare one, but it is drawn plain white.</summary>
public class GradientBrush : Brush
{
    public ColorInterpolationMode ColorInterpolationMode { get; set; }
    public List<GradientStop> GradientStops { get; set; } = [];
    public BrushMappingMode MappingMode { get; set; }
    public GradientSpreadMethod SpreadMethod { get; set; }
}

/// <summary>A gradient along a line.</summary>
public class LinearGradientBrush : GradientBrush
{
    public Point EndPoint { get; set; }
    public Point StartPoint { get; set; }
}

/// <summary>One colour of a gradient.</summary>
public class GradientStop
{
    public Color Color { get; set; }
    public double Offset { get; set; }
}
