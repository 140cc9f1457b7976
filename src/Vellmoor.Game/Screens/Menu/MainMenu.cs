/*
 * Shows one of four menu panels according to MenuState and moves their opacities a step on each
 * UpdateVisuals. A change of screen needs only a new MenuState: the next update starts fading
 * towards the panel that belongs to it. The constructor loads the markup first, because the slots
 * and the wiring look up elements in it, and it reads the slots before WireSlots. CrossFadeTo
 * keeps no progress of its own; the opacities of the panels are the whole state of a transition.
 */
namespace Vellmoor.Game.Screens.Menu;

/// <summary>The title menu: a state machine that cross-fades its panels and walks through the online login.</summary>
public sealed partial class MainMenu : UserControl, IUpdateVisuals
{
    private const float ButtonsFadeInSpeed = 2;
    private const float PanelFadeSpeed = 4;

    private static readonly Color HighlightColor = Color.FromArgb(255, 255, 128, 0);

    public MainMenuStatusId MenuState;

    public MainMenu()
    {
        InitializeComponent();
        _slots = [.. Enumerable.Range(1, SlotCount).Select(ReadSlotElements)];
        WireDefaultButtons();
        WireSlots();
        WireCredits();
        WireConnectionScreen();
        WireSparePanels();
        LoadSettings(AppData.SettingsId);
    }

    public StackPanel DefaultButtonsPanel => field ??= Named<StackPanel>(nameof(DefaultButtonsPanel));
    public Grid GridContinueSlotsScreen => field ??= Named<Grid>(nameof(GridContinueSlotsScreen));

    private static MainPage MainPage => App.Singleton.MainPage;

    private Image BackgroundCG => field ??= Named<Image>(nameof(BackgroundCG));

    /// <summary>One of these shows at a time.</summary>
    private Panel[] Panels =>
        field ??= [DefaultButtonsPanel, GridContinueSlotsScreen, PlayCampaignMultiplayerOptions, SelectMapTypePanel];

    public void UpdateVisuals(float elapsedTime, float elapsedTimeStart)
    {
        // ScaleFactorReverse brings the window's width to the units of the image. An image wider
        // than the window gets a negative Left and overhangs both sides equally: 500 against 600
        // gives -50.
        BackgroundCG.Left = (ActualWidth * Application.Current.ScaleFactorReverse - BackgroundCG.Width) / 2;
        UpdateCredits(elapsedTime, elapsedTimeStart);
        DealwithHighlights();
        UpdatePanels(elapsedTime);
        UpdateConnection(elapsedTime);
    }

    private void InitializeComponent() =>
        Application.LoadComponent(this, "/Vellmoor;component/Controls/MainMenu.xaml");

    private void UpdatePanels(float elapsedTime)
    {
        switch (MenuState)
        {
            case MainMenuStatusId.DefaultButtons:
                CrossFadeTo(DefaultButtonsPanel, ButtonsFadeInSpeed, elapsedTime);
                break;
            case MainMenuStatusId.ContinueStartNewGame:
                AskToDelete(false);
                CrossFadeTo(GridContinueSlotsScreen, PanelFadeSpeed, elapsedTime);
                break;
            // No cross-fade runs here, so the slots' panel keeps the opacity it had while the
            // question stands. Going back to ContinueStartNewGame withdraws the question.
            case MainMenuStatusId.ConfirmDeleteSave:
                AskToDelete(true);
                break;
            case MainMenuStatusId.SelectMultiplayerMode:
                CrossFadeTo(PlayCampaignMultiplayerOptions, PanelFadeSpeed, elapsedTime);
                break;
            case MainMenuStatusId.SelectMapType:
                CrossFadeTo(SelectMapTypePanel, PanelFadeSpeed, elapsedTime);
                break;
        }
    }

    /// <summary>
    /// Fades the other panels out, and then the chosen one in. The map types are not waited for, nor, by the map
    /// types, the online options that lead to them.
    /// </summary>
    private void CrossFadeTo(Panel chosen, float fadeInSpeed, float elapsedTime)
    {
        var unwaited = chosen == SelectMapTypePanel ? PlayCampaignMultiplayerOptions : SelectMapTypePanel;
        var isClear = true;
        foreach (var panel in Panels)
        {
            if (panel != chosen)
            {
                panel.Fade(-PanelFadeSpeed * elapsedTime);
                // The test is for exactly 0, so a panel at 0.01 still holds the chosen one back
                // for another update.
                isClear &= panel.Opacity == 0 || panel == unwaited;
            }
        }

        chosen.SetVisible(isClear);
        if (!isClear)
        {
            return;
        }

        // The unwaited panel may still be half visible here and is cut to 0 at once. The chosen
        // one climbs from 0, in half a second at speed 2.
        foreach (var panel in Panels)
        {
            panel.SetVisible(panel == chosen);
            panel.Opacity = panel == chosen ? Math.Min(1, panel.Opacity + fadeInSpeed * elapsedTime) : 0;
        }
    }
}
