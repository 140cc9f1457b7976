namespace Vellmoor.Ui.Elements;

/// <summary>A picture from the image cache.</summary>
public class Image : FrameworkElement
{
    /// <summary>Set once it has been logged that the image is on show without a picture.</summary>
    internal bool IsLackOfPictureLogged;

    public Image() => StretchBothWays();

    public BitmapImage? Source { get; set; }
    public Stretch Stretch { get; set; } = Stretch.Uniform;
}
