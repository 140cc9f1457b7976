/*
 * Changes scenes while the screen is black. Begin starts the darkening and stores the change in
 * PresentationData.State, and Step waits for full black before it runs the action listed for that
 * state. An action may load its scene and call Reveal, or store a further change, which the next
 * step runs while the screen is still black. After Reveal the state is FadeoutBlack until the
 * cover has gone, and then None.
 */
namespace Vellmoor.Game;

/// <summary>Carries out the pending scene change once the black screen hides it.</summary>
public static class SceneSwitcher
{
    /// <summary>Opacity a second, with which a scene is left.</summary>
    public const float LeaveSpeed = 4;

    /// <summary>
    /// At 0.6 a second a reveal takes about 1.7 seconds, against a quarter of a second for leaving
    /// at 4.
    /// </summary>
    private const float RevealSpeed = 0.6f;
    private const float CameraJumpSpeed = 5;

    /// <summary>
    /// Keyed by the states that must wait for full black. Step passes over any state that is
    /// neither here nor named in its own tests.
    /// </summary>
    private static readonly Dictionary<PresentationStateId, Action> _changesWhenBlack = new()
    {
        [PresentationStateId.LoadMissionBrief] = LoadMissionBrief,
        [PresentationStateId.FadeoutLoadIntro] = LoadIntro,
        [PresentationStateId.FadeoutLoadMenu] = LoadMenu,
        [PresentationStateId.FadeOutExit] = Host.Quit,
        [PresentationStateId.FadeAndCenter] = JumpCameraAndReveal,
        [PresentationStateId.LoadGameFromMenu] = ReadSlot,
        [PresentationStateId.FadeoutLoadGameFromAfterVillage] = RewindAndLoadNextFrame,
        [PresentationStateId.FadeoutLoadGame] = () => LoadCampaign(isReplay: false),
        [PresentationStateId.FadeOutLoadGameReplay] = Replay,
        [PresentationStateId.FadeoutLoadXmlGame] = () => LoadDungeon(GameSessionModeId.Singleplayer),
        [PresentationStateId.FadeoutLoadXmlGameMultiplayer] = () => LoadDungeon(GameSessionModeId.Multiplayer),
        [PresentationStateId.FadeoutLoadExpansionPackVillage] = LoadExpansionPack,
    };

    private static MainPage MainPage => App.Singleton.MainPage;

    extension(PresentatorFunctions)
    {
        // Callers reach this as a static member of PresentatorFunctions. The times are not needed,
        // because MainPage moves the fade on and Step only looks at how far it is.
        public static void UpdatePresentationState(float elapsedTime, float elapsedTimeStart) => Step();
    }

    /// <summary>Starts the fade to black, behind which <paramref name="change"/> will take place.</summary>
    public static void Begin(PresentationStateId change, float speed = LeaveSpeed)
    {
        // The fade restarts from clear and the pending state is replaced, so a second call before
        // full black drops the first change.
        MainPage.TurntoBlack(speed);
        PresentationData.State = change;
    }

    private static void Step()
    {
        var state = PresentationData.State;
        if (state == PresentationStateId.BeginFadeToLoadMissionBrief)
        {
            Begin(PresentationStateId.LoadMissionBrief);
        }
        else if (state == PresentationStateId.FadeoutBlack && MainPage.BlackScreen.Opacity <= 0)
        {
            PresentationData.State = PresentationStateId.None;
        }
        else if (_changesWhenBlack.TryGetValue(state, out var change))
        {
            // Step does not clear the state, so a change that leaves it as it was runs again in
            // the next step. The loads below each store a new one.
            if (MainPage.IsScreenBlack)
            {
                change();
            }
            else if (!MainPage.IsDarkening)
            {
                RescueChange(state);
            }
        }
    }

    /// <summary>Another fade, such as the wizard's, has turned the screen back before the change.</summary>
    private static void RescueChange(PresentationStateId state)
    {
        // A camera jump can be made in plain view, so it happens at once. The other changes
        // replace the scene and need the black, so their fade starts over.
        if (state == PresentationStateId.FadeAndCenter)
        {
            JumpCamera();
        }
        else
        {
            Begin(state);
        }
    }

