/*
 * Drives each frame and passes input on. UpdateVisuals first shows the page that matches
 * AppData.State, then updates it, and then updates the overlays. Input and page updates both go
 * through TellVisiblePages, so a hidden page neither hears keys and clicks nor moves on in time.
 * Elements are looked up by name on first use and then kept.
 */
namespace Vellmoor.Game;

/// <summary>
/// The root page: it shows the screen of the application's state, hands it the input, and owns what lies over every
/// screen: the tooltip, the pause panel and the black screen.
/// </summary>
public sealed partial class MainPage : UserControl, IUpdateVisuals
{
    /// <summary>
    /// The state in the previous frame, by which UpdatePrimaryScreen notices that the game has just
    /// been entered.
    /// </summary>
    private AppState LastStateUpdated;

    public MainPage()
    {
        // The mark-up has to be loaded first, because the wiring and the settings below look up
        // its elements by name.
        InitializeComponent();
        WireKeyEvents();
        WirePausePanel();
        WireSpareOptions();
        LoadSettings(AppData.SettingsId);
    }

    public Grid MasterGrid => field ??= Named<Grid>(nameof(MasterGrid));
    public GameControl GameControl => field ??= Named<GameControl>(nameof(GameControl));
    public EditorControl EditorControl => field ??= Named<EditorControl>(nameof(EditorControl));
    public CutsceneControl CutsceneControl => field ??= Named<CutsceneControl>(nameof(CutsceneControl));
    public MainMenu MainMenuControl => field ??= Named<MainMenu>(nameof(MainMenuControl));

    /// <summary>
    /// A state that is not listed here hides all four pages.
    /// </summary>
    private (AppState State, UserControl Page)[] Pages => field ??=
    [
        (AppState.Game, GameControl),
        (AppState.Editor, EditorControl),
        (AppState.Cutscene, CutsceneControl),
        (AppState.MainMenu, MainMenuControl),
    ];

    private TextBlock LoadingText => field ??= Named<TextBlock>(nameof(LoadingText));

    public void UpdateVisuals(float elapsedTime, float elapsedTimeStart)
    {
        // Visibility is settled before the children are told, so a page just entered is updated in
        // the same frame. The tooltip comes after the pages, so what they ask for in their update
        // shows without a frame's delay.
        UpdatePrimaryScreen();
        UpdateChildren(elapsedTime, elapsedTimeStart);
        UpdatePausePanel(elapsedTime, elapsedTimeStart);
        UpdateBlackScreen(elapsedTime);
        UpdateTooltip(elapsedTime);
        UpdateNotice(elapsedTime);
    }

    /// <summary>
    /// The argument travels beside a static lambda, which captures nothing, so an event needs no
    /// closure of its own. The handlers below do the same.
    /// </summary>
    public void OnAppKeyDown(KeyCode key) => TellVisiblePages(key, static (page, key) => page.OnAppKeyDown(key));

    public void OnAppKeyUp(KeyCode key) => TellVisiblePages(key, static (page, key) => page.OnAppKeyUp(key));

    public void OnLeftButtonDown(MouseButtonEventArgs e) =>
        TellVisiblePages(e, static (page, e) => page.OnLeftButtonDown(e));

    public void OnLeftButtonUp(MouseButtonEventArgs e) =>
        TellVisiblePages(e, static (page, e) => page.OnLeftButtonUp(e));

    public void OnDoubleLeftButtonUp(MouseButtonEventArgs e) =>
        TellVisiblePages(e, static (page, e) => page.OnDoubleLeftButtonUp(e));

    public void OnRightButtonDown(MouseButtonEventArgs e) =>
        TellVisiblePages(e, static (page, e) => page.OnRightButtonDown(e));

    public void OnRightButtonUp(MouseButtonEventArgs e) =>
        TellVisiblePages(e, static (page, e) => page.OnRightButtonUp(e));

    public void OnMouseMove(MouseButtonEventArgs e) => TellVisiblePages(e, static (page, e) => page.OnMouseMove(e));

    private void InitializeComponent() => Application.LoadComponent(this, "/Vellmoor;component/MainPage.xaml");

    /// <summary>
    /// Settings other than these two keep the sizes of the mark-up. The sizes are multiplied in
    /// place, so this may run only once for a page.
    /// </summary>
    private void LoadSettings(HardwareSettings settings)
    {
        var factor = AppConstants.InterfaceScaleFactor;
        if (settings == HardwareSettings.Xbox)
        {
            LoadingText.IsHighlighted = true;
            LoadingText.HighlightedColor = Color.FromArgb(255, 0, 0, 0);
            ScaleTooltip(factor * 1.2f);
        }
        else if (settings == HardwareSettings.IPhone)
        {
            // With a scale factor of 2 the button becomes 2.1 times as wide and high, and its
            // margin 2.2 times as large.
            MainMenuButton.Width *= factor * 1.05f;
            MainMenuButton.Height *= factor * 1.05f;
            MainMenuButton.Margin *= factor * 1.1f;
            ScaleTooltip(factor * 1.15f);
        }
    }

    private void UpdatePrimaryScreen()
    {
        var state = AppData.State;
        OfferPauseButtons(state);
        // Only the change into the game resets it: the states menu, game, game give one Reset, in
        // the second frame. A reload during which the state stays Game does not pass here.
        if (state == AppState.Game && LastStateUpdated != AppState.Game)
        {
            GameControl.Reset();
        }

        foreach (var (shownIn, page) in Pages)
        {
            page.SetVisible(shownIn == state);
        }

        LastStateUpdated = state;
    }

    private void UpdateChildren(float elapsedTime, float elapsedTimeStart) => TellVisiblePages(
        (elapsedTime, elapsedTimeStart),
        static (page, time) => page.UpdateVisuals(time.elapsedTime, time.elapsedTimeStart));

    private void TellVisiblePages<T>(T news, Action<IUpdateVisuals, T> tell)
    {
        foreach (var child in MasterGrid.Children)
        {
            // Visibility is checked as each child's turn comes, so a page hidden by an earlier one
            // in the same round is passed over.
            if (child is IUpdateVisuals page && child.Visibility == Visibility.Visible)
            {
                tell(page, news);
            }
        }
    }
}
