namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public static partial class Helper
{
    public const float E = MathF.E;
    public const float Log10E = 0.4342945f;
    public const float Log2E = 1.442695f;
    public const float Pi = MathF.PI;
    public const float PiOver2 = MathF.PI / 2;
    public const float PiOver4 = MathF.PI / 4;
    public const float TwoPi = MathF.Tau;

    public static DateTime PerfomanceTimer { get; private set; }

    /// <summary>Brings a value within bounds. If they cross, the minimum wins.</summary>
    public static float Clamp(float value, float min, float max) => Math.Max(Math.Min(value, max), min);

    public static void Clamp(ref float value, float min, float max) => value = Clamp(value, min, max);

    public static float SmoothStep(float value1, float value2, float amount) =>
        Hermite(value1, 0, value2, 0, Clamp(amount, 0, 1));

    /// <summary>The spline between the two middle values, steered by the outer two.</summary>
    public static float CatmullRom(float value1, float value2, float value3, float value4, float amount) =>
        Hermite(value2, (value3 - value1) / 2, value3, (value4 - value2) / 2, amount);

    public static float Hermite(float value1, float tangent1, float value2, float tangent2, float amount)
    {
        var squared = amount * amount;
        var cubed = squared * amount;
        return Lerp(value1, value2, 3 * squared - 2 * cubed)
            + (cubed - 2 * squared + amount) * tangent1
            + (cubed - squared) * tangent2;
    }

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
