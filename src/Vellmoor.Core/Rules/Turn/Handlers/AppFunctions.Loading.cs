/*
 * Builds a fresh GameSession for a generated dungeon, a campaign or the expansion pack, and points
 * the application at its first screen. Each loader puts the session into AppData first, since the
 * helpers it calls work on that shared state, then seeds or fills it and ends in EnterLevel or
 * EnterVillage. EnterLevel only sets states and music, and the level itself is loaded later, while
 * EnterVillage loads its cutscene at once. Campaign progress comes from AppData.Checkpoint, which
 * BeginCampaign creates when it is null.
 */
namespace Vellmoor.Core.Rules.Turn;

// Starting a game. These handlers prepare the session; the state machine then loads the level.
public partial class AppFunctions
{
    private const string DungeonAdventureId = "DefaultMultiplayerAdventure.xml";
    private const string FirstAdventureId = AppHelpers.FirstAdventureId;

    /// <summary>
    /// The order counts, as a smaller online party takes its heroes from the front.
    /// </summary>
    private static readonly string[] _dungeonParty = [HeroIds.Barbarian, HeroIds.Wizard, HeroIds.Dwarf];

    /// <summary>Starts a generated dungeon, alone or online.</summary>
    public static void LoadXmlGame(Variables variablesInput)
    {
        var session = AppData.Session = new GameSession { SessionModeId = variablesInput.SessionId };
        AppData.SelectedAdventureToPlay = DungeonAdventureId;

        // The checkpoint of a campaign played earlier would load its own level here, and be saved over.
        AppData.Checkpoint = null;
        if (session.IsMultiplayer)
        {
            // Online both generators take their seeds from the network script and not from the
            // local clock, so that the peers can draw the same numbers.
            session.Random = new CustomRandom(AppData.NetworkScript.RandomGeneratorId);
            session.LevelGeneratorRandom = new CustomRandom(AppData.NetworkScript.LevelGeneratorId);
        }
        else
        {
            SeedFromClock(session);
        }

        // The counter is static and outlives a session, so it is reset before the party is
        // created.
        GameSession.UniqueMultiplayerUidCounter = 1;

        // A hero whom no player leads would hold the turn for ever.
        var party = session.IsMultiplayer ? _dungeonParty.Take(AppData.NetworkScript.Players.Count) : _dungeonParty;
        // A hero's place in HeroRefs is also the player index that the turn checks compare. Two
        // players get the Barbarian and the Wizard, in that order. OfType drops a null result.
        session.HeroRefs.AddRange(party.Select(AppSupportFunctions.CreateMultiplayerCharacter).OfType<MapObject>());
        EnterLevel(session);
        LoadTeams(session);
    }

    /// <summary>Continues the campaign of the current checkpoint, or begins one when there is none.</summary>
    public static void LoadGame(Variables variablesInput)
    {
        var session = AppData.Session = new GameSession();
        SeedFromClock(session);
        AppData.SelectedAdventureToPlay = null;

        // BeginCampaign has already put its hero into the session, so only the village branch
        // below adds heroes from the checkpoint.
        var checkpoint = AppData.Checkpoint ?? BeginCampaign(session);
        if (checkpoint.IsInVillage)
        {
            session.HeroRefs.AddRange(checkpoint.Heroes.Select(RestoreHero));
            EnterVillage(session, checkpoint.Gold, checkpoint.Score);
        }
        else
        {
            EnterLevel(session);
        }

        session.IsReplayingGame = variablesInput.Bool2;
        LoadTeams(session);
        // Stays null when no Barbarian is in the session yet, as when a saved level is continued
        // and its heroes have not been added here.
        session.LeaderHeroRef = session.HeroRefs.Find(hero => hero.Id == HeroIds.Barbarian);
    }

    /// <summary>Opens the village with the party of the expansion pack's checkpoint, rested and healed.</summary>
    public static void LoadExpansionPackGame()
    {
        // Checked before anything is replaced, so a missing checkpoint leaves the current session
        // as it was.
        var checkpoint = AppData.CheckpointExpansionPack
            ?? throw new InvalidOperationException("No checkpoint of the expansion pack is loaded.");
        AppData.SelectedAdventureToPlay = null;
        var session = AppData.Session = new GameSession();
        // Unlike RestoreHero, this passes over the recorded health and state: everyone comes back
        // alive, visible and with health equal to Life.
        foreach (var record in checkpoint.Heroes)
        {
            var hero = AppSupportFunctions.CreateHeroCharacter(record.Id);
            hero.IsHidden = hero.IsDead = false;
            hero.Health = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, hero);
            RestoreItems(hero, record.Items);
            session.HeroRefs.Add(hero);
        }

