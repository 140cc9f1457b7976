/*
 * Maps interpolation ids to functions that turn a progress t from 0 to 1 into an eased value.
 * Families start from an ease-in, from which Out and InOut build the other two. Bounce goes the
 * other way: BounceOut holds the shape, and Bounce mirrors it. Elastic and back curves leave the
 * range 0 to 1 on the way, so users of the value must cope with that.
 */
namespace Vellmoor.Core.Model;

using Curve = Func<float, float>;

/// <summary>The easing curves, from (0, 0) to (1, 1). Each family's ease-out mirrors its ease-in.</summary>
internal static class EasingCurves
{
    private const float ElasticPeriod = 0.3f;
    private const float ElasticInOutPeriod = 0.45f;
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOut halves the dip of about -0.2 that this gives, which matches the -0.1 of BackOvershoot
    /// in Back.
    /// </summary>
    private const float BackInOutOvershoot = 2.5949094f;

    public static readonly Dictionary<InterpolationTypeId, Curve> ById = new()
    {
        [InterpolationTypeId.Linear] = Power(1),
        [InterpolationTypeId.QuadraticEaseIn] = Power(2),
        [InterpolationTypeId.QuadraticEaseOut] = Out(Power(2)),
        [InterpolationTypeId.QuadraticEaseInOut] = InOut(Power(2)),
        [InterpolationTypeId.CubicEaseIn] = Power(3),
        [InterpolationTypeId.CubicEaseOut] = Out(Power(3)),
        [InterpolationTypeId.CubicEaseInOut] = InOut(Power(3)),
        [InterpolationTypeId.QuarticEaseIn] = Power(4),
        [InterpolationTypeId.QuarticEaseOut] = Out(Power(4)),
        [InterpolationTypeId.QuarticEaseInOut] = InOut(Power(4)),
        [InterpolationTypeId.QuinticEaseIn] = Power(5),
        [InterpolationTypeId.QuinticEaseOut] = Out(Power(5)),
        [InterpolationTypeId.QuinticEaseInOut] = InOut(Power(5)),
        [InterpolationTypeId.ElasticEaseIn] = Elastic(ElasticPeriod),
        [InterpolationTypeId.ElasticEaseOut] = Out(Elastic(ElasticPeriod)),
        [InterpolationTypeId.ElasticEaseInOut] = InOut(Elastic(ElasticInOutPeriod)),
        [InterpolationTypeId.BounceEaseIn] = Bounce,
        [InterpolationTypeId.BounceEaseOut] = BounceOut,
        [InterpolationTypeId.BounceEaseInOut] = InOut(Bounce),
        [InterpolationTypeId.SineEaseIn] = Sine,
        [InterpolationTypeId.SineEaseOut] = Out(Sine),
        [InterpolationTypeId.SineEaseInOut] = InOut(Sine),
        [InterpolationTypeId.CircularEaseIn] = Circular,
        [InterpolationTypeId.CircularEaseOut] = Out(Circular),
        [InterpolationTypeId.CircularEaseInOut] = InOut(Circular),
        [InterpolationTypeId.ExpotentialEaseIn] = Exponential,
        [InterpolationTypeId.ExpotentialEaseOut] = Out(Exponential),
        [InterpolationTypeId.ExpotentialEaseInOut] = InOut(Exponential),
        [InterpolationTypeId.BackEaseIn] = Back(BackOvershoot),
        [InterpolationTypeId.BackEaseOut] = Out(Back(BackOvershoot)),
        [InterpolationTypeId.BackEaseInOut] = InOut(Back(BackInOutOvershoot)),
    };

    /// <summary>A fall, and then three ever smaller hops.</summary>
    public static float BounceOut(float t) => t switch
    {
        < 4f / 11 => Hop(t, 0, 0),
        < 8f / 11 => Hop(t, 6f / 11, 0.75f),
        < 10f / 11 => Hop(t, 9f / 11, 0.9375f),
        _ => Hop(t, 10.5f / 11, 0.984375f),
    };

    /// <summary>
    /// A parabola whose lowest point is peak, at peakTime. The factor is (11 / 4) squared, so the
    /// fall reaches 1 at t = 4/11, and each later hop starts and ends at 1.
    /// </summary>
    private static float Hop(float t, float peakTime, float peak) => 7.5625f * (t - peakTime) * (t - peakTime) + peak;

    private static Curve Out(Curve easeIn) => t => 1 - easeIn(1 - t);

    /// <summary>
    /// The halves meet at 0.5 because easeIn(1) is 1. For Power(2), t = 0.25 gives 0.125 and t =
    /// 0.75 gives 0.875.
    /// </summary>
    private static Curve InOut(Curve easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    private static Curve Power(int exponent) => t => MathF.Pow(t, exponent);

    /// <summary>
    /// Negative until t passes overshoot / (overshoot + 1), about 0.63 for BackOvershoot.
    /// </summary>
    private static Curve Back(float overshoot) => t => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>
    /// Counting the wave from t = 1 makes the cosine 1 there, so the curve ends on 1 whatever the
    /// period.
    /// </summary>
    private static Curve Elastic(float period) => t => Exponential(t) * MathF.Cos((t - 1) * MathF.Tau / period);

    private static float Bounce(float t) => 1 - BounceOut(1 - t);

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    /// <summary>
    /// Beyond 1 the root is of a negative number and gives NaN.
    /// </summary>
    private static float Circular(float t) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>
    /// The power alone would give 1/1024 at 0, so that case is set apart to start the curve at
    /// exactly 0.
    /// </summary>
    private static float Exponential(float t) => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
}
