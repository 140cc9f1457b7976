using System.Globalization;

namespace Vellmoor.Ui.Elements;

/// <summary>A colour whose channels run from 0 to 255.</summary>
public record struct Color(float R, float G, float B, float A)
{
    public static Color FromArgb(byte a, byte r, byte g, byte b) => new(r, g, b, a);

    /// <summary>Reads "#RRGGBB" or "#AARRGGBB".</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    public static Color FromHexString(string text)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException("Invald hex representation of an ARGB or RGB color value.");
        }

        var alpha = digits.Length == 8 ? (byte)(value >> 24) : byte.MaxValue;
        return FromArgb(alpha, (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>The engine's colour with whole channels that still run to 255.</summary>
    public static Rgba ToUnscaledEngineColor(Color color) =>
        new((int)color.R, (int)color.G, (int)color.B, (int)color.A);
}
