using Vellmoor.Core.Persist;
using Vellmoor.Game.Screens.Menu;

namespace Vellmoor.Playtest.Fuzzing;

/// <summary>Save slots for the monkey, which would never win its way to the village or a later mission.</summary>
internal static class SavedCampaigns
{
    /// <summary>The mission that a new campaign begins with.</summary>
    public const string FirstAdventureId = FirstAdventure + ".xml";

    private const string FirstAdventure = "DemoAdventure";
    private const int MostGold = 2000;

    /// <summary>Fills a slot with a party that waits in the village before any mission but the first.</summary>
    public static void Write(int slot, Random random)
    {
        var missions = LaterMissions().ToList();
        var progress = random.Next(missions.Count);
        var adventure = Load(missions[progress]);
        var checkpoint = new CheckpointData
        {
            SaveFileName = MainMenu.GetSaveFilePathForIndex(slot),
            AdventureId = missions[progress] + ".xml",
            MaxTurns = int.Parse(adventure.GetValue("MaxTurns") ?? "0"),
            ProgressMeter = progress + 1,
            Gold = random.Next(MostGold),
            IsInVillage = true,
        };
        var party = AppHelpers.HeroesAdmittedBy(adventure) ?? [];
        var heroes = party.Select(AppSupportFunctions.CreateHeroCharacter);
        checkpoint.Heroes.AddRange(heroes.Select(CheckpointHeroData.From));
        checkpoint.SaveMissionStart();
    }

    private static XmlData Load(string name) =>
        AppHelpers.LoadAdventure(name + ".xml");

    private static IEnumerable<string> LaterMissions()
    {
        var name = FirstAdventure;
        while (Load(name).GetValue("NextAdventure") is { } next)
        {
            yield return name = next;
        }
    }
}
