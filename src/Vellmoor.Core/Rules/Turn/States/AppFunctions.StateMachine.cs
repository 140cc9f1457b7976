namespace Vellmoor.Core.Rules.Turn;

// Whatever takes more than a frame is a state. Rules, handlers and scripts never wait: they fill the session's
// working data and set its state, and from the next call on the machine plays that out.
public partial class AppFunctions
{
    private const float HourglassHalfTurnDegrees = 180;
    private const float HourglassDegreesPerSecond = 720;

    /// <summary>When the machine first saw the current state, in seconds since the start.</summary>
    public float LastTimeStateChanged { get; private set; }

    /// <summary>The state that the previous call saw.</summary>
    public InGameStateId LastState { get; private set; }

    /// <summary>The wizard's darkening must run its course: no panel can be closed under the black screen.</summary>
    private static bool IsPaused => !Session.IsMultiplayer
        && Session.State != InGameStateId.MorthainInterventionFadeIn
        && (Ports.Shell.IsPausePanelOpen || Ports.Screen.IsEncyclopediaOpen);

    /// <summary>Plays one frame of the running mission's state.</summary>
    public void UpdateGameState(float elapsedTime, float elapsedTimeStart)
    {
        if (AppData.Session is null || AppData.State != AppState.Game || IsPaused)
        {
            return;
        }

        NoticePartyWipe();
        NoticeDefeatedBoss();

        var state = Session.State;
        var isEntry = state != LastState;
        if (isEntry)
        {
            LastState = state;
            LastTimeStateChanged = elapsedTimeStart;
        }

        var dwellTime = elapsedTimeStart - LastTimeStateChanged;
        StateTable[state](new StateFrame(elapsedTime, elapsedTimeStart, dwellTime, isEntry));
        TurnHourglass(elapsedTime);
    }

    /// <summary>Makes the next call an entry, even into the state that is running now.</summary>
    private void ForceNextEntry() => LastState = InGameStateId.None;

    private static void NoticePartyWipe()
    {
        var mayInterrupt = Session.State is not (InGameStateId.BeginDeathGameOver or InGameStateId.DeathGameOver
            or InGameStateId.LoadCheckpoint or InGameStateId.VictoryScreen or InGameStateId.Dialogue);
        var heroes = Session.HeroRefs;
        if (mayInterrupt && heroes.Count > 0 && !heroes.Exists(hero => hero.IsInPlay))
        {
            Session.State = InGameStateId.BeginDeathGameOver;
        }
    }

    private void NoticeDefeatedBoss()
    {
        if (!Data.BossDefeated || Data.GameEnded)
        {
            return;
        }

        if (Session.State != LastState)
        {
            Ports.Screen.EnemyTurnBorderLerp = 0;
        }

        Session.State = InGameStateId.FinalBossDefeated;
    }

    private static void TurnHourglass(float elapsedTime) => Data.HourglassRotation =
        Math.Min(Data.HourglassRotation + elapsedTime * HourglassDegreesPerSecond, HourglassHalfTurnDegrees);
}
