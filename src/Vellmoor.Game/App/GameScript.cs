/*
 * Drives the whole game from the callbacks of one scene component. Start prepares the logo, and on
 * a handheld loads everything; elsewhere the splash does that from AfterRender. Update idles until
 * loading is over and then runs input, rules, visuals, layout and sound in that order, before the
 * frame is drawn. OnQuit saves and waits for the disk. The pages are reached through
 * App.Singleton, which LoadEverything must have set first.
 */
namespace Vellmoor.Game;

/// <summary>The game as its scene sees it. All work of the main thread starts here, in a fixed order.</summary>
public sealed partial class GameScript : SceneComponent
{
    private const float LargestPhoneInches = 6.5f;
    private const string FirstWallPicture = "../Content/Images/Tilesets/blueDungeon/wall_tile5.png";

    /// <summary>The map's scroll in screen pixels, as the frame being drawn has it.</summary>
    public float RenderMapScrollingTransformedX, RenderMapScrollingTransformedY;

    /// <summary>
    /// A bare instance stands here until Start puts the scene's own in its place.
    /// </summary>
    public static GameScript Singleton { get; private set; } = new();
    public static bool IsPaused { get; private set; }
    public static bool IsFocused { get; private set; }

    /// <summary>
    /// Throws until LoadEverything has assigned App.Singleton.
    /// </summary>
    private static MainPage MainPage => App.Singleton.MainPage;

    /// <summary>Forgets all of an earlier game, so that another can start in the same process.</summary>
    public static void Reset()
    {
        AppData.Reset();
        Ports.Reset();
        PresentatorHelpers.Reset();
        QuadTreePresentationList.Reset();
        App.Reset();
        Application.Current = new Application();
        IsPaused = IsFocused = false;
    }

    public static float DeviceDiagonalSizeInInches()
    {
        // A screen of 1920 by 1080 pixels at 400 dots per inch measures about 5.5 inches, which
        // LoadEverything takes for a phone on a handheld.
        var inches = float.Hypot(Screen.Width, Screen.Height) / Device.DotsPerInch;
        Log.Debug($"Getting device inches: {inches}");
        return inches;
    }

    protected override void Start()
    {
        Singleton = this;
        CompanyLogo = PackagedResources.LoadTexture("Textures/companyLogo");
        if (Device.IsHandheld)
        {
            StartUpOrQuit(LoadEverything);
        }
    }

    protected override void Update()
    {
        // Without pages, the first use of MainPage below would throw.
        if (SplashState < SplashStateId.FirstUpdateAfterLoading)
        {
            return;
        }

        // Comes before the frame's own work, so that a save asked for below falls after this mark.
        MarkIdleDisk();
        var (elapsed, now) = (Time.Elapsed, Time.SinceStart);
        // The flag is kept and then cleared, so a tooltip has to be asked for again in each frame
        // to stay visible.
        MainPage.TooltipVisibilityLastFrame = MainPage.IsTooltipVisible;
        MainPage.IsTooltipVisible = false;
        // The size is settled before the pointer is routed, since the flipping of y and the layout
        // both depend on it.
        SetScreenDimensions();
        RoutePointer();
        RouteKeys();
        Application.Current.InputTextTyper.Update();
        AppFunctionsManager.Update(elapsed, now);
        MainPage.UpdateVisuals(elapsed, now);
        PresentatorFunctions.UpdatePresentationState(elapsed, now);
        Application.Current.Transform();
        AppAudio.Update(elapsed, now);
    }

    protected override void OnPause(bool paused)
    {
        IsPaused = paused;
        Log.Debug($"PAUSE STATUS: {paused}");
    }

    protected override void OnFocus(bool focused)
    {
        IsFocused = focused;
        Log.Debug($"FOCUS STATUS: {focused}");
    }

    protected override void OnQuit()
    {
        // The order matters: the cutscene's save must be asked for before the wait, and a failure
        // is known only after it.
        CutsceneControl.SaveOnLeaving();
        ShowSavingUntilSaved();
        TellLostSave();
        AppData.NetworkScript.Disconnect();
    }

    private static void LoadEverything()
    {
        if (Device.IsHandheld && DeviceDiagonalSizeInInches() <= LargestPhoneInches)
        {
            // Chosen before the fonts, templates and pages are made, so that they are made with it
            // in place.
            AppData.SettingsId = HardwareSettings.IPhone;
        }

        CustomFont.LoadFonts();
        AppData.Templates = TemplateMonster.LoadPackaged();
        PresentatorHelpers.LoadTexture(FirstWallPicture);
        // The new Application comes first, so it is the current one while the pages are
        // constructed. The lines after App.Singleton is set can then use MainPage.
        Application.Current = new Application();
        App.Singleton = new App();
        Application.Current.RootVisual = MainPage;
        Application.Current.HoverOverride = MainPage.FindHoverTarget;
        SetScreenDimensions();
        AppAudio.Initialize();
    }

    private static void SetScreenDimensions()
    {
        // Update asks this every frame; the layout is redone only when the answer is true.
        if (!Application.Current.SetScreenSize(Screen.Width, Screen.Height))
        {
            return;
        }

        Application.Current.AdjustResolutionChange(MainPage);
        Application.Current.Transform();
        MainPage.GameControl.OnFinishedLoading();
        // The map's scroll is adjusted only during play, and after the new layout has been worked
        // out.
        if (AppData.State == AppState.Game)
        {
            MainPage.GameControl.MapControl.FixResolutionAdjustment();
        }
    }
}
