namespace Vellmoor.Ui.Elements;

/// <summary>What fills a background. A brush that is neither a colour nor a picture is drawn white.</summary>
public class Brush;

/// <summary>A flat colour.</summary>
public sealed class SolidColorBrush(Color color) : Brush
{
    public Color Color = color;

    public SolidColorBrush()
        : this(default)
    {
    }
}

/// <summary>A brush that shows one tile of a sheet, or the whole sheet when its stretch is <c>Fill</c>.</summary>
public class TileBrush : Brush
{
    /// <summary>The tile shown, a tile being as large as the filled rectangle is on screen.</summary>
    public int TileOffsetX, TileOffsetY;

    public AlignmentX AlignmentX { get; set; }
    public AlignmentY AlignmentY { get; set; }
    public Stretch Stretch { get; set; }
}

/// <summary>A picture from the image cache.</summary>
public sealed class ImageBrush : TileBrush
{
    public BitmapImage? ImageSource { get; set; }
}
