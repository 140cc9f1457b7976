/*
 * Checks when frames may begin, on a clock that moves only when a test advances it, so nothing
 * sleeps or depends on the machine. Play asks the pacer for a delay, lets it pass on the clock
 * they share, notes the start and then lets the frame's work pass. Gaps turns those starts into
 * the intervals that the tests compare.
 */
namespace Vellmoor.Tests.Engine;

public sealed class FramePacerTests
{
    private readonly SteppedClock _clock = new();
    private readonly FramePacer _pacer;

    public FramePacerTests() => _pacer = new FramePacer(_clock);

    [Theory]
    [InlineData(60, 0.002)]
    [InlineData(144, 0.001)]
    [InlineData(0, 0.0005)]
    public void Frames_that_nothing_holds_back_begin_at_the_refresh_rate(int refreshRate, double workSeconds)
    {
        // A refresh rate of 0 counts as unknown, so the third case is held to 1 /
        // UnknownRefreshRate.
        var expected = 1.0 / (refreshRate > 0 ? refreshRate : FramePacer.UnknownRefreshRate);
        var starts = Play(refreshRate, frames: 600, _ => workSeconds);

        Assert.All(Gaps(starts).Skip(1), gap => Assert.Equal(expected, gap, tolerance: 1e-6));
    }

    [Theory]
    [InlineData(1 / 60.02)]
    [InlineData(1 / 59.94)]
    [InlineData(1 / 61.5)]
    public void Vertical_sync_that_is_honoured_a_little_off_the_reported_rate_is_never_held_back(double refreshSeconds)
    {
        // The clock moves by the refresh alone, whatever the pacer answers. At 1 / 61.5 s each
        // frame is about 0.4 ms shorter than 1 / 60 s, so a pacer that summed the difference would
        // be 4 s ahead after 10,000 frames and start to delay.
        var delays = new List<TimeSpan>();
        for (var frame = 0; frame < 10_000; frame++)
        {
            delays.Add(_pacer.Delay(60));
            _clock.Advance(refreshSeconds);
        }

        Assert.All(delays, delay => Assert.Equal(TimeSpan.Zero, delay));
    }

    [Fact]
    public void A_frame_that_came_late_sets_the_pace_from_itself_without_a_burst_to_make_up()
    {
        // Six starts give five gaps. Frame 2 works for 0.1 s, which is the third gap, and the next
        // must be a full 1 / 60 s again, not shorter.
        var starts = Play(60, frames: 6, frame => frame == 2 ? 0.1 : 0.001);

        Assert.Equal([1 / 60.0, 1 / 60.0, 0.1, 1 / 60.0, 1 / 60.0], Gaps(starts), new Tolerance(1e-6));
    }

    /// <summary>Plays frames that each take so long, and gives the moment each began after the pacer's delay.</summary>
    private List<double> Play(int refreshRate, int frames, Func<int, double> work)
    {
        var starts = new List<double>();
        for (var frame = 0; frame < frames; frame++)
        {
            _clock.Advance(_pacer.Delay(refreshRate).TotalSeconds);
            starts.Add(_clock.Seconds);
            _clock.Advance(work(frame));
        }

        return starts;
    }

    private static List<double> Gaps(List<double> starts) => [.. starts.Zip(starts.Skip(1), (a, b) => b - a)];

    private sealed class Tolerance(double tolerance) : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Nearness is not transitive, so only a constant hash gives the same code to every two
        /// values that Equals may match.
        /// </summary>
        public int GetHashCode(double value) => 0;
    }

    /// <summary>A clock that moves only when told to, in ticks of a microsecond.</summary>
    private sealed class SteppedClock : TimeProvider
    {
        private long _ticks;

        public override long TimestampFrequency => 1_000_000;

        public double Seconds => _ticks / (double)TimestampFrequency;

        public override long GetTimestamp() => _ticks;

        /// <summary>
        /// Rounds to whole ticks: 1 / 60 s becomes 16,667, which is why the tests allow an error of
        /// 1e-6 s.
        /// </summary>
        public void Advance(double seconds) => _ticks += (long)Math.Round(seconds * TimestampFrequency);
    }
}
