/*
 * Times the game's path search beside a bare one over blocked flags, both starting from the hero's
 * cell. Setup builds the explored area, derives the flags from its tiles, and accepts the scene
 * only when the game's search hits its limit and both searches leave equal costs in all cells.
 */
namespace Vellmoor.Benchmarks.Core.Rules.World;

/// <summary>A hero's search, through open doors, for a cell that no walk leads to: it runs to its limit.</summary>
public class PathSearchBenchmark : GameBenchmark
{
    private static readonly GridCell _nowhere = new(-1000, -1000);

    private BarePathSearch _bare = new(1, [false]);
    private int _start;

    /// <summary>How many times the area holds the dungeon.</summary>
    [Params(1, 4)]
    public int AreaSize { get; set; }

    private static MapObject Hero => Session.HeroRefs[0];

    [GlobalSetup]
    public void Setup()
    {
        EnterDungeon();
        Explore(RepeatedDungeon.Build(Area, AreaSize));
        _bare = new BarePathSearch(Area.Width, Array.ConvertAll(Area.Tiles, IsBlocked));
        _start = AppHelpers.GetSingleMapRelativeIndex(Hero);

        Require(PathSearch() == FunctionResultId.PathfinderSearchLimitReached, "the search runs to its limit");
        // Run once for its effect on the cells, since the comparison below reads the costs that
        // both searches left behind.
        PathSearchBaseline();
        Require(
            _bare.Cells.Select(cell => cell.G).SequenceEqual(Area.CalcGrid.Select(cell => cell.G)),
            "both searches reach the same cells at the same costs");
        RemarkColumn.Set(nameof(PathSearch), GarbageOf(() => PathSearch()));
    }

    [Benchmark]
    public FunctionResultId PathSearch() => AppSupportFunctions.FindAStarPathBetweenTiles(
        Area, Hero, Hero.Position, _nowhere, allowDiagonals: false, Hero.Movement,
        ignoreDynamicObjects: true, out _, capToTravelUnitMoves: false);

    [Benchmark]
    public int PathSearchBaseline() => _bare.Run(_start);

    /// <summary>
    /// A cell without objects counts as blocked. Characters and breakable treasures do not block,
    /// to match the ignoreDynamicObjects argument of the real search.
    /// </summary>
    private static bool IsBlocked(List<MapObject> cell) => cell.Count == 0 || cell.Exists(mapObject =>
        AppSupportFunctions.IsPathBlocker(mapObject)
        && mapObject.Type is not (MapObjectType.Character or MapObjectType.BreakableTreasure));
}
