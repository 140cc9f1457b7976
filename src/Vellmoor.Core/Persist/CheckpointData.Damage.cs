using System.Globalization;

namespace Vellmoor.Core.Persist;

// The file has no checksum, so damage shows only in contents that no campaign could have.
public sealed partial class CheckpointData
{
    /// <summary>Far beyond any hero. A health bar has a piece for each point: millions would hang the game.</summary>
    private const int MostHealth = 99;

    /// <summary>A village copy with turns spent or heroes fallen could lose its mission at every try.</summary>
    private bool IsAtMissionStart => Turn == 0 && !Heroes.Exists(hero => hero.IsDead || hero.IsHidden);

    private bool IsPlayable => AppHelpers.IsCampaignAdventure(AdventureId) && Heroes.TrueForAll(CouldExist);

    private static XmlData? TemplateOf(CheckpointHeroData hero) =>
        AppData.Templates.FindTemplate(nameof(MapObject), hero.Id);

    private static bool CouldExist(CheckpointHeroData hero) =>
        TemplateOf(hero) is not null && Math.Abs((long)hero.Health) <= MostHealth && hero.Items.TrueForAll(CouldExist);

    private static bool CouldExist(CheckpointItemData item) =>
        AppData.Templates.FindTemplate(nameof(GameObject), item.Id) is not null
        && Enum.IsDefined(item.Slot)
        && item.Count is > 0 and <= AppConstants.MaxStackPerPower;

    private bool LoadMissionStart() => LoadIfPlayable(SaveFileName + VillageSuffix, isMissionStart: true);

    private bool LoadIfPlayable(string path, bool isMissionStart = false) => SaveFile.TryRead(path, stream =>
    {
        var contents = SaveReader.ReadToEnd(stream);
        var trial = new CheckpointData();
        trial.Read(contents);
        if (!trial.IsPlayable || ((isMissionStart || trial.IsInVillage) && !trial.IsAtMissionStart))
        {
            throw new IOException("No campaign can be played from it.");
        }

        Read(contents);
    });

    /// <summary>
    /// Gives the mission its full time and stars back, and the party its health. Whoever joined on the way will be
    /// found on the map again.
    /// </summary>
    private void ForgetMissionProgress()
    {
        Turn = 0;
        Array.Clear(IntVariables);
        if (AppHelpers.HeroesAdmittedBy(AppHelpers.LoadAdventure(AdventureId)) is { } party)
        {
            Heroes.RemoveAll(hero => !party.Contains(hero.Id));
        }

        foreach (var hero in Heroes)
        {
            var life = int.Parse(
                TemplateOf(hero)?.GetValue(nameof(MapObject.Life)) ?? "0", CultureInfo.InvariantCulture);
            (hero.Health, hero.IsDead, hero.IsHidden) = (Math.Max(hero.Health, life), false, false);
        }
    }
}
