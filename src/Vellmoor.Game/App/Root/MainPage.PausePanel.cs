/*
 * Opens, slides and closes the pause panel, and fades the button that opens it. TogglePausePanel
 * shows the grid and sends the slide's animator to its maximum, while ClosePausePanel only sends
 * it back. UpdatePausePanel follows the slide in each frame and collapses the grid once the slide
 * is no longer out. A panel on its way out therefore still counts as open, but not as staying.
 */
namespace Vellmoor.Game;

// The pause and options panel: how it opens, slides and looks.
public sealed partial class MainPage
{
    private const string ReturnToGameText = "Return to Game";
    private const float PauseButtonFadeSpeed = 2;
    private const float PauseButtonRestOpacity = 0.6f;
    private const float DimmedOpacity = 0.5f;

    private readonly SlidingPanel _pauseSlide = new();

    public Border MainMenuButton => field ??= Named<Border>(nameof(MainMenuButton));
    public Grid pauseGrid => field ??= Named<Grid>(nameof(pauseGrid));
    public Grid pauseGameBorder => field ??= Named<Grid>(nameof(pauseGameBorder));

    public bool IsPausePanelOpen => pauseGrid.Visibility == Visibility.Visible;

    /// <summary>Whether the panel is open and not on its way out.</summary>
    public bool IsPausePanelStaying => IsPausePanelOpen && _pauseSlide.Animator.IsTowardsMax;

    private TextBlock GamePausedText => field ??= Named<TextBlock>(nameof(GamePausedText));
    private TextBlock menuOptionContinue => field ??= Named<TextBlock>(nameof(menuOptionContinue));

    /// <summary>
    /// Skips the slide by collapsing the grid directly. The animator is turned back as well, so
    /// that it is not left aiming at the open position.
    /// </summary>
    public void ClosePausePanelAtOnce()
    {
        pauseGrid.Visibility = Visibility.Collapsed;
        _pauseSlide.Animator.PlayToMin();
    }

    /// <summary>While the panel is open, nothing under it hears the pointer move.</summary>
    public UIElement? FindHoverTarget(Point point) =>
        IsPausePanelOpen ? Application.HitTest(pauseGrid, point.X, point.Y) ?? this
        : Application.IsMouseInside(MainMenuButton.ScreenCoordinates, point.X, point.Y) ? MainMenuButton
        : null;

    /// <summary>
    /// A click while the panel is sliding out opens it again, because such a panel is no longer
    /// staying.
    /// </summary>
    private void TogglePausePanel()
    {
        if (IsPausePanelStaying)
        {
            ClosePausePanel();
            return;
        }

        var isInMenu = AppData.State == AppState.MainMenu;
        GamePausedText.Text = isInMenu ? "Options" : "Game Paused";
        ShowMainOptions();
        // This must follow ShowMainOptions, which writes the return text to the same caption and
        // would overwrite "Back" in the main menu.
        menuOptionContinue.Text = isInMenu ? "Back" : ReturnToGameText;
        pauseGrid.Visibility = Visibility.Visible;
        _pauseSlide.Animator.PlayToMax();
    }

    private void ClosePausePanel() => _pauseSlide.Animator.PlayToMin();

    /// <summary>Takes away the buttons that mean nothing on this screen.</summary>
    private void OfferPauseButtons(AppState state)
    {
        // In other states the buttons keep what they were last given.
        if (state is not (AppState.MainMenu or AppState.Game or AppState.Cutscene))
        {
            return;
        }

        var isInMission = state == AppState.Game;
        Offer(openEncyclopediaFromOptionsButton, isInMission, isInMission);
        // In multiplayer the row stays in place but is dimmed to 0.5 and takes no clicks. With no
        // session the comparison with true fails, so the button stays enabled.
        Offer(lastCheckpointButton, isInMission, isInMission && AppData.Session?.IsMultiplayer != true);
        Offer(quitToMenuButton, state != AppState.MainMenu, state != AppState.MainMenu);

        static void Offer(Border button, bool isShown, bool isEnabled)
        {
            button.IsHitTestVisible = isEnabled;
            button.Parent?.Opacity = isEnabled ? 1 : DimmedOpacity;

            // The whole row goes, so that the buttons below close up.
            (button.Parent?.Parent ?? button.Parent)?.SetVisible(isShown);
        }
    }

    private void UpdatePausePanel(float elapsedTime, float elapsedTimeStart)
    {
        UpdatePauseButton(elapsedTime);
        _pauseSlide.Update(pauseGrid, elapsedTime, elapsedTimeStart);
        if (!IsPausePanelOpen)
        {
            return;
        }

        // The part still hidden becomes a negative right margin: 120 hidden gives -120, and 0 puts
        // the border in its place.
        pauseGameBorder.Margin = new Thickness(0, 0, -_pauseSlide.HiddenPartOf(pauseGameBorder), 0);
        pauseGrid.SetVisible(_pauseSlide.IsOut);
        foreach (var button in _plateButtons)
        {
            HoverEffects.CheckForMouseOverOrTouchScaleEffect(button.Parent ?? button, button);
        }
    }

    private void UpdatePauseButton(float elapsedTime)
    {
        var isEnding = AppData.State == AppState.Cutscene && AppData.Cutscene == CutsceneId.GameCompleted;
        MainMenuButton.SetVisible(AppData.State != AppState.MainMenu && !isEnding);

        var (x, y) = Application.Current.MousePosition;
        var direction = Application.IsMouseInside(MainMenuButton.ScreenCoordinates, x, y) ? 1 : -1;
        // The opacity changes by 2 a second between 0.6 and 1, so the whole way takes 0.2 seconds.
        var opacity = MainMenuButton.Opacity + direction * PauseButtonFadeSpeed * elapsedTime;
        MainMenuButton.Opacity = Math.Clamp(opacity, PauseButtonRestOpacity, 1);
    }
}
