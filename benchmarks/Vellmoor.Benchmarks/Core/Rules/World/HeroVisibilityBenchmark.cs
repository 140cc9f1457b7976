namespace Vellmoor.Benchmarks.Core.Rules.World;

/// <summary>
/// What three heroes see from the first room with every door open. Every ray is cast, but no cell is new to them, so no
/// script runs.
/// </summary>
public class HeroVisibilityBenchmark : GameBenchmark
{
    private readonly HeroVisibility _visibility = new();

    /// <summary>How many times the area holds the dungeon.</summary>
    [Params(1, 4)]
    public int AreaSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EnterDungeon();
        Explore(RepeatedDungeon.Build(Area, AreaSize));
        Array.Clear(Area.TilesVisible);
        HeroVisibility();
        Require(Session.HeroRefs.Count == 3, "there are three heroes");
        var cellsSeen = Area.TilesVisible.Count(isSeen => isSeen);
        RemarkColumn.Set(nameof(HeroVisibility), $"{cellsSeen} cells seen, {GarbageOf(HeroVisibility)}");
    }

    [Benchmark]
    public void HeroVisibility() => _visibility.Compute(Area);
}
