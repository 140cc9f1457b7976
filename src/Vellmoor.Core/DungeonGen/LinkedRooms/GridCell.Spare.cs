/*
 * Adds arithmetic, comparison, distance and drawing helpers to the generator's cell. The operators
 * work part by part and return new cells. The render methods map a cell to world coordinates and
 * back: a step in x raises both coordinates, while a step in y raises the first and lowers the
 * second. SetDepth uses the same x - y that sets the second coordinate, so cells drawn level share
 * a depth.
 */
namespace Vellmoor.Core.DungeonGen;

// Operations that nothing calls yet, among them an isometric projection.
public partial record struct GridCell
{
    // The size of one cell's diamond in world units.
    public const float GridWidth = 2.56f;
    public const float GridHeight = 1.28f;

    private const float DepthPerCell = 0.1f;

    public static readonly GridCell Zero = new(0, 0);

    /// <summary>
    /// The casts cut towards zero: 1.9 gives 1 and -1.9 gives -1.
    /// </summary>
    public GridCell(double x, double y, int z)
        : this((int)x, (int)y, z)
    {
    }

    /// <summary>Reads "x,y" or "x,y,z". No text gives the zero cell.</summary>
    public GridCell(string? text)
        : this(0, 0)
    {
        (X, Y) = new Model.GridCell(text);
        Z = ValueText.Words(text ?? "") is [_, _, var z, ..] ? ValueText.Integer(z) : 0;
    }

    public static GridCell operator +(GridCell a, GridCell b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static GridCell operator -(GridCell a, GridCell b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static GridCell operator *(GridCell a, GridCell b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static GridCell operator *(GridCell a, int n) => new(a.X * n, a.Y * n, a.Z * n);

    /// <summary>
    /// Integer division drops the remainder, and an n of 0 throws.
    /// </summary>
    public static GridCell operator /(GridCell a, int n) => new(a.X / n, a.Y / n, a.Z / n);

    /// <summary>
    /// Every part must be greater, so (2, 0, 0) and (1, 1, 0) have no order, and !(a &gt; b) does
    /// not imply a &lt;= b.
    /// </summary>
    public static bool operator >(GridCell a, GridCell b) => a.X > b.X && a.Y > b.Y && a.Z > b.Z;

    public static bool operator <(GridCell a, GridCell b) => b > a;

    public static bool operator >=(GridCell a, GridCell b) => a.X >= b.X && a.Y >= b.Y && a.Z >= b.Z;

    public static bool operator <=(GridCell a, GridCell b) => b >= a;

    public static int Distance(GridCell a, GridCell b) => DistanceXY(a, b) + Math.Abs(a.Z - b.Z);

    public static int DistanceXY(GridCell a, GridCell b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    public static float FloatDistanceXY(GridCell a, GridCell b) => float.Hypot(a.X - b.X, a.Y - b.Y);

    public static bool IsDistanceOnXandYGreaterThan(GridCell a, GridCell b, int distance) =>
        Math.Abs(a.X - b.X) > distance || Math.Abs(a.Y - b.Y) > distance;

    public static Vector2 GetRenderCoordinatesFromGridCell(GridCell cell) =>
        GetRenderCoordinatesFromGridCell(cell.X, cell.Y);

    public static Vector2 GetRenderCoordinatesFromGridCell(int x, int y) =>
        new((x + y) * GridWidth / 2, (x - y) * GridHeight / 2);

    public static GridCell GetGridFromWorldPosition(Vector2 position)
    {
        // Here u is (x - y) / 2 and v is (x + y) / 2, so u + v gives x and v - u gives y. Position
        // (5.12, 1.28) has u = 1 and v = 2, hence cell (3, 1).
        var (u, v) = (position.Y / GridHeight, position.X / GridWidth);
        return new GridCell((int)(u + v), -(int)(u - v));
    }

    /// <summary>Gives an object the depth at which the nearer cells cover it.</summary>
    public static void SetDepth(SceneObject target, GridCell cell) => target.Transform.Position =
        target.Transform.Position with { Z = cell.X * DepthPerCell - cell.Y * DepthPerCell };
}
