using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Vellmoor.Baker.Art;

/// <summary>One picture as a self-contained SVG, with its design size and the scale it is baked at.</summary>
public sealed record Picture(string Name, string Svg, float Width, float Height, float Scale)
{
    private const float DefaultScale = 2;
    private const string LayerAttribute = "data-layer";

    public string FileName => string.Create(CultureInfo.InvariantCulture, $"{Name}@{Scale}x.png");

    /// <summary>
    /// The pictures of a source file. A root with <c>data-variants="Orc:rest OrcHurt:hurt,bloody"</c> gives one for
    /// each name, in which an element with <c>data-layer</c> is kept only if the variant lists one of its layers.
    /// </summary>
    public static List<Picture> Load(string file, SvgLibrary library) => BakeException.Blame(file, () =>
    {
        var source = XmlSource.Load(file);
        var variants = source.Attribute("data-variants")?.Value ?? Path.GetFileNameWithoutExtension(file) + ";";
        source.SetAttributeValue("data-variants", null);
        var separator = variants.Contains(';') ? ';' : ' ';
        return variants
            .Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(variant => variant.Split(':', ','))
            .Select(words => Variant(new XElement(source), words[0], words[1..], library))
            .ToList();
    });

    public SKBitmap Render()
    {
        using var document = new SKSvg();
        document.FromSvg(Svg);
        FilterSources.UseDrawnLayers(document.Model);
        var drawing = document.RebuildFromModel() ?? throw new InvalidDataException("The picture cannot be drawn.");
        var bitmap = new SKBitmap(Pixels(Width), Pixels(Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(bitmap.Width / Width, bitmap.Height / Height);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    public byte[] ToPng()
    {
        using var bitmap = Render();
        return Png.Encode(bitmap);
    }

    private static Picture Variant(XElement svg, string name, string[] layers, SvgLibrary library)
    {
        // Shared shapes have layers too, so borrow first and choose afterwards.
        library.Complete(svg);
        svg.Descendants()
            .Where(element => element.Attribute(LayerAttribute)?.Value.Split(' ').Intersect(layers).Any() == false)
            .Remove();
        return new Picture(
            name,
            svg.ToString(SaveOptions.DisableFormatting),
            float.Parse(svg.Required("width"), CultureInfo.InvariantCulture),
            float.Parse(svg.Required("height"), CultureInfo.InvariantCulture),
            (float?)svg.Attribute("data-scale") ?? DefaultScale);
    }

    private int Pixels(float designPixels) => (int)MathF.Round(designPixels * Scale);
}
