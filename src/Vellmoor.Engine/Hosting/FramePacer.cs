namespace Vellmoor.Engine.Hosting;

/// <summary>
/// Holds a window's frames to the display's refresh rate where vertical sync does not, as on some drivers, remote
/// desktops and virtual machines. It only delays frames: each one still tells the game how long it really took.
/// </summary>
public sealed class FramePacer(TimeProvider clock)
{
    /// <summary>The refresh rate to keep where the display does not tell its own, in hertz.</summary>
    public const int UnknownRefreshRate = 60;

    /// <summary>
    /// A frame that comes less than this share of a period early goes at once, so that vertical sync which is
    /// honoured, at a rate a little off the one the display reports, is never held back and never fought.
    /// </summary>
    private const double Leeway = 1.0 / 8;

    private long? _nextStart;

    /// <summary>How long the next frame waits before it begins, at the display's refresh rate in hertz.</summary>
    /// <param name="refreshRate">Zero or less where the display does not tell.</param>
    public TimeSpan Delay(int refreshRate)
    {
        var period = (long)(clock.TimestampFrequency / (double)(refreshRate > 0 ? refreshRate : UnknownRefreshRate));
        var now = clock.GetTimestamp();
        var start = _nextStart is { } due && now < due - (long)(period * Leeway) ? due : now;

        // The pace is kept from when frames were due, not from when a sleep happened to end. A frame that came late
        // sets it from itself, so that no burst of frames makes up for it.
        _nextStart = start + period;
        return clock.GetElapsedTime(now, start);
    }

    /// <summary>Sleeps until the next frame may begin. Waking a little late costs the next frame that much.</summary>
    public void Wait(int refreshRate)
    {
        if (Delay(refreshRate) is { Ticks: > 0 } delay)
        {
            Thread.Sleep((int)Math.Ceiling(delay.TotalMilliseconds));
        }
    }
}
