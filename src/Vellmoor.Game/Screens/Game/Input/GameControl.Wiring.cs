/*
 * Connects the page's elements to their handlers, and sets their hover state anew at each call of
 * UpdateHoverFeedback. Map and encyclopedia events are subscribed directly, while releases on the
 * dice backdrop, skull, belt and buttons pass through WireSettled, which drops those that come
 * before the control has settled. WireHandlers is meant to run once, as a second call would
 * subscribe every handler again and one click would act twice.
 */
namespace Vellmoor.Game.Screens.Game;

// Which element leads to which handler, and how an element answers the pointer resting on it.
public sealed partial class GameControl
{
    /// <summary>The buttons that are a text on a plate.</summary>
    private TextBlock[] TextButtons =>
        field ??= [.. EndButtons, SelectHeroButton, ConnectionMessageButton, CloseHowToPlayTextButton];

    /// <summary>Hears every release, so that a press ends wherever the pointer has got to.</summary>
    public void OnLeftButtonUp(MouseButtonEventArgs e)
    {
        (SelectedTooltipElement, SelectedTooltipItem) = (null, null);
        IsEncylcopediaButtonDown = false;
        ForgetMapPress();
    }

    /// <summary>
    /// The two differ for a text button, where the whole plate is tested for the pointer but the
    /// text on it lights up.
    /// </summary>
    private static void HighlightIfPointed(UIElement element, UIElement area) =>
        (element.IsHighlighted, element.HighlightedColor) = (HoverEffects.IsPointed(area), _pointedColor);

    private void WireHandlers()
    {
        Application.Current.InputTextTyper.EndTextEvent += InputTextTyper_EndTextEvent;
        MapControl.IsSpeechShownElsewhere = SpeaksFromEdge;
        MapControl.BelowTopBars = BelowTopBars;
        MapControl.LayoutRoot.MouseLeftButtonDown += MapControl_MouseLeftButtonDown;
        MapControl.LayoutRoot.MouseLeftButtonUp += LayoutRoot_MouseLeftButtonUp;
        MapControl.LayoutRoot.MouseDoubleLeftButtonUp += LayoutRoot_MouseDoubleLeftButtonUp;
        EncyclopediaGrid.MouseLeftButtonDown += CreditsStackPanel_MouseLeftButtonDown;
        EncyclopediaGrid.MouseLeftButtonUp += CreditsStackPanel_MouseLeftButtonUp;
        EncyclopediaGrid.MouseMove += CreditsStackPanel_MouseMove;
        WireSettled(DiceRollerBackdrop, DiceRollerBackdrop_MouseLeftButtonUp);
        WireSettled(SkullRollHighlight2, SkullRollClosed_MouseLeftButtonUp);
        foreach (var icon in BeltIcons)
        {
            // The press is not held back by WireSettled: it only picks the tooltip's item and
            // starts its timer, while the release waits until the icon has settled.
            icon.MouseLeftButtonDown += border_MouseLeftButtonDown;
            WireSettled(icon, border_MouseLeftButtonUp);
        }

        foreach (var button in ButtonActions.Keys)
        {
            WireSettled(button, OnButtonClick);
        }

        foreach (var label in TextButtons)
        {
            // The plate hears the click, but the label is passed on as the sender, so
            // OnButtonClick is handed the text block and not its container.
            WireSettled(label.Container, (_, e) => OnButtonClick(label, e));
        }
    }

    private void UpdateHoverFeedback()
    {
        HoverEffects.CheckForMouseOverOrTouchScaleEffect(CloseEncyclopediaButton.Container);
        HoverEffects.CheckForMouseOverOrTouchScaleEffect(ChatIcon);
        ReadOnlySpan<UIElement> pictures = [stoneHourglass, OpenEncyclopediaIcon, CancelActionButton];
        foreach (var picture in pictures)
        {
            HighlightIfPointed(picture, picture);
        }

        foreach (var icon in BeltIcons)
        {
            HighlightIfPointed(icon, icon);
        }

        foreach (var label in TextButtons)
        {
            HighlightIfPointed(label, label.Container);
        }
    }
}
