/*
 * Tests the easing curves and the animators built on elapsed time. Curves are sampled through
 * Ease, which turns a progress into a start time relative to the current Time.SinceStart. The
 * animators are stepped by hand: Update takes the seconds passed and the current time, and
 * LerpValue and State are read afterwards.
 */
namespace Vellmoor.Tests.Core.Model;

using static InterpolationTypeId;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes an instance of the class for each test case, so each case runs
    /// with its own host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// SkipLast leaves out the highest enum value. Progress -1 lies before the start and 2 after
    /// the end, and both must give the resting value and not a continued curve.
    /// </summary>
    [Fact]
    public void Every_curve_rests_at_its_ends_outside_its_time() =>
        Assert.All(Enum.GetValues<InterpolationTypeId>().SkipLast(1), type =>
        {
            Assert.Equal(10, Ease(10, 4, type, progress: -1), 0.001f);
            Assert.Equal(4, Ease(10, 4, type, progress: 2), 0.001f);
        });

    /// <summary>
    /// The values follow from the formulas: cubic in at 0.5 is 0.5³ = 0.125, and quartic out is 1 -
    /// 0.5⁴ = 0.9375. Elastic and back curves may leave the range 0 to 1. Count gives the end value
    /// even at progress 0.
    /// </summary>
    [Theory]
    [InlineData(Count, 0, 1)]
    [InlineData(Linear, 0.25f, 0.25f)]
    [InlineData(CubicEaseIn, 0.5f, 0.125f)]
    [InlineData(QuarticEaseOut, 0.5f, 0.9375f)]
    [InlineData(QuadraticEaseInOut, 0.75f, 0.875f)]
    [InlineData(SineEaseOut, 0.5f, 0.7071f)]
    [InlineData(CircularEaseInOut, 0.25f, 0.067f)]
    [InlineData(ExpotentialEaseOut, 0.2f, 0.75f)]
    [InlineData(ElasticEaseIn, 0.9f, -0.25f)]
    [InlineData(ElasticEaseOut, 0.1f, 1.25f)]
    [InlineData(ElasticEaseInOut, 0.6f, 1.1175f)]
    [InlineData(BounceEaseOut, 0.5f, 0.7656f)]
    [InlineData(BounceEaseIn, 0.25f, 0.0273f)]
    [InlineData(BackEaseOut, 0.5f, 1.0877f)]
    [InlineData(BackEaseInOut, 0.25f, -0.0997f)]
    public void A_curve_passes_through_its_known_points(InterpolationTypeId type, float progress, float expected) =>
        Assert.Equal(expected, Ease(0, 1, type, progress), 0.001f);

    [Fact]
    public void An_animator_turns_round_where_it_is_and_stops_at_the_end()
    {
        var slide = new SmoothLerpAnimatorMinusToPlus();
        slide.PlayToMax();
        // The value rises to 0.75, then falls by 0.25 to 0.5, because turning round keeps the
        // current value. Another 0.6 would make 1.1 and is cut to 1.
        slide.Update(0.75f, 0);
        slide.PlayToMin();
        slide.Update(0.25f, 0);
        Assert.Equal(0.5f, slide.LerpValue);

        slide.PlayToMax();
        slide.Update(0.6f, 0);
        Assert.Equal((1, AngleAnimator.StateId.WaitingAtMax), (slide.LerpValue, slide.State));
    }

    [Theory]
    [InlineData(2, new float[] { 1, 0, 0, 0 })]
    [InlineData(0, new float[] { 1, 0, 1, 0 })]
    public void A_looping_animator_swings_as_often_as_it_is_told(int loopTimes, float[] expected)
    {
        // At 90 degrees a second each one-second step is a full swing. A count of 2 allows one
        // rise and one fall, while 0 lets it go on.
        var pulse = new SmoothSinusAnimatorMinusToPlus(90, loop: true, loopTimes);
        pulse.PlayToMax();

        foreach (var value in expected)
        {
            pulse.Update(1, 0);
            Assert.Equal(value, pulse.LerpValue, 0.001f);
        }
    }

    [Fact]
    public void A_timed_pulse_counts_from_its_first_frame_and_rests_at_the_top()
    {
        var pulse = new SmoothSinusAnimator();
        pulse.Begin(timeLength: 3, cycles: 1);
        // This first frame fixes the start at 10, so at 11 one of the three seconds has passed.
        // Counted from 0, the pulse would already be over.
        pulse.Update(0, now: 10);
        pulse.Update(0, now: 11);
        Assert.Equal(0.5f, pulse.LerpValue, 0.001f);

        pulse.Update(0, now: 20);
        Assert.Equal((1, SmoothSinusAnimator.StateId.Idle), (pulse.LerpValue, pulse.State));
    }

    private static float Ease(float start, float end, InterpolationTypeId type, float progress) =>
        Interpolations.GetValue(start, end, type, Time.SinceStart - 2 * progress, timeLength: 2);
}
