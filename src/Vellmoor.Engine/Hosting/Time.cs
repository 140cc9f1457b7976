namespace Vellmoor.Engine.Hosting;

/// <summary>Every clock the game may read, so that a host with a stepped clock repeats a run exactly.</summary>
public static class Time
{
    /// <summary>A longer stall, as in loading, counts as this many seconds, so no animation is skipped.</summary>
    private const float LongestFrame = 1f / 3;

    private static double _sinceStart;
    private static double _unscaledSinceStart;

    /// <summary>How fast the game clock runs against the unscaled one.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game seconds since the previous frame.</summary>
    public static float Elapsed { get; private set; }

    /// <summary>Game seconds since the first frame.</summary>
    public static float SinceStart => (float)_sinceStart;

    public static float UnscaledElapsed { get; private set; }

    public static float UnscaledSinceStart => (float)_unscaledSinceStart;

    /// <summary>The wall clock.</summary>
    public static DateTime Now => Host.Attached?.Now ?? DateTime.Now;

    /// <summary>A seed for a random generator: the wall clock's milliseconds, never negative.</summary>
    public static int ClockSeed => (int)(Now.Ticks / TimeSpan.TicksPerMillisecond & int.MaxValue);

    /// <summary>
    /// A seed for a random generator: the low 31 bits of the wall clock's ticks of 100 nanoseconds, so that two
    /// generators seeded one after the other on the desktop draw different numbers.
    /// </summary>
    public static int TickSeed => (int)(Now.Ticks & int.MaxValue);

    internal static void Advance(float elapsedSeconds)
    {
        UnscaledElapsed = Math.Min(elapsedSeconds, LongestFrame);
        Elapsed = UnscaledElapsed * Scale;
        _unscaledSinceStart += UnscaledElapsed;
        _sinceStart += Elapsed;
    }

    internal static void Reset()
    {
        Scale = 1;
        Elapsed = UnscaledElapsed = 0;
        _sinceStart = _unscaledSinceStart = 0;
    }
}
