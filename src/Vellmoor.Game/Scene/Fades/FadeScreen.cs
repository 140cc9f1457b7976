namespace Vellmoor.Game.Scene;

/// <summary>Fades the whole screen to black or clear in a second, or in half of one while the camera zooms.</summary>
public sealed class FadeScreen : SceneSingleton<FadeScreen>
{
    public const float FadeZoomTimeLenth = 0.5f;
    public const float MaxFadeZoom = 2;

    /// <summary>Its object is deactivated, so it must not be the fader's own.</summary>
    public required Picture Image;

    public Action? OnTurnedBlack, OnTurnedClear, OnFadeZoomOutCompleted, OnFadeZoomInCompleted;
    public bool IsFadeZoomOut, IsFadeZoomIn;
    public float TimeZoomStarted;
    public Rgba FadeZoomOutColor = Rgba.Black;
    public InterpolationTypeId InterpolationType = InterpolationTypeId.SineEaseInOut;

    public void ToBlack(Action? callback)
    {
        OnTurnedBlack = callback;
        StartRoutine(Fade(0, 1));
    }

    public void ToClear(Action? callback)
    {
        OnTurnedClear = callback;
        StartRoutine(Fade(1, 0));
    }

    public void FadeOutWithZoomOut(Action? callback)
    {
        (IsFadeZoomOut, OnFadeZoomOutCompleted) = (true, callback);
        BeginZoom(0);
    }

    public void FadeInWithZoomIn(Action? callback)
    {
        (IsFadeZoomIn, OnFadeZoomInCompleted) = (true, callback);
        BeginZoom(1);
    }

    // Each fade is wound up before its callback, which may well start the next one.
    protected override void Update()
    {
        if (IsFadeZoomOut && StepZoom(0, 1))
        {
            IsFadeZoomOut = false;
            OnFadeZoomOutCompleted?.Invoke();
        }
        else if (IsFadeZoomIn && StepZoom(1, 0))
        {
            IsFadeZoomIn = false;
            Image.Owner.IsActive = false;
            OnFadeZoomInCompleted?.Invoke();
        }
    }

    private IEnumerable<Wait> Fade(float from, float to)
    {
        Image.Owner.IsActive = true;
        for (var progress = 0f; progress < 1;)
        {
            progress = Math.Min(progress + Time.Elapsed, 1);
            Image.Color = Rgba.Black with { A = float.Lerp(from, to, progress) };
            yield return Wait.NextFrame;
        }

        Image.Owner.IsActive = to > 0;
        (to > 0 ? OnTurnedBlack : OnTurnedClear)?.Invoke();
    }

    private void BeginZoom(float alpha)
    {
        TimeZoomStarted = Time.SinceStart;
        Image.Color = FadeZoomOutColor with { A = alpha };
        Image.Owner.IsActive = true;
    }

    /// <summary>Answers whether the fade has reached its end.</summary>
    private bool StepZoom(float from, float to)
    {
        var cover = Interpolations.GetValue(from, to, InterpolationType, TimeZoomStarted, FadeZoomTimeLenth);
        CameraScrollZoom.Instance?.ExternalNonCapedZoomForces.Add(cover * MaxFadeZoom);
        Image.SetAlpha(cover);
        return Time.SinceStart >= TimeZoomStarted + FadeZoomTimeLenth;
    }
}
