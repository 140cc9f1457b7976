namespace Vellmoor.Ui;

/// <summary>
/// The running page framework. Its other parts lie with their topics: loading in <c>Markup</c>, the two passes in
/// <c>Layout</c>, routing in <c>Input</c> and font choice in <c>Text</c>.
/// </summary>
public sealed partial class Application
{
    /// <summary>Pages are authored for a screen of this height, and scaled to the real one.</summary>
    public const float DesignHeight = 720;

    public readonly InputTextTyper InputTextTyper = new();

    /// <summary>The root page, where layout, input and drawing start.</summary>
    public UIElement RootVisual = new UserControl();

    public float ScreenWidth, ScreenHeight;

    /// <summary>Screen pixels to the design unit.</summary>
    public float ScaleFactor = 1;

    /// <summary>Design units to the screen pixel.</summary>
    public float ScaleFactorReverse = 1;

    /// <summary>In screen pixels from the top left.</summary>
    public Point MousePosition;

    public static Application Current { get; set; } = new();

    /// <summary>Makes the root page fill a screen of this size, and tells whether that changed its size.</summary>
    public bool SetScreenSize(float width, float height)
    {
        (ScreenWidth, ScreenHeight) = (width, height);
        ScaleFactor = height / DesignHeight;
        ScaleFactorReverse = DesignHeight / height;

        var root = (FrameworkElement)RootVisual;
        var hasChanged = root.Width != width || root.Height != height;
        root.ScreenCoordinates = new ScreenCoordinates(0, 0, width, height);
        root.Width = root.RestrictedWidth = width;
        root.Height = root.RestrictedHeight = height;
        root.AutoWidth = root.AutoHeight = false;
        return hasChanged;
    }
}
