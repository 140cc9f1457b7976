/*
 * Frames the screen when the player is not acting. The banner methods are driven from outside with
 * a blend from 0 to 1, while UpdateLetterbox and UpdateDimming run in each frame and follow the
 * state by themselves. The banner's visibility also steers the dimming and the wizard's portrait.
 */
namespace Vellmoor.Game.Screens.Game;

// How the screen is dressed while others have the floor: the letterbox of a dialogue, and the monsters' banner.
public sealed partial class GameControl
{
    private const float LetterboxHeight = 50;
    private const float LetterboxPixelsPerSecond = 370;
    private const float BannerTravel = 500;
    private const float PortraitOpacity = 0.75f;

    public bool IsEnemyTurnBannerVisible => EnemyTurnBorder.IsShown;

    public float EnemyTurnBorderLerp { get; set; }

    public void ShowEnemyTurnBanner()
    {
        EnemyTurnBackground.Opacity = 0;
        EnemyTurnBorder.SetVisible(true);
        PlaceBanner(-EnemyTurnBorder.Width, opacity: 0);
    }

    /// <summary>
    /// Blend 0 stands 500 pixels to the left and transparent, blend 1 in place and opaque. The way
    /// out goes on to the right, from 0 to 500.
    /// </summary>
    public void SlideEnemyTurnBannerIn(float blend) => PlaceBanner((blend - 1) * BannerTravel, opacity: blend);

    public void SlideEnemyTurnBannerOut(float blend) => PlaceBanner(blend * BannerTravel, opacity: 1 - blend);

    public void HideEnemyTurnBanner()
    {
        EnemyTurnBorder.SetVisible(false);
        EnemyTurnBackground.SetVisible(false);
    }

    private void PlaceBanner(float left, float opacity)
    {
        EnemyTurnBorder.Margin = new Thickness(left, EnemyTurnBorder.Margin.Top, 0, 0);
        EnemyTurnBorder.Opacity = opacity;
    }

    private void UpdateLetterbox(float timeElapsed)
    {
        var step = (IsDialogueLike ? 1 : -1) * LetterboxPixelsPerSecond * timeElapsed;
        // The margin itself is the memory of the animation. It moves between -50, out of sight,
        // and 0, and takes about 0.14 seconds at 370 pixels a second.
        var inset = Math.Clamp(cutsceneBorder1.Margin.Top + step, -LetterboxHeight, 0);
        // The pause panel hides the bars but does not stop their movement.
        var isShown = inset > -LetterboxHeight && !IsPausePanelOpen;
        cutsceneBorder1.Margin = cutsceneBorder1.Margin with { Top = inset };
        cutsceneBorder2.Margin = cutsceneBorder2.Margin with { Bottom = inset };
        cutsceneBorder1.SetVisible(isShown);
        cutsceneBorder2.SetVisible(isShown);
        TapToContinueText.SetVisible(IsDialogueLike);
        TapToContinueText.Opacity = PulsingOpacity;
    }

    private void UpdateDimming(float timeElapsed)
    {
        var isWizardWatching = IsEnemyTurnBannerVisible || IsDialogueLike;
        alphaEdgeMonstersTurn.FadeOrCollapse(FadeStep(IsEnemyTurnBannerVisible, QuickFade, SlowFade, timeElapsed));
        alphaDialogueScreen.FadeOrCollapse(FadeStep(IsDialogueLike, QuickFade, SlowFade, timeElapsed));
        MorthainPortait.FadeOrCollapse(FadeStep(isWizardWatching, QuickFade, QuickFade, timeElapsed), PortraitOpacity);
    }
}
