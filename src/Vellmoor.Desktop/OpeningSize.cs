namespace Vellmoor.Desktop;

/// <summary>
/// The window's size as it opens: the game's own where the screen holds it, else the largest of the same shape that
/// the screen holds, so that no part of the window, its title bar included, lies off the screen or under a taskbar.
/// </summary>
internal static class OpeningSize
{
    public const int MinimumWidth = 800;
    public const int MinimumHeight = 480;

    /// <param name="usable">The part of the display that windows may take: all but its panels and taskbars.</param>
    /// <param name="frame">What the system draws around the window, none where no window manager runs.</param>
    public static Xna.Point Within(Xna.Rectangle usable, WindowFrame frame)
    {
        var (width, height) = (usable.Width - frame.Left - frame.Right, usable.Height - frame.Top - frame.Bottom);
        if (usable.IsEmpty || (width >= Screen.DefaultWidth && height >= Screen.DefaultHeight))
        {
            return new Xna.Point(Screen.DefaultWidth, Screen.DefaultHeight);
        }

        var fittingHeight = Math.Min(height, width * Screen.DefaultHeight / Screen.DefaultWidth);
        var fittingWidth = (int)Math.Round((double)fittingHeight * Screen.DefaultWidth / Screen.DefaultHeight);
        return new Xna.Point(Math.Max(fittingWidth, MinimumWidth), Math.Max(fittingHeight, MinimumHeight));
    }

    /// <summary>
    /// Where a window of the given size goes for it and its frame to stand in the middle of the area. Where the area is
    /// too small for it, its title bar at least stays on the screen.
    /// </summary>
    public static Xna.Point Centre(Xna.Rectangle usable, WindowFrame frame, Xna.Point size) => new(
        usable.X + frame.Left + Math.Max((usable.Width - frame.Left - frame.Right - size.X) / 2, 0),
        usable.Y + frame.Top + Math.Max((usable.Height - frame.Top - frame.Bottom - size.Y) / 2, 0));

    /// <summary>Whether the window, with its frame around it, lies wholly in the area, or it is unknown.</summary>
    public static bool Holds(Xna.Rectangle usable, WindowFrame frame, Xna.Rectangle window) => usable.IsEmpty
        || usable.Contains(new Xna.Rectangle(
            window.X - frame.Left,
            window.Y - frame.Top,
            window.Width + frame.Left + frame.Right,
            window.Height + frame.Top + frame.Bottom));
}

/// <summary>The widths in pixels of the title bar and edges that the system draws around a window.</summary>
internal readonly record struct WindowFrame(int Top, int Left, int Bottom, int Right);
