namespace Vellmoor.Ui.Animators;

/// <summary>A scale that breathes between two bounds.</summary>
/// <param name="looptimes">How many bounds it touches after each <see cref="Reset"/>; zero breathes for ever.</param>
public sealed class ScaleAnimator(int looptimes = 0)
{
    public float Scale = 1;
    public bool IsScalingUp = true;
    public float MinScale = 0.95f;
    public float MaxScale = 1.05f;

    /// <summary>Scale units per second.</summary>
    public float Speed = 0.6f;

    public int MaxLoopTimes = looptimes;
    public int LoopCounter = looptimes;

    public void Reset() => LoopCounter = 0;

    public void Update(float timeElapsed, float timeElapsedStart)
    {
        if (MaxLoopTimes != 0 && LoopCounter >= MaxLoopTimes)
        {
            return;
        }

        Scale += (IsScalingUp ? Speed : -Speed) * timeElapsed;
        if (IsScalingUp ? Scale >= MaxScale : Scale <= MinScale)
        {
            Scale = IsScalingUp ? MaxScale : MinScale;
            IsScalingUp = !IsScalingUp;
            LoopCounter++;
        }
    }
}
