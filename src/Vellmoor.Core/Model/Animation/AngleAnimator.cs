namespace Vellmoor.Core.Model;

/// <summary>Swings an angle between 0 and 90 degrees, and turns it into a value from 0 to 1.</summary>
public abstract class AngleAnimator(float playbackSpeed)
{
    /// <summary>Both the end of the swing and the default speed, at which a swing takes a second.</summary>
    protected const float MaxAngle = 90;

    public StateId State;
    public float Angle;

    /// <summary>In degrees per second.</summary>
    public float PlaybackSpeed = playbackSpeed;

    public float LerpValue;

    /// <summary>Where the angle rests, or which end it is running to.</summary>
    public enum StateId
    {
        WaitingAtMin,
        RunningatMax,
        WaitingAtMax,
        RunningAtMin,
    }

    public bool IsTowardsMax => State is StateId.RunningatMax or StateId.WaitingAtMax;

    public void PlayToMax() => State = StateId.RunningatMax;

    public void PlayToMin() => State = StateId.RunningAtMin;

    public void Update(float elapsed, float now)
    {
        if (State is StateId.WaitingAtMin or StateId.WaitingAtMax)
        {
            return;
        }

        Angle = Math.Clamp(Angle + (IsTowardsMax ? PlaybackSpeed : -PlaybackSpeed) * elapsed, 0, MaxAngle);
        LerpValue = ValueAt(Angle);
        if (State == StateId.RunningatMax && Angle >= MaxAngle)
        {
            State = TurnsBack() ? StateId.RunningAtMin : StateId.WaitingAtMax;
        }
        else if (State == StateId.RunningAtMin && Angle <= 0)
        {
            State = TurnsBack() ? StateId.RunningatMax : StateId.WaitingAtMin;
        }
    }

    protected virtual float ValueAt(float degrees) => MathF.Sin(Helper.ToRadians(degrees));

    /// <summary>Asked once each time the angle reaches an end.</summary>
    protected virtual bool TurnsBack() => false;
}

/// <summary>Moves its value at an even pace.</summary>
public sealed class SmoothLerpAnimatorMinusToPlus(float playbackSpeed = AngleAnimator.MaxAngle)
    : AngleAnimator(playbackSpeed)
{
    protected override float ValueAt(float degrees) => degrees / MaxAngle;
}

/// <summary>Moves its value along a quarter sine, one way at a time.</summary>
public sealed class SmoothSinusAnimatorHalfToFull(float playbackSpeed = AngleAnimator.MaxAngle)
    : AngleAnimator(playbackSpeed);

/// <summary>Moves its value along a quarter sine, and can swing to and fro.</summary>
public sealed class SmoothSinusAnimatorMinusToPlus(
    float playbackSpeed = AngleAnimator.MaxAngle, bool loop = false, int loopTimes = 0)
    : AngleAnimator(playbackSpeed)
{
    public bool Loop = loop;

    /// <summary>How many ends are reached before a loop stops, or 0 for no limit.</summary>
    public int MaxLoopTimes = loopTimes;

    public int LoopCounter;

    protected override bool TurnsBack() => ++LoopCounter != MaxLoopTimes && Loop;
}
