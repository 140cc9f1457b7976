using System.Xml.Linq;

namespace Vellmoor.Baker;

/// <summary>Reading the XML that most sources are written in.</summary>
public static class XmlSource
{
    public static XElement Load(string file) => BakeException.Blame(file, () => XElement.Load(file));

    public static string Required(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value
        ?? throw new InvalidDataException($"<{element.Name.LocalName}> needs the attribute '{attribute}'.");
}
