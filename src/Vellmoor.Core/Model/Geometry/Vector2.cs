namespace Vellmoor.Core.Model;

/// <summary>A drawn position or an offset. An ordering holds only if it holds for both parts.</summary>
public record struct Vector2(float X, float Y)
{
    public static readonly Vector2 Zero = new(0, 0);

    public Vector2(double x, double y)
        : this((float)x, (float)y)
    {
    }

    /// <summary>Reads "x,y". No text gives the zero vector.</summary>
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

    /// <summary>The vector of length 1 that points the same way. The zero vector stays as it is.</summary>
    public static Vector2 Normalize(Vector2 v)
    {
        var length = Distance(v, Zero);
        return length > 0 ? new Vector2(v.X / length, v.Y / length) : Zero;
    }

    public void Normalize() => this = Normalize(this);

    public override readonly string ToString() => FormattableString.Invariant($"{X}, {Y}");
}
