/*
 * Starts each turn and decides whether the wizard steps in. AdvanceTurn raises the turn number and
 * stops early if time has run out. Otherwise it refreshes characters and spells, considers an
 * intervention, chooses the hero to play, warns of the time limit and autosaves, in that order.
 * The steps share the session: its State decides at the end whether the turn may be saved, and its
 * Random settles the intervention. BeginMorthainIntervention sets up the dark screen and the state
 * for the wizard's scene.
 */
namespace Vellmoor.Core.Rules.World;

// The start of a turn, and the wizard's interventions that may come with it.
public static partial class AppSupportFunctions
{
    private const int LastTurnWithoutIntervention = 11;
    private const int QuietTurnsAfterIntervention = 2;
    private const int InterventionOdds = 9;
    private const int MostInterventions = 6;
    private const float InterventionFadeSpeed = 5f;
    private const int TurnsBetweenAutosaves = 2;

    private static readonly string[] _timeIsUpLines =
    [
        "Your time is up...",
        "You have exhausted my patience with your amateur skills..",
        "It is now time for you now to DIE!..",
    ];

    /// <summary>
    /// Keys are matched exactly, so each line is spoken on one turn only: with a limit of 100, on
    /// turns 60 and 85.
    /// </summary>
    private static readonly Dictionary<int, string> _warningsByTurnsLeft = new()
    {
        [40] = "Our time is running out, we need to get moving!",
        [15] = "Time is almost up, we must hurry!",
    };

    public static void AdvanceTurn()
    {
        var session = AppData.Game;
        session.Turn++;
        session.Data.PartyMovesMadeThisTurn = 1;
        session.Data.IsRetaliationAttack = false;
        // The quest is shown on the first turn and at half time. The division drops the remainder,
        // so a limit of 45 shows it on turn 22.
        if (session.Turn == 1 || session.Turn == session.MaxTurns / 2)
        {
            Ports.Screen.ShowHideQuest(true);
        }

        // A limit of zero means no limit. With a limit of 40, going from turn 39 to 40 ends here,
        // before any refresh or autosave.
        if (session.MaxTurns >= 1 && session.Turn >= session.MaxTurns)
        {
            session.State = InGameStateId.TimeIsUp;
            session.Data.BeginSpeeches(_timeIsUpLines.Select(line => new SpeechTextData { Text = line }));
            return;
        }

        RefreshCharactersAndSpells(session.CurrentMap);
        // ChooseFirstHero compares these two. They are made equal here, so they differ there only
        // if a step in between has changed one of them.
        session.Data.ActiveMapObject = session.HeroTurnRef;
        ConsiderIntervention(session);
        ChooseFirstHero(session);
        WarnOfTimeLimit(session);
        Autosave(session);
    }

    /// <summary>Darkens the screen for the wizard. The caller then gives him his lines.</summary>
    public static void BeginMorthainIntervention(MapObject? hero, MorthainInterventionId id)
    {
        Ports.Shell.TurntoBlack(InterventionFadeSpeed);
        Ports.Audio.PlaySfx(SoundId.MorthainIntervention);
        Ports.Audio.PlaySfx(SoundId.MorthainInterventionAmbient);
        Ports.Audio.PlaySfx(SoundId.MorthainInterventionSpecial);

        var session = AppData.Game;
        session.State = InGameStateId.MorthainInterventionFadeIn;
        session.Morthain.InterventionId = id;
        // Drops the heroes of an earlier intervention. Without a hero the list stays empty.
        session.Morthain.InterventionHeroes.Clear();
        if (hero is not null)
        {
            session.Morthain.InterventionHeroes.Add(hero);
        }

        session.Data.BeginSpeeches();
    }

    private static void RefreshCharactersAndSpells(Map map)
    {
        foreach (var area in map.Areas)
        {
            // The list is walked directly, so refreshing a character must not add objects to it or
            // remove any: that would make the loop throw.
            foreach (var mapObject in area.MapObjects)
            {
                if (mapObject is { Type: MapObjectType.Character, IsHidden: false, IsInPlay: true })
                {
                    RefreshCharacter(mapObject);
                }
            }

            map.Spells.ForEach(LiftExpiredEffects);
        }
    }

    private static void RefreshCharacter(MapObject character)
    {
        // Movement is worked out anew from the character's attributes, so points left over from
        // the last turn are not carried on.
        character.MovesRemaining = GetAttributeValueFromMapObject(AttributeId.Movement, character);
        character.ActionsRemaining = 1;
        character.ItemsUsedThisTurn = 0;
        character.IsBlindedThisTurn = false;
        character.IsCharmedThisTurn = false;
        character.RetaliationBlade = false;
    }

    private static void LiftExpiredEffects(Spell spell)
    {
        var longest = 0;
        // OfType passes over events that have no scripts, as it skips null entries.
        foreach (var scripts in spell.PerEventScripts.OfType<AdvancedScript[]>())
        {
            SearchAndDisableSpellScripts(spell, scripts, spell.TurnCreated, ref longest);
        }
    }

    private static void ConsiderIntervention(GameSession session)
    {
        var wizard = session.Morthain;
        // Turn 12 is the first that can qualify, and after an intervention on turn 12 the next can
        // come on turn 15 at the earliest. Then the chance is one in nine. The number is drawn
        // before the count is checked, so swapping those two conditions would change how many
        // draws are made, and with it the later random results.
        if (session.Turn > LastTurnWithoutIntervention
            && session.Turn - wizard.LastTurnIntervened > QuietTurnsAfterIntervention
            && session.Random.Next(0, InterventionOdds) == 0
            && wizard.TimesIntervened < MostInterventions)
        {
            wizard.LastTurnIntervened = session.Turn;
            ScriptComponent.SummonSphereOfJudgement(null);
            wizard.TimesIntervened++;
        }
    }

    /// <summary>Alone, one goes on with the hero last played; online, each turn starts with the first.</summary>
    private static void ChooseFirstHero(GameSession session)
    {
        // A leader who is missing or out of play is replaced first, since the time warning is
        // spoken by the leader.
        if (session.LeaderHeroRef is not { IsInPlay: true })
        {
            SearchForNewLeader();
        }

        if (session.IsMultiplayer
            || session.HeroTurnRef is not { IsInPlay: true }
            || session.HeroTurnRef != session.Data.ActiveMapObject)
        {
            // Find gives null when no hero is in play, and then both fields become null.
            session.HeroTurnRef = session.Data.ActiveMapObject = session.HeroRefs.Find(hero => hero.IsInPlay);
        }
    }

    private static void WarnOfTimeLimit(GameSession session)
    {
        if (session.LeaderHeroRef is { } leader
            && _warningsByTurnsLeft.TryGetValue(session.MaxTurns - session.Turn, out var warning))
        {
            ScriptComponent.CharacterTalk(leader, warning);
        }
    }

    private static void Autosave(GameSession session)
    {
        // Saves on even turns, and only in a campaign with a checkpoint. Any state but None
        // prevents it, such as the fade that BeginMorthainIntervention starts, so a turn is not
        // saved in the middle of a scene.
        if (AppData.Checkpoint is not { } checkpoint
            || session.State != InGameStateId.None
            || session.Turn % TurnsBetweenAutosaves != 0)
        {
            return;
        }

        // One save of the two files. The checkpoint goes first: a map state that is ahead of it is not resumed.
        checkpoint.SaveLiveDataToVariables();
        checkpoint.SaveToDisk();
        StateSaveLoading.Save(session.CurrentMap, checkpoint.StatePath);
    }
}
