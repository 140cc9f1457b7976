namespace Vellmoor.Core.Rules.Turn;

// What a level load takes from the campaign's save slot, and leaves in it.
public partial class AppFunctions
{
    /// <summary>
    /// Rebuilds the map and the party from the slot's map state. Where that is damaged, the checkpoint goes back to the
    /// mission's start instead.
    /// </summary>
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
        catch (Exception error)
        {
            // A damaged text can fail anywhere between the file and the finished map.
            Log.Warning($"The mission starts again, as {checkpoint.StatePath} cannot be resumed: {error.Message}");
            Session.Map = null;
            Session.HeroRefs.Clear();
            checkpoint.RewindToMissionStart();
            return false;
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

    /// <summary>The slot is first touched here, once the level stands. A full disk does not stop play.</summary>
    private void WriteLevelFiles(CheckpointData checkpoint)
    {
        try
        {
            if (!_isLevelRestored)
            {
                checkpoint.DeleteMapState();
            }

            StateSaveLoading.SaveStaticObjects(Session.CurrentMap, checkpoint.StaticStatePath);
        }
        catch (Exception error) when (SaveFile.IsFileTrouble(error))
        {
            Log.Warning($"Could not save the level's floors and walls: {error.Message}");
        }
    }
}
