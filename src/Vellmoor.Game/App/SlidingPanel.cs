namespace Vellmoor.Game;

/// <summary>The half-second slide of a panel from the screen's edge, which shades the screen behind it.</summary>
public sealed class SlidingPanel
{
    private const float DegreesPerSecond = 180;
    private const float FullShade = 128;

    public readonly SmoothSinusAnimatorMinusToPlus Animator = new(DegreesPerSecond);

    /// <summary>Whether any of the panel is on the screen, or about to be.</summary>
    public bool IsOut => Animator.LerpValue > 0 || Animator.IsTowardsMax;

    /// <summary>How much of the panel's width is still beyond the edge.</summary>
    public float HiddenPartOf(FrameworkElement panel) => panel.Width * (1 - Animator.LerpValue);

    public void Update(Panel shade, float elapsedTime, float elapsedTimeStart)
    {
        Animator.Update(elapsedTime, elapsedTimeStart);
        (shade.Background as SolidColorBrush)?.Color.A = FullShade * Animator.LerpValue;
    }
}
