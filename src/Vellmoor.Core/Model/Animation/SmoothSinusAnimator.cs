namespace Vellmoor.Core.Model;

/// <summary>A timed pulse that runs through a number of quarter sines.</summary>
public sealed class SmoothSinusAnimator
{
    // Degrees to radians as the pulse reckons them: a quarter turn comes out a hair short of pi / 2, and the float
    // that holds the value still rounds it to 1.
    private const double DegreesToRadians = 0.01745329;
    private const double QuarterTurnDegrees = 90;

    public float TimeStarted;
    public float TimeLength;
    public StateId State;
    public int Cycles;
    public float LerpValue;

    /// <summary>A pulse that has been begun takes its start time from the next frame.</summary>
    public enum StateId
    {
        Idle,
        WaitingToRun,
        Running,
    }

    public void Begin(float timeLength, int cycles)
    {
        Resume(timeLength, cycles);
        State = StateId.WaitingToRun;
        LerpValue = 0;
    }

    public void Resume(float timeLength, int cycles)
    {
        TimeLength = timeLength;
        Cycles = cycles;
    }

    public void Update(float elapsed, float now)
    {
        if (State == StateId.WaitingToRun)
        {
            State = StateId.Running;
            TimeStarted = now;
        }
        else if (State == StateId.Running)
        {
            var progress = TimeLength > 0 ? Math.Clamp((now - TimeStarted) / TimeLength, 0, 1) : 1;
            LerpValue = (float)Math.Sin((double)progress * Cycles * QuarterTurnDegrees * DegreesToRadians);
            State = LerpValue >= 1 ? StateId.Idle : StateId.Running;
        }
    }
}
