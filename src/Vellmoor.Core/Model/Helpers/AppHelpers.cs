namespace Vellmoor.Core.Model;

/// <summary>The small helpers that all of the game shares.</summary>
public static partial class AppHelpers
{
    /// <summary>The source of cosmetic choices. It differs between peers, so no rule may depend on it.</summary>
    public static Random Random { get; private set; } = new(Time.TickSeed);

    public static void Reset() => Random = new Random(Time.TickSeed);

    public static float Percent(float value, int percent) => percent * value / 100;

    public static int Percent(int value, int percent) => (int)Percent((float)value, percent);

    public static bool IsOdd(int value) => (value & 1) != 0;

    public static string RemoveNamespaceFromString(string text) => ValueText.Split(text, '.')[^1];

    /// <summary>Brings a value within bounds. If they cross, the maximum wins.</summary>
    public static void Clamp(ref double value, double min, double max) => value = Math.Min(Math.Max(value, min), max);

    /// <inheritdoc cref="Clamp(ref double, double, double)"/>
    public static void Clamp(ref float value, float min, float max) => value = Math.Min(Math.Max(value, min), max);

    public static float Lerp(float x, float y, float weight) => x + (y - x) * weight;

    public static float Lerp(int x, int y, float weight) => Lerp((float)x, y, weight);

    public static byte Lerp(byte x, byte y, float weight) => (byte)Lerp((float)x, y, weight);

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
