/*
 * Routes the menu's clicks through one table from element to action, and lights the buttons under
 * the mouse. OnClick fills the table and subscribes OnMainMenuButtonClick, which looks the sender
 * up and runs its action. Actions are built by wrapping: WithClick adds the sound, and
 * OnSettledClick adds a check that the button and its ancestors are opaque. The other parts of the
 * class wire their buttons through the same methods, so a click behind the black screen is dropped
 * for them too.
 */
namespace Vellmoor.Game.Screens.Menu;

// The default buttons, and how any button of the menu is wired and lit.
public sealed partial class MainMenu
{
    private const float ExitFadeSpeed = 2;

    private readonly Dictionary<object, Action> _clickActions = [];

    /// <summary>The captions that lie on a plate, all of which takes their clicks.</summary>
    private readonly List<(TextBlock Caption, Border Plate)> _plates = [];

    /// <summary>
    /// Looked up on first use and then kept. The name of the property is also the name of the
    /// element, so renaming one without the other breaks the lookup.
    /// </summary>
    public TextBlock PlayDemoText => field ??= Named<TextBlock>(nameof(PlayDemoText));
    public TextBlock PlayMultiplayer => field ??= Named<TextBlock>(nameof(PlayMultiplayer));
    public TextBlock optionsButtonText => field ??= Named<TextBlock>(nameof(optionsButtonText));
    public TextBlock CreditsButtonText => field ??= Named<TextBlock>(nameof(CreditsButtonText));

    private TextBlock leaderboardsButton => field ??= Named<TextBlock>(nameof(leaderboardsButton));
    private TextBlock exitGameButton => field ??= Named<TextBlock>(nameof(exitGameButton));

    public void OnMainMenuButtonClick(object sender, MouseButtonEventArgs? e = null)
    {
        if (!MainPage.IsBlackScreenShowing && _clickActions.TryGetValue(sender, out var action))
        {
            action();
        }
    }

    private static Action WithClick(Action action) => () =>
    {
        AppAudio.PlaySfx(SoundId.InterfaceClick);
        action();
    };

    /// <summary>
    /// Climbs to the root, since an element at opacity 1 still looks faded inside a parent at 0.9.
    /// A missing parent ends the climb and counts as opaque.
    /// </summary>
    private static bool IsFullyFadedIn(UIElement? element) =>
        element is null || (element.Opacity == 1 && IsFullyFadedIn(element.Parent));

    private static void StartDungeon()
    {
        AppData.Checkpoint = null;
        SceneSwitcher.Begin(PresentationStateId.FadeoutLoadXmlGame);
    }

    private static void Exit() => SceneSwitcher.Begin(PresentationStateId.FadeOutExit, ExitFadeSpeed);

    /// <summary>Every way out is deaf while the exit button's panel is not fully opaque.</summary>
    private void ExitUnlessFading()
    {
        if (IsFullyFadedIn(exitGameButton.Parent))
        {
            // The sound is wrapped inside the check, so a refused click is silent.
            WithClick(Exit)();
        }
    }

    private void WireDefaultButtons()
    {
        PlayMultiplayer.Text = "Dungeon";
        leaderboardsButton.Parent?.SetVisible(OperatingSystem.IsIOS());
        exitGameButton.Parent?.SetVisible(false);

        OnClick(PlayMultiplayer, WithClick(StartDungeon));
        OnSettledClick(PlayDemoText, WithClick(OpenSlots));
        OnSettledClick(optionsButtonText, () => MainPage.OnButtonClick(MainPage.MainMenuButton));
        OnSettledClick(CreditsButtonText, WithClick(ToggleCredits));
        OnSettledClick(leaderboardsButton, Social.ShowLeaderboard);
        OnClick(exitGameButton, ExitUnlessFading);
    }

    private void OpenSlots()
    {
        var game = MainPage.GameControl;
        // Passes on a click to the panel's first child, which must therefore exist, before the
        // slots are shown.
        game.OnButtonClick(game.MultiplayerHeroPanel.Children[0], new MouseButtonEventArgs());
        MenuState = MainMenuStatusId.ContinueStartNewGame;
    }

    private Action GoTo(MainMenuStatusId state) => () => MenuState = state;

    /// <summary>
    /// Wire an element once: a second call replaces its action but subscribes the handler again, so
    /// that one click would run the new action twice.
    /// </summary>
    private void OnClick(UIElement button, Action action)
    {
        _clickActions[button] = action;
        button.MouseLeftButtonUp += OnMainMenuButtonClick;
        if (button is TextBlock { Parent: Border plate } caption)
        {
            // The plate hands over its caption as the sender, because only the caption is a key in
            // the table.
            plate.MouseLeftButtonUp += (_, e) => OnMainMenuButtonClick(caption, e);
            _plates.Add((caption, plate));
        }
    }

    /// <summary>Wires a button that is deaf while its panel fades.</summary>
    private void OnSettledClick(UIElement button, Action action) => OnClick(button, () =>
    {
        if (IsFullyFadedIn(button))
        {
            action();
        }
    });

    private void DealwithHighlights()
    {
        var (x, y) = Application.Current.MousePosition;
        // One hit test serves all the buttons below. For a plate, a hit on its caption counts as
        // well, since the caption lies on top of it.
        var topmost = Application.HitTest(MainPage, x, y);
        foreach (var (caption, plate) in _plates)
        {
            Highlight(plate, topmost == plate || topmost == caption);
            (caption.IsHighlighted, caption.HighlightedColor) = (plate.IsHighlighted, HighlightColor);
        }

        foreach (var slot in _slots)
        {
            Highlight(slot.Delete, topmost == slot.Delete);
            Highlight(slot.Continue, topmost == slot.Continue);
        }

        HoverEffects.CheckForMouseOverOrTouchScaleEffect(CloseOptionsbutton.Container);
    }

    /// <summary>A button under another panel stays dark, since a click would not reach it.</summary>
    private static void Highlight(UIElement button, bool isTopmost)
    {
        HoverEffects.CheckForMouseOverOrTouch(button, HighlightColor);
        // This can only switch the light off, so being topmost does not light a button that the
        // hover check left dark.
        button.IsHighlighted &= isTopmost;
    }
}
