namespace Vellmoor.Core.Model;

/// <summary>Arithmetic for animation, and other helpers that know nothing of the game.</summary>
public static partial class Helper
{
    public static float Lerp(float value1, float value2, float amount) => AppHelpers.Lerp(value1, value2, amount);

    public static float ToRadians(float degrees) => degrees * 0.01745329f;

    /// <summary>A count in words, such as "1 point" or "3 points".</summary>
    public static string Counted(int count, string one, string many) => count == 1 ? $"1 {one}" : $"{count} {many}";

    /// <summary>Parts joined words, so that "LeftShift" reads "Left Shift".</summary>
    public static string AddSpaceAfterCapitalLetter(string words) =>
        string.Concat(words.Select((letter, index) => index > 0 && char.IsUpper(letter) ? $" {letter}" : $"{letter}"));
}
