namespace Vellmoor.Game.Screens;

/// <summary>The half-second slide of a panel from the screen's edge, which shades the screen behind it.</summary>
internal sealed class SlidingPanel
{
    /// <summary>Of the animator, in degrees a second.</summary>
    public const float Speed = 180;

    private const float FullShade = 128;

    public readonly SmoothSinusAnimatorMinusToPlus Animator = new(Speed);

    /// <summary>Whether any of the panel is on the screen, or about to be.</summary>
    public bool IsOut => Animator.LerpValue > 0 || Animator.IsTowardsMax;

    /// <summary>Darkens what lies behind a panel, by as much of it as has slid in.</summary>
    public static void Shade(Panel shade, float slide) =>
        (shade.Background as SolidColorBrush)?.Color.A = FullShade * slide;

    /// <summary>How much of the panel's width is still beyond the edge.</summary>
    public float HiddenPartOf(FrameworkElement panel) => panel.Width * (1 - Animator.LerpValue);

    public void Update(Panel shade, float elapsedTime, float elapsedTimeStart)
    {
        Animator.Update(elapsedTime, elapsedTimeStart);
        Shade(shade, Animator.LerpValue);
    }
}
