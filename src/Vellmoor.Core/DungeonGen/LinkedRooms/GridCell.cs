namespace Vellmoor.Core.DungeonGen;

/// <summary>The generator's cell. It has a third part, which a flat dungeon leaves at 0.</summary>
public partial record struct GridCell(int X, int Y, int Z = 0)
{
    public override readonly string ToString() => FormattableString.Invariant($"{X},{Y},{Z}");
}
