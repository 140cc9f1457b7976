namespace Vellmoor.Ui.Elements;

/// <summary>The size of a picture.</summary>
public class BitmapSource
{
    public float PixelHeight { get; set; }
    public float PixelWidth { get; set; }
}

/// <summary>A picture, known by the data path under which the image cache holds it.</summary>
public sealed class BitmapImage : BitmapSource
{
    public BitmapCreateOptions CreateOptions { get; set; }
    public string UriSource { get; set; } = "";
}
