/*
 * Decides where play goes once a mission is over and, in a campaign, carries the session across.
 * TravelOn picks one of four ways out; only the one with a checkpoint goes through
 * AdvanceCampaign. That method loads the next adventure, resets the counters, readies the party
 * and starts the scene change, and saves only after all this, so the steps must keep their order.
 */
namespace Vellmoor.Game.Screens.Game;

// From a won mission on to the next.
public sealed partial class GameControl
{
    private static void TravelOn()
    {
        AppAudio.PlaySfx(SoundId.InterfaceClick);
        if (Session.IsMultiplayer)
        {
            LeaveForMenu();
        }
        else if (AppData.AdventureXml?.GetValue("NextAdventure") is not { } name)
        {
            // This test comes before the one for a checkpoint, so the last adventure ends in the
            // closing cutscene with or without one.
            AppFunctionsManager.LoadCutscene(CutsceneId.GameCompleted);
        }
        else if (AppData.Checkpoint is { } checkpoint)
        {
            AdvanceCampaign(checkpoint, name + ".xml");
        }
        else
        {
            AppData.SelectedAdventureToPlay = name + ".xml";
            SceneSwitcher.Begin(PresentationStateId.FadeoutLoadXmlGame);
        }
    }

    private static void AdvanceCampaign(CheckpointData checkpoint, string adventureId)
    {
        var next = AppHelpers.LoadAdventure(adventureId);
        checkpoint.ProgressMeter++;
        (checkpoint.AdventureId, checkpoint.MapAreaId) = (adventureId, "");
        RewindSessionFor(next);
        GatherPartyFor(next);
        // Anything but the exact text "false" leads through the village, a missing value included.
        checkpoint.IsInVillage = AppData.AdventureXml?.GetValue("VisitVillage") != "false";
        if (checkpoint.IsInVillage)
        {
            AppFunctionsManager.LoadCutscene(CutsceneId.Village);
        }
        else
        {
            SceneSwitcher.Begin(PresentationStateId.FadeoutLoadGame);
        }

        checkpoint.SaveLiveDataToVariables();
        checkpoint.SaveMissionStart();

        // Only now: a game that ends before this finds a map state of the old adventure, refuses it, and starts afresh.
        checkpoint.DeleteMapState();
    }

    private static void RewindSessionFor(XmlData adventure)
    {
        // Banked before the next line clears it: a total of 500 and a score of 120 give 620 and 0.
        Session.TotalScore += Session.Score;
        Session.Turn = Session.Score = Session.LuckyStarsFound = Session.Morthain.TimesIntervened = 0;
        Session.MaxTurns = AppHelpers.WholeNumber(adventure, "MaxTurns") ?? 0;
    }

    /// <summary>Everyone sets out whole, the fallen too. An adventure that names no heroes takes them all.</summary>
    private static void GatherPartyFor(XmlData adventure)
    {
        foreach (var hero in Session.HeroRefs)
        {
            hero.Health = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, hero);
            hero.IsHidden = hero.IsDead = false;
        }

        // Null skips the removal, whereas an empty list would remove everyone.
        if (AppHelpers.HeroesAdmittedBy(adventure) is { } ids)
        {
            Session.HeroRefs.RemoveAll(hero => !ids.Contains(hero.Id));
        }
    }
}
