/*
 * Indexes by id the elements of the shared SVG files, then makes single pictures self-contained by
 * copying in what they refer to. The constructor fills the index once, and Complete only reads it,
 * so one library can serve pictures that load in parallel. Complete follows references from one
 * definition to the next until none is left unresolved.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vellmoor.Baker.Art;

/// <summary>The gradients, filters and shapes that any picture may refer to by id.</summary>
public sealed partial class SvgLibrary
{
    public const string FolderName = "Shared";

    private readonly Dictionary<string, XElement> _definitions = [];

    public SvgLibrary(SourceFolder folder)
    {
        foreach (var file in folder.Files("*.svg"))
        {
            foreach (var element in XmlSource.Load(file).Descendants())
            {
                // Nested elements are indexed too, so an id must be unique across the whole
                // folder, not just in its file.
                if (element.Attribute("id")?.Value is { } id && !_definitions.TryAdd(id, element))
                {
                    throw new BakeException(file, $"The shared id '{id}' is defined twice.");
                }
            }
        }
    }

    /// <summary>Copies into a picture whatever it refers to and does not define, and whatever that refers to.</summary>
    public void Complete(XElement svg)
    {
        var borrowed = new XElement(svg.Name.Namespace + "defs");
        var defined = IdsIn(svg).ToHashSet();
        var wanted = new Queue<string>(ReferencesIn(svg));
        while (wanted.TryDequeue(out var id))
        {
            if (defined.Contains(id))
            {
                continue;
            }

            var definition = _definitions.GetValueOrDefault(id)
                ?? throw new InvalidDataException($"Nothing has the id '{id}'.");
            borrowed.Add(new XElement(definition));
            // A copied shape brings its inner ids along, so later references to those are skipped,
            // as are repeated or circular ones.
            defined.UnionWith(IdsIn(definition));
            wanted = new Queue<string>([.. wanted, .. ReferencesIn(definition)]);
        }

        svg.AddFirst(borrowed);
    }

    private static IEnumerable<string> IdsIn(XElement element) =>
        element.DescendantsAndSelf().Attributes("id").Select(id => id.Value);

    /// <summary>
    /// An href gives its value without the leading #, and other attributes give each url(#id)
    /// inside them: fill="url(#gold)" yields gold.
    /// </summary>
    private static IEnumerable<string> ReferencesIn(XElement element) =>
        element.DescendantsAndSelf().Attributes().SelectMany(attribute => attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value));

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
