/*
 * Surveys the explored part of the viewer's area when built, and answers the bot's questions about
 * it. The constructor first gives each explored cell a Ground through Survey and GroundOf, then
 * picks the things that touch such a cell, and from these the enemies. Those results are a
 * snapshot, so a changed map needs a new chart, whereas fog, comrades and the last line-of-sight
 * test are asked of the game at each call.
 */
namespace Vellmoor.Playtest.Bot;

/// <summary>What a cell is to someone who wants to cross it.</summary>
internal enum Ground
{
    /// <summary>
    /// This has to stay the zero value, since the indexer returns it for a cell that has no entry.
    /// </summary>
    Unknown,
    Solid,
    Open,
    Barrel,
    Trap,
    Enemy,
    Gap,
}

/// <summary>The bot's only window on the map: it shows nothing that is hidden or that the fog still covers.</summary>
internal sealed class Chart
{
    public static readonly GridCell[] Sides = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    private readonly MapArea _area;
    private readonly MapObject _viewer;
    private readonly Dictionary<GridCell, Ground> _ground = [];

    public Chart(MapObject viewer)
    {
        (_viewer, _area) = (viewer, viewer.Area);
        foreach (var cell in Footprint.Of(_area))
        {
            if (AppSupportFunctions.IsTileExplored(_area, cell))
            {
                _ground[cell] = Survey(cell);
            }
        }

        // The survey above must be complete by now, because CellsOf yields only cells with an
        // entry in _ground.
        Things = _area.MapObjects.FindAll(thing =>
            thing.Type is not (MapObjectType.Floor or MapObjectType.Wall or MapObjectType.Decoration)
            && !thing.IsHidden
            && CellsOf(thing).Any());
        Enemies = Things.FindAll(IsEnemy);
    }

    /// <summary>All that is in view, apart from floors, walls and furniture.</summary>
    public List<MapObject> Things { get; }

    public List<MapObject> Enemies { get; }

    public int KnownCells => _ground.Count;

    public Ground this[GridCell cell] => _ground.GetValueOrDefault(cell);

    /// <summary>The cells of an object that are in view.</summary>
    public IEnumerable<GridCell> CellsOf(MapObject thing) =>
        from y in Enumerable.Range(0, thing.Size.Y)
        from x in Enumerable.Range(0, thing.Size.X)
        let cell = thing.Position + new GridCell(x, y)
        where _ground.ContainsKey(cell)
        select cell;

    public bool IsBesideFog(GridCell cell) =>
        Array.Exists(Sides, side => !AppSupportFunctions.IsTileExplored(_area, cell + side));

    public bool HasComradeAt(GridCell cell, MapObject hero) =>
        AppData.Game.HeroRefs.Exists(other => other != hero && other.IsInPlay && other.Position == cell);

    /// <summary>Whether a tap on the cell means no more than "walk here".</summary>
    public bool IsPlaceToStand(GridCell cell, MapObject hero) =>
        this[cell] == Ground.Open
        && !HasComradeAt(cell, hero)
        && !Things.Exists(thing => AnswersTaps(thing) && Footprint.Of(thing).Contains(cell));

    /// <summary>A line through the fog counts as blocked, whatever lies there.</summary>
    public bool HasSight(GridCell from, GridCell to)
    {
        // The least length of 1 has the cell looked up even when both ends are the same. Half-way
        // along a line of (4, 2), CellAt gives the start plus (2, 1).
        var (line, length) = (to - from, Math.Max(GridCell.Distance(from, to), 1));
        GridCell CellAt(double share) => from + new GridCell(Math.Round(line.X * share), Math.Round(line.Y * share));

        return Enumerable.Range(1, length).All(step => _ground.ContainsKey(CellAt((double)step / length)))
            && AppSupportFunctions.HasLineofSight(from, to, _area);
    }

    /// <summary>
    /// A searched place or a spent trigger no longer counts, while a chest counts whether open or
    /// shut.
    /// </summary>
    private static bool AnswersTaps(MapObject thing) => thing
        is { Type: MapObjectType.Pickup or MapObjectType.ActivatePickup or MapObjectType.Chest }
        or { Type: MapObjectType.Teleporter or MapObjectType.ChangeArea }
        or { Type: MapObjectType.Stairs or MapObjectType.StairsVillage }
        or { Type: MapObjectType.Searchable, HasSearched: false }
        or { Type: MapObjectType.Trigger or MapObjectType.ItemTrigger, HasTriggered: false };

    private bool IsEnemy(MapObject thing) =>
        AppSupportFunctions.CanTargetBeAttacked(thing) && AppSupportFunctions.AreEnemies(_viewer, thing);

    private Ground Survey(GridCell cell)
    {
        var things = AppSupportFunctions.ObjectsAt(cell, _area);
        var ground = things.IsEmpty ? Ground.Solid : Ground.Open;
        foreach (var thing in things)
        {
            var its = GroundOf(thing);
            // An Open thing leaves the cell as it is, and Solid sticks once set; otherwise the
            // latest kind wins. Open, Barrel, Solid, Trap in turn leave the cell Open, Barrel,
            // Solid, Solid.
            ground = its == Ground.Open || ground == Ground.Solid ? ground : its;
        }

        return ground;
    }

    /// <summary>
    /// The order of the arms matters. Hidden things come first, so that the chart does not betray
    /// them. Gaps and live traps come before the test for blockers, which would report them as Open
    /// if they do not block a path.
    /// </summary>
    private Ground GroundOf(MapObject thing) => thing switch
    {
        { IsHidden: true } => Ground.Open,
        { Type: MapObjectType.FallingFloor } => Ground.Gap,
        { Type: MapObjectType.Trap, IsDisarmed: false } => Ground.Trap,
        _ when !AppSupportFunctions.IsPathBlocker(thing) || thing.Team == _viewer.Team => Ground.Open,
        { Type: MapObjectType.BreakableTreasure } => Ground.Barrel,
        _ => IsEnemy(thing) ? Ground.Enemy : Ground.Solid,
    };
}
