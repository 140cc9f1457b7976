using System.Numerics;

namespace Vellmoor.Desktop;

/// <summary>The part of the window that the game draws in: all of it, unless it is too narrow for the pages.</summary>
internal static class Stage
{
    private const float NarrowestAspect = 4f / 3;

    public static Xna.Rectangle Bounds { get; private set; } = new(0, 0, Screen.DefaultWidth, Screen.DefaultHeight);

    public static void Fit(Xna.Rectangle window)
    {
        var height = Math.Min(window.Height, (int)MathF.Round(window.Width / NarrowestAspect));
        Bounds = new Xna.Rectangle(0, (window.Height - height) / 2, window.Width, height);
        Screen.Resize(Bounds.Width, Bounds.Height);
    }

    /// <summary>From the window's pixels, counted from the top, to the engine's, counted from the bottom.</summary>
    public static Vector2 ToEngine(int x, int y) => new(x, Bounds.Bottom - y);
}
