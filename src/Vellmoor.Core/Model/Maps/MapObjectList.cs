using System.Collections;

namespace Vellmoor.Core.Model;

/// <summary>The objects of an area, in the order they were added.</summary>
/// <remarks>Most are floors and walls, so the few characters are also listed apart.</remarks>
public sealed class MapObjectList : IReadOnlyList<MapObject>
{
    private readonly List<MapObject> _all = [];
    private readonly List<MapObject> _characters = [];

    public int Count => _all.Count;

    /// <summary>The objects that were characters when they were added, in the same order.</summary>
    public IReadOnlyList<MapObject> Characters => _characters;

    public MapObject this[int index] => _all[index];

    public void Add(MapObject mapObject)
    {
        _all.Add(mapObject);
        if (mapObject.Type == MapObjectType.Character)
        {
            _characters.Add(mapObject);
        }
    }

    public bool Remove(MapObject mapObject)
    {
        _characters.Remove(mapObject);
        return _all.Remove(mapObject);
    }

    public bool Contains(MapObject mapObject) => _all.Contains(mapObject);

    public MapObject? Find(Predicate<MapObject> match) => _all.Find(match);

    public List<MapObject> FindAll(Predicate<MapObject> match) => _all.FindAll(match);

    public bool Exists(Predicate<MapObject> match) => _all.Exists(match);

    public List<MapObject>.Enumerator GetEnumerator() => _all.GetEnumerator();

    IEnumerator<MapObject> IEnumerable<MapObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
