/*
 * Holds the page together: it loads the mark-up, puts everything into its starting state and
 * refreshes it in each frame. The constructor loads the elements, fills and wires them, calls
 * Reset and then applies the device's layout. After that UpdateVisuals is the heartbeat, which
 * calls the update methods of all the page's areas in a fixed order. They read the session anew
 * each time, so most changes of the game need no event to reach the screen.
 */
namespace Vellmoor.Game.Screens.Game;

/// <summary>The page of a running mission: the map, and everything that is shown around it and over it.</summary>
public sealed partial class GameControl : UserControl, IUpdateVisuals, IGameScreen
{
    /// <summary>
    /// The brushes are shared objects: changing the colour of one would repaint whatever uses it.
    /// </summary>
    public static readonly SolidColorBrush PurpleBrush = new(Color.FromArgb(255, 128, 0, 255));
    public static readonly SolidColorBrush RedBrush = new(Color.FromArgb(255, 255, 0, 0));
    public static readonly SolidColorBrush YellowBrush = new(Color.FromArgb(255, 255, 255, 0));
    public static readonly SolidColorBrush WhiteBrush = new(Color.FromArgb(255, 255, 255, 255));
    public static readonly SolidColorBrush OrangeBrush = new(Color.FromArgb(255, 255, 188, 0));
    public static readonly SolidColorBrush GrayBrush = new(Color.FromArgb(255, 128, 128, 128));
    public static readonly SolidColorBrush GreenBrush = new(Color.FromArgb(255, 0, 255, 0));

    /// <summary>In opacity a second.</summary>
    private const float QuickFade = 4, SlowFade = 2;

    private static readonly Color _pointedColor = Color.FromArgb(255, 255, 128, 0);

    /// <summary>The grids whose contents have a mark-up file of their own.</summary>
    private static readonly (string Grid, string File)[] _sections =
    [
        (nameof(CrystalBallScene), "CrystalBall"),
        (nameof(GameInterfaceScreen), "Display"),
        (nameof(EncyclopediaScreen), "Encyclopedia"),
        (nameof(VictoryScreen), "EndPanel"),
        (nameof(CharacterSelectScreen), "HeroChoice"),
        (nameof(MultiplayerTalkScreen), "Talk"),
        (nameof(OnlineConnectionStatusScreen), "ConnectionLost"),
    ];

    private bool _contentLoaded;

    public GameControl()
    {
        InitializeComponent();
        PrepareHeroChoice();
        FillEncyclopedia();
        WireHandlers();
        Reset();
        LoadSettings(AppData.SettingsId);
    }

    private static MainPage MainPage => App.Singleton.MainPage;

    private static GameSession Session => AppData.Game;

    private static NetworkScript Network => AppData.NetworkScript;

    /// <summary>
    /// Falls back to index 0 when there is no network player.
    /// </summary>
    private static int LocalPlayerIndex => Network.MyPlayer?.PlayerIndex ?? 0;

    private static bool IsPausePanelOpen => Ports.Shell.IsPausePanelOpen;

    /// <summary>
    /// The page's own file comes first because the sections are loaded into grids that it declares.
    /// The flag makes a second call do nothing.
    /// </summary>
    public void InitializeComponent()
    {
        if (!_contentLoaded)
        {
            _contentLoaded = true;
            Application.LoadComponent(this, "/Vellmoor;component/Controls/GameControl.xaml");
            foreach (var (grid, file) in _sections)
            {
                Application.LoadComponent(Named<Grid>(grid), $"/Vellmoor;component/Controls/Game/{file}.xaml");
            }
        }
    }

    /// <summary>
    /// Brings back the starting state without reloading the mark-up. Whatever a mission leaves
    /// visible must be hidden again here.
    /// </summary>
    public void Reset()
    {
        UIElement[] hiddenAtStart =
        [
            AlreadySelectedText, MultiplayerSpeechPanel, MultiplayerSpeechBorder, MapControl.GridHighlight, QuestBorder,
            EnemyTurnBorder, EnemyTurnBackground, HowToPlayGrid, VictoryScreen, OnlineConnectionStatusScreen,
        ];
        Array.ForEach(hiddenAtStart, element => element.SetVisible(false));
        OnlineConnectionStatusScreen.Opacity = 0;
        GameHourglassTimeText.Text = "";
        ShowHideQuest(false);
        CancelTargetSelection();
        ClearOverlays();
        RewindHelps();
        Rewind(CharacterSelectAnimator);
        // Starts the loop from its upper end, which puts the spheres at their lowest point.
        AnimatorLoop.LerpValue = 1;
        AnimatorLoop.PlayToMax();
    }

    public void UpdateVisuals(float timeElapsed, float timeElapsedStart)
    {
        // Without a session, or with an empty list of heroes, the page stays as it was. The
        // pattern also yields the first hero, needed below when nobody has the turn.
        if (AppData.Session is not { HeroRefs: [var firstHero, ..] } session)
        {
            return;
        }

        UpdateChildren(timeElapsed, timeElapsedStart);
        UpdateSkillButtons();
        // Advances the animators, so the spheres, which UpdateSkullRoll places further down, use
        // this frame's value.
        UpdateInterfaceBar(timeElapsed, timeElapsedStart);
        UpdateMap();
        UpdateCursor(timeElapsed);
        UpdateDiceRoller(timeElapsedStart);
        UpdateMorthain();
        UpdateTutorial(timeElapsed);
        UpdateSkullRoll(timeElapsed);
        MapControl.UpdateVisuals(timeElapsed, timeElapsedStart);
        GameInterfaceScreen.SetVisible(!session.IsPlayingCutscene);
        // Follows the hero whose turn it is, or the first hero between turns.
        LayOverMap((session.HeroTurnRef ?? firstHero).MapAreaRef);
        UpdateChat();
        UpdateTurnNotice(timeElapsed);
        UpdateHourglass(timeElapsed);
        UpdateHoverFeedback();
        UpdateTooltips(timeElapsed);
        UpdateHeroChoice();
        UpdateConnectionStatus(timeElapsed);
        NotePlaces();
    }

    /// <summary>
    /// Sets angle and value together so that they agree, and leaves the animator heading for its
    /// minimum. It then rests at 0 until someone calls PlayToMax, and IsTowardsMax is false, which
    /// keeps the end panel's signs hidden.
    /// </summary>
    private static void Rewind(AngleAnimator animator)
    {
        animator.Angle = animator.LerpValue = 0;
        animator.PlayToMin();
    }

    /// <summary>
    /// Children that do not implement IUpdateVisuals are passed over.
    /// </summary>
    private void UpdateChildren(float timeElapsed, float timeElapsedStart)
    {
        foreach (var child in LayoutRoot.Children)
        {
            (child as IUpdateVisuals)?.UpdateVisuals(timeElapsed, timeElapsedStart);
        }
    }

    private void UpdateMap() => MapCanvas.SetVisible(AppData.IsViewingMap);

    private void LayOverMap(MapArea? area)
    {
        // A hero without a map area gives a size of zero cells, so the layer shrinks to nothing
        // instead of failing.
        var size = area is null ? GridCell.Zero : new GridCell(area.Width, area.Height);
        (MapInterfaceCanvas.Width, MapInterfaceCanvas.Height) = MapControl.PixelsOf(size);
        MapInterfaceCanvas.Margin = new Thickness(MapControl.MapScrolling.X, MapControl.MapScrolling.Y, 0, 0);
    }
}