        EnterVillage(
            session,
            checkpoint.GetInt(CheckpointExpansionPackDataIntId.Gold),
            checkpoint.GetInt(CheckpointExpansionPackDataIntId.LevelScore));
    }

    public static void ReturnLastCheckpoint()
    {
        AppData.State = AppState.Game;
        // Only asks for the reload: the session object stays the same, and the screen goes black
        // at once to cover the change.
        Session.State = InGameStateId.LoadCheckpoint;
        Ports.Shell.InstantBlack();
    }

    private static CheckpointData BeginCampaign(GameSession session)
    {
        // Without a save slot the initializer throws before the assignment, so AppData.Checkpoint
        // stays null.
        var checkpoint = AppData.Checkpoint = new CheckpointData
        {
            SaveFileName = AppData.CheckpointNewSave ?? throw new InvalidOperationException("No save slot is chosen."),
            AdventureId = FirstAdventureId,
            MapAreaId = "",
            Turn = 0,
            MaxTurns = session.MaxTurns,
        };
        AppData.AdventureXml = AppHelpers.LoadAdventure(FirstAdventureId);

        var hero = AppSupportFunctions.CreateHeroCharacter(HeroIds.Barbarian);
        AppSupportFunctions.CreateHolderPower(PowerIds.Elixir, hero);
        session.HeroRefs.Add(hero);

        // These calls take no arguments and rely on shared state, so the hero and his elixir must
        // be in the session beforehand.
        checkpoint.SaveLiveDataToVariables();
        checkpoint.SaveMissionStart();
        return checkpoint;
    }

    private static MapObject RestoreHero(CheckpointHeroData record)
    {
        var hero = AppSupportFunctions.CreateHeroCharacter(record.Id);
        hero.IsDead = record.IsDead;
        hero.IsHidden = record.IsHidden;
        hero.Health = record.Health;
        // Items come from the record alone, because RestoreItems first empties what the template
        // gave the hero.
        RestoreItems(hero, record.Items);
        return hero;
    }

    private static void RestoreItems(MapObject hero, IEnumerable<CheckpointItemData> records)
    {
        // The powers that came with the template must stop listening too, or they would hear every move twice.
        hero.Items.Clear();
        hero.Subscribers.Clear();
        foreach (var record in records)
        {
            // An item for which no holder can be made is left out without an error. Otherwise the
            // recorded slot, index and count replace those the new holder came with.
            if (AppSupportFunctions.CreateHolderPower(record.Id, hero) is { } holder)
            {
                holder.Slot = record.Slot;
                holder.Index = record.SlotIndex;
                holder.Stack = record.Count;
            }
        }
    }

    private static void SeedFromClock(GameSession session)
    {
        session.Random = new CustomRandom(Time.TickSeed);
        session.LevelGeneratorRandom = new CustomRandom(Time.TickSeed);
    }

    private static void EnterLevel(GameSession session)
    {
        AppData.State = AppState.Game;
        session.State = InGameStateId.LoadCheckpoint;
        Ports.Audio.PlayMusicTrack(AmbientMusicId.RandomDungeonAmbient);
    }

    private static void EnterVillage(GameSession session, int gold, int score)
    {
        // Gold and score are set before the cutscene loads, so the village opens with the party's
        // own figures.
        session.PartyGold = gold;
        session.TotalScore = score;
        AppData.State = AppState.Cutscene;
        AppData.Cutscene = CutsceneId.None;
        AppFunctionsManager.LoadCutscene(CutsceneId.Village);
    }

    /// <summary>
    /// Makes new Team objects from the templates for each session, so that changes to a team do not
    /// carry over into the next game.
    /// </summary>
    private static void LoadTeams(GameSession session) =>
        session.Teams = [.. AppData.Templates.FindAllTypes("Team").Select(CreateTeam)];

    private static Team CreateTeam(XmlData template)
    {
        var team = new Team();
        AppData.Templates.SetTemplateValuesOnObject(team, template);
        return team;
    }
}