    private static void JumpCamera()
    {
        PresentationData.State = PresentationStateId.None;
        var map = MainPage.GameControl.MapControl;
        map.ScrollTo(map.SavedMapCenter);
        map.EnsureOutofBounds();
    }

    private static void JumpCameraAndReveal()
    {
        JumpCamera();
        // JumpCamera has already set the state to None, so Step does not follow this fade.
        MainPage.TurntoWhite(CameraJumpSpeed);
    }

    private static void LoadMissionBrief()
    {
        AppFunctionsManager.LoadCutscene(CutsceneId.MissionBriefing);
        Reveal(LeaveSpeed);
    }

    // The cutscene's own load fades back.
    private static void LoadIntro()
    {
        AppFunctionsManager.LoadCutscene(CutsceneId.HeroIntro);
        PresentationData.State = PresentationStateId.None;
    }

    /// <summary>
    /// Also the way out for ReadSlot and LoadCampaign when there is nothing to load. Clearing
    /// CheckpointNewSave keeps a slot chosen earlier from starting a campaign later.
    /// </summary>
    private static void LoadMenu()
    {
        CutsceneControl.SaveOnLeaving();
        AppData.CheckpointNewSave = null;
        MainPage.MenuState = MainMenuStatusId.DefaultButtons;
        AppFunctionsManager.LoadMainMenu();
        Reveal(RevealSpeed);
    }

    /// <summary>
    /// A slot that loads passes on to FadeoutLoadGame, which the next step runs, as the screen is
    /// still black. No checkpoint, or one that fails to load, is cleared and leads to the menu.
    /// </summary>
    private static void ReadSlot()
    {
        if (AppData.Checkpoint?.LoadToContinue() == true)
        {
            PresentationData.State = PresentationStateId.FadeoutLoadGame;
        }
        else
        {
            AppData.Checkpoint = null;
            LoadMenu();
        }
    }

    private static void RewindAndLoadNextFrame()
    {
        AppData.Checkpoint?.RewindToMissionStart();
        PresentationData.State = PresentationStateId.FadeoutLoadGame;
    }

    /// <summary>
    /// Rewinds as the method above does, but loads in the same step and marks the load as a replay.
    /// </summary>
    private static void Replay()
    {
        AppData.Checkpoint?.RewindToMissionStart();
        LoadCampaign(isReplay: true);
    }

    private static void LoadCampaign(bool isReplay)
    {
        // Without a checkpoint a new campaign begins, and only a slot chosen for that may take one.
        if (AppData.Checkpoint is null && AppData.CheckpointNewSave is null)
        {
            // LoadMenu does its own reveal, so the method must return before RevealGame starts
            // another.
            LoadMenu();
            return;
        }

        AppFunctionsManager.LoadGame(null, null, null, false, isReplay);
        RevealGame();
    }

    private static void LoadDungeon(GameSessionModeId mode)
    {
        AppFunctionsManager.LoadXmlGame(mode);
        RevealGame();
    }

    private static void LoadExpansionPack()
    {
        AppFunctionsManager.LoadExpansionPackGame();
        RevealGame();
    }

    /// <summary>
    /// Called after the load, while black still covers the page. The panels are closed without
    /// their slide, which would otherwise be seen as the screen clears.
    /// </summary>
    private static void RevealGame()
    {
        MainPage.GameControl.CloseEncyclopediaAtOnce();
        MainPage.ClosePausePanelAtOnce();
        MainPage.GameControl.MapControl.ClearMapObjects();
        Reveal(RevealSpeed);
    }

    private static void Reveal(float speed)
    {
        // This sets the opacity to 1 before it falls, so Step cannot take the FadeoutBlack state
        // as finished too early.
        MainPage.TurntoWhite(speed);
        PresentationData.State = PresentationStateId.FadeoutBlack;
    }
}
