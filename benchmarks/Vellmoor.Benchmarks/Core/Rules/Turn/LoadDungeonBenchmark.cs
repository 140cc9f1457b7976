namespace Vellmoor.Benchmarks.Core.Rules.Turn;

/// <summary>
/// From the command to the first drawn frame of a new dungeon: generating, building and activating it. The clock gives
/// each load another seed. No picture is decoded, which is the window's work.
/// </summary>
public class LoadDungeonBenchmark : GameBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        EnterDungeon();
        RemarkColumn.Set(nameof(LoadDungeon), $"about {Area.MapObjects.Count / 100 * 100} objects");
    }

    [Benchmark]
    public void LoadDungeon()
    {
        AppFunctionsManager.LoadXmlGame(GameSessionModeId.Singleplayer);
        LoadQueuedLevel();
    }
}
