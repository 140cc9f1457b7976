namespace Vellmoor.Engine.Hosting;

/// <summary>The size of the drawing surface in pixels.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Centre => new Vector2(Width, Height) / 2;

    /// <summary>For hosts, between frames.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
