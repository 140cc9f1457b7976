using Vellmoor.Playtest.Bot;

namespace Vellmoor.Playtest.Fuzzing;

/// <summary>Notices a game that no input could move on: a fade that never ends, or a mission that never asks.</summary>
internal sealed class Watchdog
{
    /// <summary>Longer than any fade, speech or monsters' turn, in seconds of play.</summary>
    private const float Patience = 120;

    private float _lastAnswered;

    public void Check(MainPage page)
    {
        if (IsListening(page))
        {
            _lastAnswered = Time.UnscaledSinceStart;
        }
        else if (Time.UnscaledSinceStart - _lastAnswered > Patience)
        {
            var screen = page.IsScreenClear ? "clear" : "dark";
            throw new StuckException(
                $"no answer in {AppData.State}, {AppData.Session?.State}, {PresentationData.State}, screen {screen}");
        }
    }

    private static bool IsListening(MainPage page) =>
        page.IsScreenClear
        && PresentationData.State == PresentationStateId.None
        && (AppData.State != AppState.Game || IsPaused(page) || IsMissionListening());

    private static bool IsPaused(MainPage page) => page.IsPausePanelOpen || page.GameControl.IsEncyclopediaOpen;

    private static bool IsMissionListening() => MissionPlayer.IsOver || AppData.Session?.State
        is InGameStateId.None or InGameStateId.Dialogue or InGameStateId.MorthainInterventionRollSkull;
}
