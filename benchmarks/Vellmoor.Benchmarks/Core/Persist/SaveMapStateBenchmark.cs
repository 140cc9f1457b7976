namespace Vellmoor.Benchmarks.Core.Persist;

/// <summary>
/// The save thread building the file of the campaign's largest mission, all explored, and the handing over either way.
/// Writing the file is left out: each iteration is one save, and the disk is waited for between them.
/// </summary>
[WarmupCount(100)]
[IterationCount(100)]
public class SaveMapStateBenchmark : GameBenchmark
{
    private const string Slot = "Benchmark";

    [GlobalSetup]
    public void Setup()
    {
        EnterDungeon();
        var largest = Campaign().MaxBy(LoadMission) ?? "";
        RemarkColumn.Set(nameof(SaveMapState), $"{largest}, {LoadMission(largest)} objects");
        Explore(Area);
    }

    [Benchmark]
    public void SaveMapState()
    {
        StateSaveLoading.Save(Session.CurrentMap, Slot + CheckpointData.StateSuffix);
        StateSaveLoading.WaitUntilMapIsRead();
    }

    [IterationCleanup]
    public void WaitForDisk()
    {
        StateSaveLoading.WaitForSave();
        Require(!Host.Warnings.Any(), "the map was saved");
    }

    private static IEnumerable<string> Campaign()
    {
        for (var name = "DemoAdventure"; name is not null;)
        {
            yield return name;
            name = AppHelpers.LoadXmlResource($"Content/Adventures/{name}").GetValue("NextAdventure");
        }
    }

    /// <summary>Returns the number of its objects.</summary>
    private int LoadMission(string name)
    {
        var checkpoint = AppData.Checkpoint = new CheckpointData { SaveFileName = Slot, AdventureId = name + ".xml" };
        checkpoint.Heroes.AddRange(Session.HeroRefs.Select(CheckpointHeroData.From));
        AppFunctionsManager.LoadGame(null, null, null, false, false);
        LoadQueuedLevel();
        return Session.CurrentMap.Areas.Sum(area => area.MapObjects.Count);
    }
}
