/*
 * Lays a black cover over the page and fades it in or out. TurntoBlack and TurntoWhite store a
 * direction and speed through StartFade; UpdateBlackScreen then moves the opacity in each frame
 * and ends the fade itself at either limit. SceneSwitcher polls IsScreenBlack and IsDarkening to
 * learn when a scene may change.
 */
namespace Vellmoor.Game;

public sealed partial class MainPage
{
    /// <summary>The direction of the running fade: 1 towards black, -1 towards clear.</summary>
    private float BlackScreenAnimationValue;

    private bool IsBlackScreenAnimating;
    private float mSpeed;

    public Grid BlackScreen => field ??= Named<Grid>(nameof(BlackScreen));

    /// <summary>Whether any of the black screen shows. Pages refuse clicks while it does.</summary>
    public bool IsBlackScreenShowing => !IsScreenClear && BlackScreen.Opacity > 0;

    public bool IsDarkening => IsBlackScreenAnimating && BlackScreenAnimationValue > 0;

    public bool IsScreenBlack => BlackScreen.Opacity >= 1;

    public bool IsScreenClear => BlackScreen.Visibility == Visibility.Collapsed;

    public void TurntoBlack(float speed) => StartFade(1, speed);

    public void TurntoWhite(float speed) => StartFade(-1, speed);

    public void InstantBlack() => SetBlackScreen(Visibility.Visible, 1);

    public void InstantWhite() => SetBlackScreen(Visibility.Collapsed, 0);

    private void StartFade(float direction, float speed)
    {
        BlackScreenAnimationValue = direction;
        IsBlackScreenAnimating = true;
        mSpeed = speed;
        // A fade starts from its far end, whatever shows now: TurntoBlack at opacity 0.7 first
        // drops to 0.
        SetBlackScreen(Visibility.Visible, direction > 0 ? 0 : 1);
    }

    private void UpdateBlackScreen(float elapsedTime)
    {
        if (!IsBlackScreenAnimating)
        {
            return;
        }

        // At speed 4 a frame of 0.05 seconds moves the opacity by 0.2. The clamp lands on exactly
        // 0 or 1, which the equality tests below rely on.
        var opacity = Math.Clamp(BlackScreen.Opacity + BlackScreenAnimationValue * elapsedTime * mSpeed, 0, 1);
        var hasCleared = BlackScreenAnimationValue < 0 && opacity == 0;
        IsBlackScreenAnimating = !hasCleared && !(BlackScreenAnimationValue > 0 && opacity == 1);
        SetBlackScreen(hasCleared ? Visibility.Collapsed : Visibility.Visible, opacity);
    }

    private void SetBlackScreen(Visibility visibility, float opacity) =>
        (BlackScreen.Visibility, BlackScreen.Opacity) = (visibility, opacity);
}
