/*
 * Drives the introduction, whose accept text pulses until a click begins the campaign, and the
 * ending, whose credits roll up, fade and give way to the thanks. Both are laid out again on each
 * update, so they follow a change of screen size. The ending keeps no phase flag:
 * UpdateGameCompleted reads it from the Top of ScrollFinishedGame. RewindGameCompleted must
 * therefore run before the ending is played again, or it would resume at its last position.
 */
namespace Vellmoor.Game.Screens.Menu;

// The campaign's first screen and its last.
public sealed partial class CutsceneControl
{
    private const float AcceptPulseDepth = 0.5f;
    private const float ButtonScaleAnimationSpeed = 2;
    private const float EndingAspectRatio = 1.7775f;
    private const float CreditsStartTop = 150;

    /// <summary>Design pixels a second, once the credits are up to speed.</summary>
    private const float CreditsSpeed = 70;

    private const float CreditsAcceleration = 0.1f;

    /// <summary>The last stretch of the credits' way, over which they fade.</summary>
    private const float CreditsFadeDistance = 324;

    private const float CreditsFadeSpeed = 0.25f;
    private const float ThanksFadeSpeed = 0.4f;

    /// <summary>Half the width of the introduction's scroll from roller to roller, their shadows too.</summary>
    private const float ScrollHalfWidth = 471;

    /// <summary>The least gap between a roller and the pause button, in design pixels.</summary>
    private const float RollerGapToPauseButton = 8;

    private readonly Oscillator ButtonScaleAnimationValue = new();

    /// <summary>The share of their full speed that the credits have reached.</summary>
    private float GameComplatedAcceleration;

    public TextBlock HeroIntroAccepText => field ??= Named<TextBlock>(nameof(HeroIntroAccepText));
    public Image ExitWindowsDemo => field ??= Named<Image>(nameof(ExitWindowsDemo));
    public Grid ScrollFinishedGame => field ??= Named<Grid>(nameof(ScrollFinishedGame));
    public TextBlock ThankyouPlaying => field ??= Named<TextBlock>(nameof(ThankyouPlaying));

    private Grid HeroIntroScreen => field ??= Named<Grid>(nameof(HeroIntroScreen));
    private Grid HeroIntroScroll => field ??= Named<Grid>(nameof(HeroIntroScroll));
    private Grid DemoFinishedScreen => field ??= Named<Grid>(nameof(DemoFinishedScreen));
    private Image endingBackground => field ??= Named<Image>(nameof(endingBackground));

    /// <summary>The final score.</summary>
    private TextBlock ExitWindowsDemo_Copy2 => field ??= Named<TextBlock>(nameof(ExitWindowsDemo_Copy2));

    public void RewindGameCompleted()
    {
        Canvas.SetLeft(ScrollFinishedGame, 0);
        Canvas.SetTop(ScrollFinishedGame, CreditsStartTop);
        ScrollFinishedGame.Opacity = 1;
        ThankyouPlaying.Opacity = 0;
        GameComplatedAcceleration = 0;
    }

    private static void BeginCampaign()
    {
        // A checkpoint left from earlier play is dropped before the fade towards loading begins.
        AppData.Checkpoint = null;
        SceneSwitcher.Begin(PresentationStateId.FadeoutLoadGame);
    }

    private void WireStoryScreens()
    {
        // The text and the plate are separate elements, so both get the handler.
        OnClick(HeroIntroAccepText, BeginCampaign);
        OnClick(Named<Border>("HeroIntroAcceptPlate"), BeginCampaign);
        OnClick(ExitWindowsDemo, () => SceneSwitcher.Begin(PresentationStateId.FadeoutLoadMenu));
    }

    private void UpdateHeroIntro(float elapsedTime)
    {
        var scale = HeroIntroScroll.Scale = ScrollScale();
        // Scale leaves Width unchanged, so the drawn width is worked out here: 942 at half scale
        // is 471, which leaves 264.5 on each side of a 1000 wide screen.
        Canvas.SetLeft(HeroIntroScroll, (DesignWidth - HeroIntroScroll.Width * scale) / 2);
        Canvas.SetTop(HeroIntroScroll, Application.DesignHeight * (1 - scale) / 2);
        var pulse = ButtonScaleAnimationValue.Advance(ButtonScaleAnimationSpeed * elapsedTime, 0, AcceptPulseDepth);
        // A pulse from 0 to 0.5 gives an opacity from 0.5 to 1, so the text does not vanish.
        HeroIntroAccepText.Opacity = 1 - AcceptPulseDepth + pulse;
    }

    /// <summary>Less than 1 where the screen is too narrow to keep the rollers out of the pause button's way.</summary>
    private float ScrollScale()
    {
        var button = MainPage.MainMenuButton;
        // Measured from the middle to the button's left edge. On a width of 1000, a button of 80
        // with a right margin of 20 leaves 392, a scale of about 0.83; on 1200 it leaves 492,
        // which is capped at 1.
        var room = DesignWidth / 2 - button.Width - button.Margin.Right - RollerGapToPauseButton;
        return Math.Min(1, room / ScrollHalfWidth);
    }

    private void UpdateGameCompleted(float elapsedTime)
    {
        endingBackground.Height = Application.DesignHeight;
        endingBackground.Width = Application.DesignHeight * EndingAspectRatio;
        Centre(endingBackground);
        Centre(ScrollFinishedGame);
        ExitWindowsDemo_Copy2.ShowNumber(AppData.Game.TotalScore + AppData.Game.Score);

        // The top at which the credits' lower edge meets the bottom of the screen: a height of 720
        // and credits of 2000 give -1280, and fading begins at -956.
        var lastTop = Application.DesignHeight - ScrollFinishedGame.Height;
        var hasEnded = ScrollFinishedGame.Top <= lastTop;
        ThankyouPlaying.SetVisible(hasEnded);
        if (hasEnded)
        {
            // Takes back any overshoot of the last step, so that the credits rest exactly at the
            // end.
            Canvas.SetTop(ScrollFinishedGame, lastTop);
            ThankyouPlaying.Fade(ThanksFadeSpeed * elapsedTime);
        }
        else
        {
            RollCredits(elapsedTime, isFading: ScrollFinishedGame.Top <= lastTop + CreditsFadeDistance);
        }
    }

    private void RollCredits(float elapsedTime, bool isFading)
    {
        if (isFading)
        {
            // At full speed the fading stretch lasts about 4.6 seconds and the fade itself 4, so
            // the credits are gone before they stop. The speed stays at what it had reached.
            ScrollFinishedGame.Fade(-CreditsFadeSpeed * elapsedTime);
        }
        else
        {
            // Full speed comes after ten seconds, by which time the credits have moved about 350
            // pixels.
            GameComplatedAcceleration = Math.Min(1, GameComplatedAcceleration + CreditsAcceleration * elapsedTime);
        }

        ScrollFinishedGame.Top -= CreditsSpeed * GameComplatedAcceleration * elapsedTime;
    }
}
