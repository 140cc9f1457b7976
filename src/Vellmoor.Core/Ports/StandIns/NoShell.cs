/*
 * Stands in for the root page with settable state and empty virtual methods. The fades change
 * nothing: the black and clear flags both start true and stay so unless set from outside, so code
 * that waits for either one goes on at once.
 */
namespace Vellmoor.Core;

/// <summary>The root page of a game without a screen, where every fade is over at once.</summary>
public class NoShell : IShell
{
    public bool IsPausePanelOpen { get; set; }

    public bool IsScreenBlack { get; set; } = true;

    public bool IsScreenClear { get; set; } = true;

    public MainMenuStatusId MenuState { get; set; }

    public virtual void TurntoBlack(float speed) { }

    public virtual void TurntoWhite(float speed) { }

    public virtual void InstantBlack() { }

    public virtual void HideLoadingScreen() { }

    public virtual void PrepareMainMenu() { }

    public virtual void ResetVillage() { }

    public virtual void OldManTalk(string text) { }

    public virtual void TypeStoryText(string text) { }

    public virtual void RewindGameCompleted() { }

    public virtual void LoadTexture(string path) { }

    public virtual void LoadTexturesForMapobject(MapObject mapObject) { }

    public virtual void ShowNotice(string text, string advice) { }

    public virtual void ReportScore(int newScore, bool isMultiplayer) { }
}
