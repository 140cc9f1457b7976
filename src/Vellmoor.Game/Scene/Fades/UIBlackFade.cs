namespace Vellmoor.Game.Scene;

/// <summary>A black sheet that fades in over a scene and away again.</summary>
public sealed class UIBlackFade : SceneSingleton<UIBlackFade>
{
    /// <summary>Carries the sheet's <see cref="Picture"/>. It gets deactivated, so it is not the fader's own.</summary>
    public required SceneObject BlackFadeImage;

    public InterpolationTypeId FadeInInterpolation = InterpolationTypeId.SineEaseOut;
    public InterpolationTypeId FadeOutInterpolation = InterpolationTypeId.SineEaseOut;
    public float FadeInLength, FadeOutLength;
    public Action? OnFadeOutCompleted, OnFadeInCompleted;

    public bool IsFadingIn { get; private set; }

    public bool IsFadingOut { get; private set; }

    public void StartFullBlack() => Cover(1);

    public void Show(Action? onCompleted)
    {
        OnFadeInCompleted = onCompleted;
        BlackFadeImage.IsActive = true;
        StartRoutine(FadeIn());
    }

    public void Hide(Action? onCompleted)
    {
        OnFadeOutCompleted = onCompleted;
        IsFadingOut = true;
        StartRoutine(FadeOut());
    }

    public void SetAlpha(float alpha) => BlackFadeImage.Get<Picture>().SetAlpha(alpha);

    // An earlier fade that ends meanwhile deactivates the sheet, so each step of this one activates it again.
    private void Cover(float alpha)
    {
        BlackFadeImage.IsActive = true;
        SetAlpha(alpha);
    }

    private IEnumerable<Wait> FadeIn()
    {
        yield return Wait.NextFrame;
        IsFadingIn = true;
        foreach (var wait in Easing.Run(0, 1, FadeInInterpolation, FadeInLength, Cover))
        {
            yield return wait;
        }

        IsFadingIn = false;
        OnFadeInCompleted?.Invoke();
    }

    private IEnumerable<Wait> FadeOut()
    {
        yield return Wait.NextFrame;
        foreach (var wait in Easing.Run(1, 0, FadeOutInterpolation, FadeOutLength, SetAlpha))
        {
            yield return wait;
        }

        IsFadingOut = false;
        BlackFadeImage.IsActive = false;
        OnFadeOutCompleted?.Invoke();
    }
}
