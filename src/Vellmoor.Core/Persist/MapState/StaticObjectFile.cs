namespace Vellmoor.Core.Persist;

/// <summary>The objects in a level's file of static objects, and how they stood when it was written.</summary>
/// <remarks>
/// Scripts can hide, open or spawn even a wall. One that the file no longer tells the truth about is saved in full.
/// </remarks>
internal sealed class StaticObjectFile(
    string fileName, string checksum, IEnumerable<(int Index, MapObject Item)> objects)
{
    private readonly Dictionary<MapObject, (int Index, Standing Standing)> _entries =
        objects.ToDictionary(entry => entry.Item, entry => (entry.Index, Standing.Of(entry.Item)));

    public string FileName => fileName;

    public string Checksum => checksum;

    public static bool IsStatic(MapObject mapObject) =>
        mapObject.Type is MapObjectType.Floor or MapObjectType.Wall or MapObjectType.Decoration;

    /// <summary>The object's place in the file, or null when it is not there or has changed since.</summary>
    public int? IndexOf(MapObject mapObject) =>
        _entries.TryGetValue(mapObject, out var entry) && entry.Standing == Standing.Of(mapObject) ? entry.Index : null;

    /// <summary>What the script commands can change of an object that is no character.</summary>
    private readonly record struct Standing(
        GridCell Position,
        bool IsHidden,
        bool IsOpen,
        bool IsBroken,
        bool IsDead,
        bool IsDisarmed,
        bool IsMonsterAwake,
        bool HasSearched,
        bool HasTriggered)
    {
        public static Standing Of(MapObject o) => new(
            o.Position, o.IsHidden, o.IsOpen, o.IsBroken, o.IsDead,
            o.IsDisarmed, o.IsMonsterAwake, o.HasSearched, o.HasTriggered);
    }
}
