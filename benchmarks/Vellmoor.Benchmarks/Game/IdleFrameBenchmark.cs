namespace Vellmoor.Benchmarks.Game;

/// <summary>
/// A whole frame at 1280 x 720 while the game waits for the player, in a dungeon that is all explored. It ends where
/// the batches are handed to the host: the graphics card's share is not in it.
/// </summary>
public class IdleFrameBenchmark : GameBenchmark
{
    private const int FramesForFogToLift = 120;

    [GlobalSetup]
    public void Setup()
    {
        EnterDungeon();
        Explore(Area);
        Host.Step(FramesForFogToLift);
        Require(Session.State == InGameStateId.None, "the game waits for the player");
        RemarkColumn.Set(nameof(IdleFrame), $"{Host.Graphics.Batches.Count} batches, {GarbageOf(IdleFrame)}");
    }

    [Benchmark]
    public void IdleFrame() => Host.Step();
}
