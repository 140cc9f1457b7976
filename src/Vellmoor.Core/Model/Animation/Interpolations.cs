/*
 * Eases values against the game clock without keeping any state: callers hold the start time and
 * length and ask again whenever they need the current value. The float GetValue does the timing
 * and curve lookup, and the other overloads reduce to it, by channel or through a weight from 0 to
 * 1. The bounce pair takes elapsed time directly and never reads the clock.
 */
using Vellmoor.Engine.Graphics;

namespace Vellmoor.Core.Model;

/// <summary>Eases a value from a start to an end over a stretch of the game clock.</summary>
public static class Interpolations
{
    public static float GetValue(float start, float end, InterpolationTypeId type, float timeStarted, float timeLength)
    {
        // A length of 0 or less, or a type with no curve, counts as finished; this also keeps the
        // division below from a zero divisor.
        if (timeLength <= 0 || !EasingCurves.ById.TryGetValue(type, out var curve))
        {
            return end;
        }

        // Started at 10 with length 4, a clock of 11 gives 0.25; times outside the stretch hold at
        // 0 or 1.
        var progress = Math.Clamp((Time.SinceStart - timeStarted) / timeLength, 0, 1);
        return AppHelpers.Lerp(start, end, curve(progress));
    }

    /// <summary>
    /// The cast drops the fraction towards zero, so 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public static int GetValue(int start, int end, InterpolationTypeId type, float timeStarted, float timeLength) =>
        (int)GetValue((float)start, end, type, timeStarted, timeLength);

    public static Rgba GetValue(Rgba start, Rgba end, InterpolationTypeId type, float timeStarted, float timeLength) =>
        new(
            GetValue(start.R, end.R, type, timeStarted, timeLength),
            GetValue(start.G, end.G, type, timeStarted, timeLength),
            GetValue(start.B, end.B, type, timeStarted, timeLength),
            GetValue(start.A, end.A, type, timeStarted, timeLength));

    public static System.Numerics.Vector2 GetValue(
        System.Numerics.Vector2 start,
        System.Numerics.Vector2 end,
        InterpolationTypeId type,
        float timeStarted,
        float timeLength) =>
        System.Numerics.Vector2.Lerp(start, end, GetValue(0f, 1f, type, timeStarted, timeLength));

    public static System.Numerics.Vector3 GetValue(
        System.Numerics.Vector3 start,
        System.Numerics.Vector3 end,
        InterpolationTypeId type,
        float timeStarted,
        float timeLength) =>
        System.Numerics.Vector3.Lerp(start, end, GetValue(0f, 1f, type, timeStarted, timeLength));

    public static float BounceEaseOut(float elapsed, float length, float change) =>
        change * EasingCurves.BounceOut(elapsed / length);

    /// <summary>
    /// Mirrors the ease-out in time and value: elapsed 0.5 of 2 with change 10 gives 10 - 10 *
    /// BounceOut(0.75).
    /// </summary>
    public static float BounceEaseIn(float elapsed, float length, float change) =>
        change - BounceEaseOut(length - elapsed, length, change);
}
