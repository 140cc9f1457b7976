namespace Vellmoor.Benchmarks.Game;

/// <summary>
/// The mean frame of a whole monster phase, in which fourteen orcs find their ways, walk and strike, in a dungeon that
/// is all explored. Like the idle frame, it ends where the batches are handed to the host.
/// </summary>
public class BusyFrameBenchmark : GameBenchmark
{
    private const int Monsters = 14;
    private const int HealthToOutlastThem = 1000;

    /// <summary>A little less than the phase takes.</summary>
    private const int Frames = 900;

    private static bool IsMonsterPhase => Session.State is not (InGameStateId.None or InGameStateId.EndMinions);

    [IterationSetup]
    public void BeginMonsterPhase()
    {
        EnterDungeon();
        Explore(Area);
        Session.HeroRefs.ForEach(hero => hero.Health = hero.Life = HealthToOutlastThem);
        foreach (var cell in FreeCellsNear(Session.HeroRefs[0]).Take(Monsters))
        {
            var orc = AppSupportFunctions.CreateMapObjectFromTemplate("Orc", Area, cell);
            (orc.IsMonsterAwake, orc.MovesRemaining, orc.ActionsRemaining) = (true, orc.Movement, 1);
            Ports.MapView.OnCreateMapObject(orc);
        }

        AppFunctionsManager.EndofTurn(0);
        Host.RunUntil(() => Session.State == InGameStateId.BeginMinions);
        Require(AppData.MonstersAIQueue.Count == Monsters, "fourteen monsters act");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void BusyFrame() => Host.Step(Frames);

    [IterationCleanup]
    public void CheckPhase()
    {
        Require(IsMonsterPhase, "every frame was the monsters'");
        RemarkColumn.Set(nameof(BusyFrame), $"{Monsters} monsters, {Host.Graphics.Batches.Count} batches");
    }

    private static IEnumerable<GridCell> FreeCellsNear(MapObject hero) => Area.MapObjects
        .Select(mapObject => mapObject.Position)
        .Distinct()
        .Where(cell => !AppSupportFunctions.IsTilePathBlocked(Area, cell))
        .OrderBy(cell => GridCell.Distance(cell, hero.Position));
}
