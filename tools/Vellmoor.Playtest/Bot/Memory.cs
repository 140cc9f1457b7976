namespace Vellmoor.Playtest.Bot;

/// <summary>What a player would remember of a mission: what was tried in vain, and where the passages lead.</summary>
internal sealed class Memory
{
    /// <summary>Farther than this between two frames is neither a step nor a jump.</summary>
    private const int LongestJump = 2;

    // Things are known by kind and place, which a resumed game keeps although it makes every object anew.
    private readonly HashSet<(string Thing, GridCell Place, string? Hero)> _tried = [];
    private readonly Dictionary<GridCell, int> _waitingSince = [];

    private readonly Dictionary<MapObject, GridCell> _lastSeenAt = [];

    /// <summary>From a teleporter's cell to the cell where it was seen to put a hero down.</summary>
    public Dictionary<GridCell, GridCell> Passages { get; } = [];

    public HashSet<GridCell> Trodden { get; } = [];

    public bool HasTried(MapObject thing, MapObject hero) => _tried.Contains(KeyOf(thing, hero));

    public void NoteTry(MapObject thing, MapObject hero) => _tried.Add(KeyOf(thing, hero));

    /// <summary>A key or a lever may have changed what a door or a lock does.</summary>
    public void ForgetTries() => _tried.Clear();

    /// <summary>The turns since this was first asked about the thing.</summary>
    public int TurnsWaitedAt(MapObject thing)
    {
        _waitingSince.TryAdd(thing.Position, AppData.Game.Turn);
        return AppData.Game.Turn - _waitingSince[thing.Position];
    }

    /// <summary>Follows the heroes with its eyes. It must be called for every frame in which one may move.</summary>
    public void Watch()
    {
        foreach (var hero in AppData.Game.HeroRefs)
        {
            var now = hero.Position;
            if (_lastSeenAt.TryGetValue(hero, out var before) && GridCell.Distance(before, now) > LongestJump)
            {
                NotePassage(hero.Area, before, now);
            }

            _lastSeenAt[hero] = now;
            Trodden.Add(now);
        }
    }

    /// <summary>What one hero cannot carry or unlock, another may.</summary>
    private static (string, GridCell, string?) KeyOf(MapObject thing, MapObject hero) =>
        (thing.Id, thing.Position, thing.Type is MapObjectType.Pickup or MapObjectType.ItemTrigger ? hero.Id : null);

    private static GridCell? TeleporterNear(GridCell cell, MapArea area) => area.MapObjects
        .Where(thing => thing is { Type: MapObjectType.Teleporter, IsHidden: false }
            && AppSupportFunctions.AreCellsWithinMaxRange(thing.Position, cell, LongestJump, allowDiagonals: true))
        .MinBy(thing => GridCell.Distance(thing.Position, cell))?.Position;

    /// <summary>A teleporter at the far end is taken to lead back, until it is seen to do otherwise.</summary>
    private void NotePassage(MapArea area, GridCell departure, GridCell arrival)
    {
        if (TeleporterNear(departure, area) is not { } entrance)
        {
            return;
        }

        Passages[entrance] = arrival;
        if (TeleporterNear(arrival, area) is { } exit)
        {
            Passages.TryAdd(exit, departure);
        }
    }
}
