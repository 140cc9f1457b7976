namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public static partial class Helper
{
    // To seven places. PiOver2 and TwoPi come out a little below the values that MathF gives.
    public const float E = 2.7182818f;
    public const float Log10E = 0.4342945f;
    public const float Log2E = 1.442695f;
    public const float Pi = 3.1415927f;
    public const float PiOver2 = 1.5707960f;
    public const float PiOver4 = 0.7853982f;
    public const float TwoPi = 6.2831850f;

    public static DateTime PerfomanceTimer { get; private set; }

    /// <summary>Brings a value within bounds. If they cross, the minimum wins.</summary>
    public static float Clamp(float value, float min, float max) => Math.Max(Math.Min(value, max), min);

    public static void Clamp(ref float value, float min, float max) => value = Clamp(value, min, max);

    public static float SmoothStep(float value1, float value2, float amount)
    {
        var s = Clamp(amount, 0, 1);
        return value1 + (value2 - value1) * (s * s * (3 - 2 * s));
    }

    /// <summary>The spline between the two middle values, steered by the outer two.</summary>
    public static float CatmullRom(float value1, float value2, float value3, float value4, float amount)
    {
        var (t, squared) = (amount, amount * amount);
        var cubed = squared * amount;
        return 0.5f * (2 * value2
            + (value3 - value1) * t
            + (2 * value1 - 5 * value2 + 4 * value3 - value4) * squared
            + (3 * value2 - value1 - 3 * value3 + value4) * cubed);
    }

    public static float Hermite(float value1, float tangent1, float value2, float tangent2, float amount)
    {
        var squared = amount * amount;
        var cubed = squared * amount;
        return (2 * cubed - 3 * squared + 1) * value1
            + (3 * squared - 2 * cubed) * value2
            + (cubed - 2 * squared + amount) * tangent1
            + (cubed - squared) * tangent2;
    }

    public static float ToDegrees(float radians) => radians * 57.29578f;

    public static float Distance(float value1, float value2) => Math.Abs(value1 - value2);

    public static float Percent(float value, float percent) => value * percent / 100;

    public static int Percent(int value, int percent) => AppHelpers.Percent(value, percent);

    public static bool IsOdd(int value) => AppHelpers.IsOdd(value);

    public static bool IsEven(int value) => !IsOdd(value);

    public static void Swap<T>(ref T a, ref T b) => AppHelpers.Swap(ref a, ref b);

    public static string RemoveNamespaceFromString(string text) => AppHelpers.RemoveNamespaceFromString(text);

    public static float ParseCultureFloat(string text) => AppHelpers.ParseCultureFloat(text);

    public static void StartTimeLog() => PerfomanceTimer = Time.Now;

    /// <summary>Reports nothing: the timings that reach the log are those of <see cref="AppHelpers"/>.</summary>
    public static void ReportTimeLog(string name)
    {
    }
}
