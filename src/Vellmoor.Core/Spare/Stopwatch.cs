/*
 * Keeps a start and an end time, and works out the elapsed time from them whenever it is asked.
 */
namespace Vellmoor.Core.Spare;

/// <summary>Measures time on the host's wall clock, which may be a stepped one. Pauses do not count.</summary>
public sealed class Stopwatch
{
    public const bool IsHighResolution = false;
    public const long Frequency = TimeSpan.TicksPerSecond;

    public bool IsRunning { get; private set; }

    public DateTime? StartUtc { get; private set; }

    public DateTime? EndUtc { get; private set; }

    /// <summary>
    /// While running, EndUtc is null and the clock is read. Before the first start StartUtc is
    /// null, which gives zero.
    /// </summary>
    public TimeSpan Elapsed => ((EndUtc ?? UtcNow) - StartUtc) ?? TimeSpan.Zero;

    public long ElapsedTicks => Elapsed.Ticks;

    public long ElapsedMilliseconds => ElapsedTicks / TimeSpan.TicksPerMillisecond;

    private static DateTime UtcNow => Time.Now.ToUniversalTime();

    public static long GetTimestamp() => UtcNow.Ticks;

    public static Stopwatch StartNew()
    {
        var watch = new Stopwatch();
        watch.Start();
        return watch;
    }

    public void Start()
    {
        if (!IsRunning)
        {
            // Moves the start forward past the pause: after 3 seconds of running, a restart at
            // second 100 sets it to 97. EndUtc is cleared only afterwards, because Elapsed still
            // needs it.
            StartUtc = UtcNow - Elapsed;
            EndUtc = null;
            IsRunning = true;
        }
    }

    public void Stop()
    {
        if (IsRunning)
        {
            EndUtc = UtcNow;
            IsRunning = false;
        }
    }

    public void Reset()
    {
        Stop();
        StartUtc = EndUtc = null;
    }
}
