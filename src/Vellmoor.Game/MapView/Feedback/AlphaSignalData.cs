namespace Vellmoor.Game.MapView;

/// <summary>A blink that points an object out: three dips of its opacity, and a short rest.</summary>
public sealed class AlphaSignalData
{
    private const float SecondsPerCycle = 0.13f;
    private const float DippedOpacity = 0.7f;
    private const int RestingCycle = 6;

    public AlphaSignalData(MapObject mapObject)
    {
        MapObject = mapObject;
        Animator.Begin(SecondsPerCycle, 1);
    }

    public MapObject MapObject { get; }

    /// <summary>Even cycles dip and odd ones recover.</summary>
    public int Cycle { get; private set; }

    public bool HasEnded => Cycle > RestingCycle;

    private SmoothSinusAnimator Animator { get; } = new();

    public void Update(float timeElapsed, float timeElapsedStart)
    {
        Animator.Update(timeElapsed, timeElapsedStart);
        var progress = Animator.LerpValue;
        var dip = Cycle == RestingCycle ? 0 : AppHelpers.IsOdd(Cycle) ? 1 - progress : progress;
        if (progress >= 1)
        {
            Cycle++;
            Animator.Begin(SecondsPerCycle, 1);
        }

        MapObject.OpacityAnimation = HasEnded ? null : AppHelpers.Lerp(1f, DippedOpacity, dip);
    }
}
