namespace Vellmoor.Ui.Elements;

/// <summary>How long a timeline lasts.</summary>
public readonly record struct Duration(bool HasTimeSpan, TimeSpan TimeSpan)
{
    public static readonly Duration Automatic, Forever;
}

/// <summary>How often, or for how long, a timeline repeats.</summary>
public readonly record struct RepeatBehavior(double Count, TimeSpan Duration, bool HasCount, bool HasDuration)
{
    public static readonly RepeatBehavior Forever;
}

/// <summary>The timing of an animation.</summary>
public class Timeline
{
    public EventHandler? Completed;

    public bool AutoReverse { get; set; }
    public TimeSpan? BeginTime { get; set; }
    public Duration Duration { get; set; }
    public FillBehavior FillBehavior { get; set; }
    public RepeatBehavior RepeatBehavior { get; set; }
    public double SpeedRatio { get; set; }
}

/// <summary>An animation that never plays: pages animate their elements in their per-frame step.</summary>
public class Storyboard : Timeline
{
    public static string GetTargetName(Timeline element) => "";

    public TimeSpan GetCurrentTime() => TimeSpan.Zero;

    public void Begin() { }

    public void Pause() { }

    public void Resume() { }

    public void Seek(TimeSpan offset) { }

    public void SkipToFill() { }

    public void Stop() { }
}
