using System.Diagnostics.CodeAnalysis;
using Vellmoor.Game;

namespace Vellmoor.Benchmarks.Support;

/// <summary>A benchmark on the whole game, run headless, in a generated dungeon that is the same each time.</summary>
public abstract class GameBenchmark
{
    private const int Seed = 1;

    private HeadlessHost? _host;

    protected static GameSession Session => AppData.Game;

    protected static MapArea Area => Session.HeroRefs[0].Area;

    protected HeadlessHost Host => _host ?? throw new InvalidOperationException("The game has not been started.");

    [GlobalCleanup]
    public void Stop() => _host?.Dispose();

    /// <summary>Fails the benchmark when its scene is not the one that it claims to measure.</summary>
    protected static void Require([DoesNotReturnIf(false)] bool condition, string claim)
    {
        if (!condition)
        {
            throw new InvalidOperationException($"It does not hold that {claim}.");
        }
    }

    /// <summary>
    /// What a hundred calls allocate on this thread. The diagnoser counts every thread, and so shows a stray byte or
    /// five for work that allocates nothing.
    /// </summary>
    protected static string GarbageOf(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var call = 0; call < 100; call++)
        {
            work();
        }

        return $"{GC.GetAllocatedBytesForCurrentThread() - before} B of its own";
    }

    /// <summary>Leaves no door shut and no cell under fog, and every monster still asleep.</summary>
    protected static void Explore(MapArea area)
    {
        Array.Fill(area.TilesDiscovered, true);
        Array.Fill(area.TilesVisible, true);
        foreach (var door in area.MapObjects.Where(mapObject => mapObject.Type == MapObjectType.Door))
        {
            door.IsOpen = true;
        }
    }

    /// <summary>Starts the game afresh, and goes by its menu into the dungeon.</summary>
    protected void EnterDungeon()
    {
        Stop();
        _host = new HeadlessHost(Seed);
        var page = Host.StartGame();
        Host.RunUntil(() => page.IsScreenClear);
        Host.Click(page.MainMenuControl.PlayMultiplayer);
        WaitForPlayer();
    }

    /// <summary>Runs the two frames in which a queued command loads its level, without the fade before them.</summary>
    protected void LoadQueuedLevel()
    {
        App.Singleton.MainPage.InstantBlack();
        Host.Step(2);
        Require(Session is { Map: not null, State: not InGameStateId.LoadCheckpoint }, "the level has loaded");
    }

    private void WaitForPlayer() =>
        Host.RunUntil(() => AppData.Session is { Map: not null, State: InGameStateId.None });
}
