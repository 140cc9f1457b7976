using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vellmoor.Baker.Fonts;

/// <summary>Turns type into outlines.</summary>
internal static partial class Lettering
{
    public static SKTypeface Load(FileInfo file) =>
        SKTypeface.FromFile(file.FullName) ?? throw new BakeException(file.FullName, "This is no readable typeface.");

    /// <summary>Unhinted, since the outlines are scaled freely afterwards.</summary>
    public static SKFont Font(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    /// <summary>SVG path data for each letter of a phrase that is centred on the origin and stands on it.</summary>
    public static List<string> Outline(string phrase, SKFont font, float tracking, out float width)
    {
        var advances = font.GetGlyphWidths(phrase);
        width = advances.Sum() + tracking * (phrase.Length - 1);
        var pen = -width / 2;
        var letters = new List<string>();
        foreach (var (letter, advance) in phrase.Zip(advances))
        {
            using var path = font.GetTextPath(letter.ToString(), new SKPoint(pen, 0));
            letters.Add(Number().Replace(path.ToSvgPathData(), match => $"{float.Parse(match.Value):0.#}"));
            pen += advance + tracking;
        }

        return letters.FindAll(data => data.Length > 0);
    }

    [GeneratedRegex(@"\d+\.\d+(e[-+]?\d+)?")]
    private static partial Regex Number();
}
