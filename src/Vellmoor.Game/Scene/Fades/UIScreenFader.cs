/*
 * Drives the alpha and the scale of two screens, a root and an inner one, from a single factor
 * that runs between 0 and 1. A Prepare method stores a screen and its elements, and the fade
 * started afterwards passes each eased factor to ShowRoot or ShowInner, which both end in Show.
 * Those two read the stored fields at every step, so preparing another screen in mid-fade
 * redirects the rest of it. A fade has no callback; its end shows in its flag.
 */
using System.Numerics;

namespace Vellmoor.Game.Scene;

/// <summary>Fades and scales a screen of a canvas in or out, and pushes back an inner screen behind it.</summary>
public sealed class UIScreenFader : SceneSingleton<UIScreenFader>
{
    public List<StoredUIObject> FadeInOutStoreObjects = [];
    public SceneObject? StoredRootUIScreen;
    public float UIInnerScale = 1, UIStartScale = 1;
    public InterpolationTypeId InterpolationStyleFadeIn, InterpolationStyleFadeOut;
    public InterpolationTypeId InterpolationStyleInsideFadeIn, InterpolationStyleInsideFadeOut;

    /// <summary>A fade lasts one second over its speed.</summary>
    public float FadeInSpeed = 1, FadeOutSpeed = 1, FadeInsideInSpeed = 1, FadeInsideOutSpeed = 1;

    public List<StoredUIObject> FadeInsideInOutStoredObjects = [];
    public SceneObject? FadeInsideInOutRootScreen;

    public bool IsFadingIn { get; private set; }

    public bool IsFadingOut { get; private set; }

    public bool IsFadingInsideIn { get; private set; }

    public bool IsFadingInsideOut { get; private set; }

    public bool IsPerformingAnyKindOfFade() => IsFadingIn || IsFadingOut || IsFadingInsideIn || IsFadingInsideOut;

    public void PrepareFadeIn(SceneObject rootUIScreen, List<StoredUIObject>? cachedUIObjects = null)
    {
        // Collecting comes before hiding: ShowRoot(0) sets the alphas to zero, and a collection
        // made after it would store those zeros as the full values.
        PrepareFadeOut(rootUIScreen, cachedUIObjects);
        ShowRoot(0);
    }

    public void PrepareFadeOut(SceneObject rootUIScreen, List<StoredUIObject>? cachedUIObjects = null)
    {
        StoredRootUIScreen = rootUIScreen;
        // A list passed in is kept as it is. Otherwise the present alphas count as fully shown, so
        // the screen must not be half faded at this point.
        FadeInOutStoreObjects = cachedUIObjects ?? [.. Collect(rootUIScreen)];
    }

    public void PrepareInsideFadeInOut(SceneObject rootUIScreen, List<StoredUIObject>? cachedUIObjects = null)
    {
        FadeInsideInOutRootScreen = rootUIScreen;
        FadeInsideInOutStoredObjects = cachedUIObjects ?? [.. Collect(rootUIScreen)];
    }

    public void FadeIn() =>
        StartRoutine(Fade(0, 1, InterpolationStyleFadeIn, FadeInSpeed, ShowRoot, runs => IsFadingIn = runs));

    public void FadeOut() =>
        StartRoutine(Fade(1, 0, InterpolationStyleFadeOut, FadeOutSpeed, ShowRoot, runs => IsFadingOut = runs));

    /// <summary>Pushes the inner screen back, out of sight.</summary>
    public void FadeInInside() => StartRoutine(
        Fade(1, 0, InterpolationStyleInsideFadeIn, FadeInsideInSpeed, ShowInner, runs => IsFadingInsideIn = runs));

    /// <summary>Brings the inner screen forward again.</summary>
    public void FadeOutInside() => StartRoutine(
        Fade(0, 1, InterpolationStyleInsideFadeOut, FadeInsideOutSpeed, ShowInner, runs => IsFadingInsideOut = runs));

    /// <summary>
    /// Walks the levels below the screen but leaves out graphics on the screen object itself. The
    /// walk is lazy, so callers copy it into a list, which fixes the alphas before a fade changes
    /// them.
    /// </summary>
    private static IEnumerable<StoredUIObject> Collect(SceneObject screen) => screen.Children.SelectMany(child =>
        Collect(child).Concat(
            child.GetAll<CanvasGraphic>().Select(graphic => new StoredUIObject(child, graphic.Color.A))));

    private static IEnumerable<Wait> Fade(
        float from, float to, InterpolationTypeId curve, float speed, Action<float> show, Action<bool> setFlag)
    {
        setFlag(true);
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        foreach (var wait in Easing.Run(from, to, curve, 1 / speed, show))
        {
            yield return wait;
        }

        setFlag(false);
    }

    private static void Show(SceneObject? screen, List<StoredUIObject> elements, float hiddenScale, float factor)
    {
        elements.ForEach(element => element.SetAlpha(factor));
        // With a hidden scale of 0.8, a factor of 0.5 gives 0.9; with the default of 1 the size
        // stays put.
        var scale = float.Lerp(hiddenScale, 1, factor);
        screen?.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private void ShowRoot(float factor) => Show(StoredRootUIScreen, FadeInOutStoreObjects, UIStartScale, factor);

    private void ShowInner(float factor) =>
        Show(FadeInsideInOutRootScreen, FadeInsideInOutStoredObjects, UIInnerScale, factor);

    /// <summary>An object with a graphic, and the alpha that it has when fully shown.</summary>
    public sealed record StoredUIObject(SceneObject UIObject, float StoredAlpha)
    {
        public void SetAlpha(float factor)
        {
            // Multiplies the stored alpha, not the current one, so steps do not compound: 0.8 at a
            // factor of 0.5 is 0.4 however often it is set.
            foreach (var graphic in UIObject.GetAll<CanvasGraphic>())
            {
                graphic.SetAlpha(StoredAlpha * factor);
            }
        }
    }
}
