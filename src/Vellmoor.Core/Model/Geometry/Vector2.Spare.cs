namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public partial record struct Vector2
{
    /// <summary>The vector of length 1 that points the same way. The zero vector stays as it is.</summary>
    public static Vector2 Normalize(Vector2 v)
    {
        var length = Distance(v, Zero);
        return length > 0 ? new Vector2(v.X / length, v.Y / length) : Zero;
    }

    public void Normalize() => this = Normalize(this);
}
