namespace Vellmoor.Core.Rules.Turn;

// What a level load takes from the campaign's save slot, and leaves in it.
public partial class AppFunctions
{
    /// <summary>
    /// Rebuilds the map and the party from the slot's map state. Where that is damaged, the checkpoint goes back to the
    /// mission's start instead.
    /// </summary>
    /// <remarks>
    /// A file of the game found missing or damaged on the way, such as the picture of an object that only the saved
    /// map holds, is no fault of the save: the failure goes on to end the game, and the map state is kept for an
    /// install that is whole.
    /// </remarks>
    private static bool TryRestoreLevel(CheckpointData checkpoint)
    {
        if (!CheckpointData.FileExistsOnDisk(checkpoint.StatePath))
        {
            return false;
        }

        try
        {
            RestoreLevel(checkpoint);
            return true;
        }
        catch (Exception error) when (!PackagedResources.HasFoundFault)
        {
            ReportUnresumable(checkpoint, error);
            Session.Map = null;
            Session.HeroRefs.Clear();
            checkpoint.RewindToMissionStart();
            return false;
        }
    }

    /// <summary>
    /// A file that the disk refuses, or that is damaged, or written for content that has since changed, is trouble
    /// from outside. A sealed file that still fails is a fault of the game, though the player gets the same new start.
    /// </summary>
    private static void ReportUnresumable(CheckpointData checkpoint, Exception error)
    {
        var text = $"The mission starts again, as {checkpoint.StatePath} cannot be resumed: ";
        if (SaveFile.IsFileTrouble(error) || error is ContentException or FormatException or OverflowException)
        {
            Log.Warning(text + error.Message);
        }
        else
        {
            Log.Error(text + error);
        }
    }

    private static void RestoreLevel(CheckpointData checkpoint)
    {
        StateSaveLoading.Load(checkpoint.StatePath, checkpoint.StaticStatePath);
        Session.HeroRefs.Clear();
        Session.HeroRefs.AddRange(Session.CurrentMap.Areas
            .SelectMany(area => area.MapObjects)
            .Where(o => o is { Type: MapObjectType.Character, CharacterType: CharacterTypeId.Hero, Team: Team.Party }));
        if (Session.HeroRefs.Count == 0)
        {
            throw new ContentException("It holds no hero.");
        }
    }

    private static void RestoreCounters(CheckpointData? checkpoint)
    {
        if (checkpoint is null)
        {
            Session.Score = 0;
            Session.TotalScore = 0;
            Session.PartyGold = 0;
            return;
        }

        Session.TotalScore = checkpoint.Score;
        Session.PartyGold = checkpoint.Gold;
        Session.Turn = checkpoint.Turn;
        Session.Morthain.TimesIntervened = checkpoint.IntVariables[(int)CheckpointDataIntId.MorthainInterventions];
        Session.LuckyStarsFound = checkpoint.IntVariables[(int)CheckpointDataIntId.LuckyStarReward];
        Session.Score = checkpoint.IntVariables[(int)CheckpointDataIntId.LevelScore];
    }

    /// <summary>The slot is first touched here, once the level stands.</summary>
    private void WriteLevelFiles(CheckpointData checkpoint)
    {
        if (!_isLevelRestored)
        {
            checkpoint.DeleteMapState();
        }

        StateSaveLoading.SaveStaticObjects(Session.CurrentMap, checkpoint.StaticStatePath);
    }
}
