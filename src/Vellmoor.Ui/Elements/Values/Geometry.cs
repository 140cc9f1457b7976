namespace Vellmoor.Ui.Elements;

/// <summary>A position.</summary>
public record struct Point(float X, float Y);

/// <summary>A rectangle in screen pixels, from the top left.</summary>
public record struct ScreenCoordinates(float X, float Y, float Width, float Height)
{
    /// <summary>The rectangle grown by <paramref name="amount"/> on every side.</summary>
    public readonly ScreenCoordinates Inflate(float amount) =>
        new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);
}

/// <summary>A width for each of the four sides of a rectangle.</summary>
public record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    public Thickness(float uniform)
        : this(uniform, uniform, uniform, uniform)
    {
    }

    public static Thickness operator *(Thickness sides, float factor) =>
        new(sides.Left * factor, sides.Top * factor, sides.Right * factor, sides.Bottom * factor);
}

/// <summary>A radius for each of the four corners of a rectangle.</summary>
public record struct CornerRadius(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public CornerRadius(float uniform)
        : this(uniform, uniform, uniform, uniform)
    {
    }
}
