/*
 * Shows the end of a mission. ShowVictoryPanel and ShowDefeatPanel pick crest, stars and buttons
 * through ShowEndPanel, which rewinds both animators. Each call of AnimateEndPanel then takes one
 * step: first the fade, then the rising crest, then the dropping signs. UpdateAnimators moves the
 * two animators on, and PlaceEndPanel turns their values into margins.
 */
namespace Vellmoor.Game.Screens.Game;

// The panel of victory or defeat: a crest that rises, and two signs that drop from behind it.
public sealed partial class GameControl
{
    /// <summary>
    /// In opacity a second, so the fade takes 1 / 1.25 = 0.8 seconds.
    /// </summary>
    private const float EndPanelFade = 1.25f;
    private const float FirstRowDrop = 312, SecondRowDrop = 577;

    private SmoothSinusAnimatorMinusToPlus VictoryDefeatAnimator { get; } = new(SlidingPanel.Speed);

    private SmoothSinusAnimatorMinusToPlus VictoryDefeatMovementAnimator { get; } = new(SlidingPanel.Speed);

    private Grid FirstButtonRow => (Grid)VictoryDefeatButtonBackground1.Container;

    private Grid SecondButtonRow => (Grid)VictoryDefeatButtonBackground2.Container.Container;

    /// <summary>
    /// ShowEndPanel hides what it does not offer by walking this list, so a new button must be
    /// added here too.
    /// </summary>
    private TextBlock[] EndButtons => field ??=
    [
        TravelVillageTextButton, PlayAgainButton, ReplayLevelButton, QuitToMenuButton, QuitToMenuButtonFromMultiplayer,
    ];

    public void ShowDefeatPanel(bool isCampaign) =>
        ShowEndPanel(DefeatImage, luckyStars: 0, isCampaign ? [ReplayLevelButton, QuitToMenuButton] : null);

    public void ShowVictoryPanel(bool isCampaign, int luckyStars) =>
        ShowEndPanel(VictoryImage, luckyStars, isCampaign ? [TravelVillageTextButton, PlayAgainButton] : null);

    public void AnimateEndPanel(float elapsedTime)
    {
        VictoryScreen.Fade(EndPanelFade * elapsedTime);
        if (VictoryScreen.Opacity < 1)
        {
            return;
        }

        var hasRisen = VictoryDefeatMovementAnimator.State == AngleAnimator.StateId.WaitingAtMax;
        (hasRisen ? VictoryDefeatAnimator : VictoryDefeatMovementAnimator).PlayToMax();
        PlaceEndPanel();
    }

    private void ShowEndPanel(Image crest, int luckyStars, TextBlock[]? campaignButtons)
    {
        VictoryScreen.SetVisible(true);
        VictoryScreen.Opacity = 0;
        VictoryImage.SetVisible(crest == VictoryImage);
        DefeatImage.SetVisible(crest == DefeatImage);
        Star1Full.SetVisible(luckyStars >= 1);
        Star2Full.SetVisible(luckyStars >= 2);
        Star3Full.SetVisible(luckyStars >= 3);
        // Campaign panels offer two buttons and need both signs. Without a campaign the one quit
        // button is left.
        SecondButtonRow.SetVisible(campaignButtons is not null);
        var offered = campaignButtons ?? [QuitToMenuButtonFromMultiplayer];
        Array.ForEach(EndButtons, button => button.Container.SetVisible(offered.Contains(button)));
        // Both must be rewound before PlaceEndPanel reads them, or the panel would open in its
        // last position.
        Rewind(VictoryDefeatMovementAnimator);
        Rewind(VictoryDefeatAnimator);
        PlaceEndPanel();
    }

    private void PlaceEndPanel()
    {
        var (rise, drop) = (VictoryDefeatMovementAnimator.LerpValue, VictoryDefeatAnimator.LerpValue);
        VictoryCanvas.Margin = new Thickness(0, Application.DesignHeight * (1 - rise), 0, 0);
        FirstButtonRow.Margin = FirstButtonRow.Margin with { Top = FirstRowDrop * drop };
        SecondButtonRow.Margin = SecondButtonRow.Margin with { Top = SecondRowDrop * drop };
        FirstButtonRow.SetVisible(VictoryDefeatAnimator.IsTowardsMax);
        // Uses opacity because visibility already records whether this sign is wanted at all;
        // SetVisible here would undo that choice.
        SecondButtonRow.Opacity = VictoryDefeatAnimator.IsTowardsMax ? 1 : 0;
    }
}
