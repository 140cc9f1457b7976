/*
 * Adapts the finished page to a device by changing sizes, margins and texts in place. LoadSettings
 * picks the phone or the television layout and leaves the mark-up as it is for other settings. The
 * constructor calls it last. The phone's factors multiply what is already there, so a second call
 * would enlarge everything again.
 */
using static Vellmoor.Game.Screens.ElementScaling;

namespace Vellmoor.Game.Screens.Game;

// The layouts for a phone, where everything grows with the tiles, and for a television, which crops the edges.
public sealed partial class GameControl
{
    private const float PhoneReadingScale = 1.3f;
    private const float TelevisionReadingScale = 1.2f;

    public void LoadSettings(HardwareSettings settings)
    {
        if (settings == HardwareSettings.IPhone)
        {
            var factor = AppConstants.InterfaceScaleFactor;
            EnlargeBottomBar(factor);
            EnlargeCorner(factor);
            EnlargePanels(factor);
        }
        else if (settings == HardwareSettings.Xbox)
        {
            FitTelevision();
        }
    }

    private void EnlargeBottomBar(float factor)
    {
        TextBlock[] numbers = [GameHourglassTimeText, gameGoldText, .. BeltIcons.Select(StackTextOf)];
        FrameworkElement[] pieces =
        [
            mainMenuInterfaceSkeleton, stoneHourglass, stoneHourglassBG, stoneHourglassTablet, CancelActionButton,
            .. BeltIcons, .. BeltIcons.Select(StackBadgeOf),
        ];
        ScaleTexts(factor, numbers);
        // The two bars change size but keep their margins; the next line scales the pieces,
        // numbers and belt without them.
        ScaleSizes(factor, [.. pieces, mainMenuInterfaceBigBar, mainMenuInterfaceBigBar_Copy]);
        ScaleMargins(factor, [.. pieces, .. numbers, BeltIconsPanel]);

        // The cancel button's margin grows a second time, with the belt that it stands on.
        ScaleMargins(factor, CancelActionButton);
    }

    private void EnlargeCorner(float factor)
    {
        var icon = OpenEncyclopediaIcon.Margin;
        OpenEncyclopediaIcon.Margin = icon with { Left = icon.Left + 10, Top = (icon.Top + 30) * factor };

        // Taken before the loop, which changes the first star's own margin. With a factor of 1.5
        // and a first star at 10, the shift is -5 and the later scaling gives 5 * 1.5 = 7.5
        // instead of 15. The gaps between the stars still grow by the full factor.
        var (shiftLeft, shiftTop, _, _) = StarRewardGrid1.Margin * (1 - factor);
        foreach (var star in LuckyStars)
        {
            star.Margin = new Thickness(star.Margin.Left + shiftLeft, star.Margin.Top + shiftTop, 0, 0);
        }

        TextBlock[] scores = [TotalHighscoreTextHeader, TotalhighscoreText, ScoreTextHeader, HighscoreText];
        ScaleTexts(factor, scores);
        ScaleSizes(factor, [.. LuckyStars, ScorePlaque, OpenEncyclopediaIcon, ChatIcon]);
        ScaleMargins(factor, [.. LuckyStars, .. scores, StarRow, ChatIcon]);
    }

    private void EnlargePanels(float factor)
    {
        ScaleTexts(factor, TapToContinueText, MorthanSpeechText, MorthanSpeechTextSummon, SkullRollNumber, QuestSpeech);
        ScaleSizes(factor, ArrowHelper, MorthainPortait, EnemyTurnBorder, QuestBorder);
        ScaleMargins(factor, MorthanSpeechBorder, MorthanSpeechBorderSummon, MorthainPortait, EnemyTurnBorder);
        // Speech bubbles and encyclopedia texts grow by the fixed reading scale, not by the tiles'
        // factor.
        ScaleTexts(PhoneReadingScale, [.. EdgeBubbles.Select(bubble => bubble.Words)]);
        EncyGeneralItem1_Copy1.Height *= factor;
        EnlargeEncyclopedia(PhoneReadingScale, left: 0);
    }

    private void FitTelevision()
    {
        TopLeftInterfaceInfoGrid.Margin = new Thickness(50, 30, 0, 0);
        BottomGraphicsDefault.Margin = BottomGraphicsDefault.Margin with { Bottom = 15 };
        BottomGraphicsDefault.HorizontalAlignment = HorizontalAlignment.Center;
        mainMenuInterfaceBigBar_Copy.Margin = new Thickness(0, 0, 30, 0);
        OpenEncyclopediaIcon.SetVisible(false);
        CloseEncyclopediaButton.SetVisible(false);
        // UpdateLetterbox sets this prompt's visibility in each frame, so hiding it here would not
        // last; an empty text does.
        TapToContinueText.Text = "";
        EnlargeEncyclopedia(TelevisionReadingScale, left: 20);
    }

    /// <summary>
    /// Shared by both layouts. The left position is absolute, while the text scale multiplies the
    /// present size.
    /// </summary>
    private void EnlargeEncyclopedia(float textScale, float left)
    {
        foreach (var entry in EncyclopediaEntries)
        {
            ScaleTexts(textScale, entry.Title, entry.Description);
            entry.Panel.Left = left;
        }
    }
}
