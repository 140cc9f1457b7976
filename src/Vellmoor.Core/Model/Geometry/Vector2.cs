namespace Vellmoor.Core.Model;

/// <summary>A drawn position or an offset. An ordering holds only if it holds for both parts.</summary>
public partial record struct Vector2(float X, float Y)
{
    public static readonly Vector2 Zero = new(0, 0);

    public Vector2(double x, double y)
        : this((float)x, (float)y)
    {
    }

    /// <summary>Reads "x,y". No text gives the zero vector.</summary>
    /// <exception cref="FormatException">A part is not a number.</exception>
    public Vector2(string? text)
        : this(0, 0)
    {
        if (text is not null)
        {
            var (x, y) = ValueText.Pair(ValueText.Split(text, ','));
            (X, Y) = (AppHelpers.ParseCultureFloat(x), AppHelpers.ParseCultureFloat(y));
        }
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 operator *(Vector2 a, float f) => new(a.X * f, a.Y * f);

    public static bool operator >(Vector2 a, Vector2 b) => a.X > b.X && a.Y > b.Y;

    public static bool operator <(Vector2 a, Vector2 b) => a.X < b.X && a.Y < b.Y;

    public static bool operator >=(Vector2 a, Vector2 b) => a.X >= b.X && a.Y >= b.Y;

    public static bool operator <=(Vector2 a, Vector2 b) => a.X <= b.X && a.Y <= b.Y;

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Distance(Vector2 a, Vector2 b) => MathF.Sqrt(Dot(a - b, a - b));

    public override readonly string ToString() => FormattableString.Invariant($"{X}, {Y}");
}
