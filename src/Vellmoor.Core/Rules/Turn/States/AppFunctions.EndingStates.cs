/*
 * Plays out the endings of a mission, a little in each frame. When time is up, TypeTimeIsUpSpeech
 * lets the wizard finish, kills the party and sets BeginDeathGameOver; PauseBeforeDefeat waits a
 * second before it brings up the defeat panel. FellRemainingMonsters kills the awake monsters near
 * the first hero one by one, then hands the closing lines to the ordinary dialogue with
 * Data.GameEnded set. ShowVictory does its work on entry and animates the panel afterwards.
 */
namespace Vellmoor.Core.Rules.Turn;

// How a mission ends: out of time, with the last hero fallen, by the stairs, or over the final boss.
public partial class AppFunctions
{
    private const float DefeatPanelDelaySeconds = 1.0f;
    private const float MonsterFellingSeconds = 0.35f;

    private static readonly string[] _closingLines =
    [
        "Pathetic fools...",
        "You fell victim to your own success...",
        "While you were so eagerly trying to seal this dungeon",
        "my minions from the north have launched an attack on your castle",
        "and butchered everyone.",
        "Your king is dead.",
        "Enjoy your moment of victory...",
    ];

    /// <summary>Seconds since the last monster followed its master.</summary>
    public float StateTimerHelper { get; private set; }

    private static bool IsCampaign => AppData.SelectedAdventureToPlay != DungeonAdventureId;

    private static void TypeTimeIsUpSpeech(StateFrame frame)
    {
        // TypeMonologue sets SpeechStarted when it opens the first line, so this must come before
        // it and the view moves to the leader just at the start.
        if (!Data.SpeechStarted && Session.LeaderHeroRef is { } leader)
        {
            Ports.MapView.CenterToObject(leader, CenterAnimationId.Default);
        }

        if (!TypeMonologue(frame, pauseOnLaterLines: true))
        {
            return;
        }

        // Loops over a copy, so that a change to HeroRefs during a killing cannot break the loop.
        // Death and zero health are then set outright, whatever KillCharacter has done.
        foreach (var hero in Session.HeroRefs.ToArray())
        {
            AppSupportFunctions.KillCharacter(hero, null);
            hero.IsDead = true;
            hero.Health = 0;
        }

        Session.Morthain.Speech(null);
        Session.State = InGameStateId.BeginDeathGameOver;
    }

    private static void PauseBeforeDefeat(StateFrame frame)
    {
        if (frame.DwellTime >= DefeatPanelDelaySeconds)
        {
            Ports.Screen.HideEnemyTurnBanner();
            Ports.Screen.ShowDefeatPanel(IsCampaign);
            Ports.Audio.PlaySfx(SoundId.Defeat);
            Session.State = InGameStateId.DeathGameOver;
        }
    }

    private static void ShowDefeat(StateFrame frame) => Ports.Screen.AnimateEndPanel(frame.ElapsedTime);

    private static void ShowVictory(StateFrame frame)
    {
        if (!frame.IsEntry)
        {
            Ports.Screen.AnimateEndPanel(frame.ElapsedTime);
            return;
        }

        Ports.Screen.HideEnemyTurnBanner();
        Ports.Audio.PlaySfx(SoundId.Victory);
        Ports.Screen.ShowVictoryPanel(IsCampaign, Session.LuckyStarsFound);
        // This part runs on the entry frame alone, so the score is reported once for each entry.
        if (IsCampaign)
        {
            Ports.Shell.ReportScore(Session.Score + Session.TotalScore, Session.IsMultiplayer);
        }
    }

    private void FellRemainingMonsters(StateFrame frame)
    {
        if (frame.IsEntry)
        {
            StateTimerHelper = 0;
            return;
        }

        AppSupportFunctions.AnimateOutMonstersTurn(frame.ElapsedTime);
        StateTimerHelper += frame.ElapsedTime;
        // With frames of 0.1 seconds the sum passes 0.35 on the fourth, one monster falls, and the
        // count starts again from zero. Three monsters thus take three such waits, and the closing
        // words come after a fourth.
        if (StateTimerHelper < MonsterFellingSeconds)
        {
            return;
        }

        StateTimerHelper = 0;
        // A felled monster must be dead or gone from the list by the next search, or it would be
        // found again and the dialogue would never begin. Sleeping monsters are left alone.
        if (Session.HeroRefs[0].Area.MapObjects.Find(IsAwakeMonster) is { } monster)
        {
            AppSupportFunctions.KillCharacter(monster, null);
        }
        else
        {
            BeginClosingDialogue();
        }
    }

    private static bool IsAwakeMonster(MapObject mapObject) => mapObject is
    {
        Type: MapObjectType.Character, CharacterType: CharacterTypeId.Monster, IsMonsterAwake: true, IsDead: false,
    };

    private static void BeginClosingDialogue()
    {
        Ports.Screen.HideEnemyTurnBanner();
        Session.State = InGameStateId.Dialogue;
        Data.BeginSpeeches(
            _closingLines.Select(text => new SpeechTextData { MapObjectName = MorthainWizard.Name, Text = text }));
        Data.Script = null;
        Data.GameEnded = true;
    }
}
