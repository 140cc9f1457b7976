namespace Vellmoor.Core.Model;

/// <summary>A map cell. X grows to the right and Y downwards; an ordering holds only if it holds for both.</summary>
public record struct GridCell(int X, int Y)
{
    public static readonly GridCell Zero = new(0, 0);

    public GridCell(double x, double y)
        : this((int)x, (int)y)
    {
    }

    /// <summary>Reads "x,y". No text gives the zero cell.</summary>
    public GridCell(string? text)
        : this(0, 0)
    {
        if (text is not null)
        {
            var (x, y) = ValueText.Pair(ValueText.Words(text));
            (X, Y) = (ValueText.Integer(x), ValueText.Integer(y));
        }
    }

    public static GridCell operator +(GridCell a, GridCell b) => new(a.X + b.X, a.Y + b.Y);

    public static GridCell operator -(GridCell a, GridCell b) => new(a.X - b.X, a.Y - b.Y);

    public static GridCell operator *(GridCell a, GridCell b) => new(a.X * b.X, a.Y * b.Y);

    public static GridCell operator *(GridCell a, int n) => new(a.X * n, a.Y * n);

    public static GridCell operator /(GridCell a, int n) => new(a.X / n, a.Y / n);

    public static bool operator >(GridCell a, GridCell b) => a.X > b.X && a.Y > b.Y;

    public static bool operator <(GridCell a, GridCell b) => a.X < b.X && a.Y < b.Y;

    public static bool operator >=(GridCell a, GridCell b) => a.X >= b.X && a.Y >= b.Y;

    public static bool operator <=(GridCell a, GridCell b) => a.X <= b.X && a.Y <= b.Y;

    /// <summary>The number of straight steps between two cells.</summary>
    public static int Distance(GridCell a, GridCell b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    public override readonly string ToString() => FormattableString.Invariant($"{X},{Y}");
}
