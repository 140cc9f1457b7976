namespace Vellmoor.Core.Persist;

/// <summary>Where a campaign stands: the record behind a save slot's file and its village copy.</summary>
public sealed partial class CheckpointData
{
    /// <summary>The party, in the session's order.</summary>
    public readonly List<CheckpointHeroData> Heroes = [];

    public readonly int[] IntVariables = new int[(int)CheckpointDataIntId.Count];
    public readonly bool[] BoolVariables = new bool[(int)CheckpointDataBoolId.Count];
    public readonly string[] StringVariables = [""];

    /// <summary>The path of the slot's file, which is not itself stored.</summary>
    public string SaveFileName = "";

    /// <summary>The file name of the adventure's document.</summary>
    public string AdventureId = "";

    public string MapAreaId = "";
    public int Turn;
    public int MaxTurns;
    public int Gold;
    public int Score;

    /// <summary>Fills the slot's progress bar: one for each mission won, and one for each accepted.</summary>
    public int ProgressMeter;

    /// <summary>Whether the campaign continues in the village rather than in a level.</summary>
    public bool IsInVillage;

    // Each of these is set the first time the player does the thing, and never cleared.
    public bool TutorialScrolled;
    public bool TutorialHasBreakedTreasure;
    public bool TutorialHasCastedFirebolt;
    public bool TutorialHasDetectedTraps;
    public bool TutorialHasDisarmedTrap;
    public bool TutorialHasDiscoveredWeapon;
    public bool TutorialHasSearch;
    public bool TutorialHasSelectedThief;
    public bool TutorialHasSelectedWizard;
    public bool TutorialHasUsedAttack;
    public bool TutorialHasUsedElixir;
    public bool TutorialHasUsedMoveFirsTime;
    public bool TutorialHasUsedOpenDoor;
    public bool TutorialHasUsedTrigger;
    public bool TutorialHasUsedSecretPassage;
    public bool TutorialHasOpenedChest;
    public bool TutorialVillageBuyDetectTraps;
    public bool TutorialVillageBuyDisarmTraps;
    public bool TutorialVillageAcceptedMission;
    public bool TutorialVillageAcceptedAdvice;
    public bool TutorialHasClickedHourglass;

    /// <summary>Copies in the running game's numbers and party. The adventure and the flags are left alone.</summary>
    public void SaveLiveDataToVariables()
    {
        var session = AppData.Game;
        MaxTurns = session.MaxTurns;
        Turn = session.Turn;
        Gold = session.PartyGold;
        Score = session.TotalScore;
        IntVariables[(int)CheckpointDataIntId.MorthainInterventions] = session.Morthain.TimesIntervened;
        IntVariables[(int)CheckpointDataIntId.LuckyStarReward] = session.LuckyStarsFound;
        IntVariables[(int)CheckpointDataIntId.LevelScore] = session.Score;
        Heroes.Clear();
        Heroes.AddRange(session.HeroRefs.Select(CheckpointHeroData.From));
    }
}
