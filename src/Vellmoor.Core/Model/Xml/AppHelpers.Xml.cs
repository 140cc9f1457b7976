using System.Xml;

namespace Vellmoor.Core.Model;

public static partial class AppHelpers
{
    /// <summary>Reads a document's elements and attributes, and drops its text and comments.</summary>
    /// <exception cref="ContentException">The XML is malformed, or has a document type definition.</exception>
    public static XmlData LoadXmlDataFromFileContents(Stream stream, string resourceName = "XML text")
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
            using var reader = XmlReader.Create(stream, settings);
            return ReadTree(reader, resourceName);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{resourceName}: {error.Message}", error);
        }
    }

    /// <summary>Finds the first element with exactly this name and id, from the start element down.</summary>
    public static XmlData? FindXmlNodeWithTypeAndId(string type, string id, XmlData start) =>
        start.SelfAndDescendants().FirstOrDefault(element => element.Type == type && element.GetValue("Id") == id);

    private static XmlData ReadTree(XmlReader reader, string resourceName)
    {
        reader.MoveToContent();
        var root = ReadElement(reader, resourceName);
        var open = reader.IsEmptyElement ? null : root;
        try
        {
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.EndElement)
                {
                    open = open?.Parent;
                }
                else if (reader.NodeType == XmlNodeType.Element && open is not null)
                {
                    var element = ReadElement(reader, resourceName);
                    element.Parent = open;
                    element.Root = root;
                    open.Children.Add(element);
                    open = reader.IsEmptyElement ? open : element;
                }
            }
        }
        catch (XmlException error) when (open is not null)
        {
            // The fault lies within the element that was open, which names the template or map it belongs to.
            throw new ContentException(open, error.Message, error);
        }

        return root;
    }

    private static XmlData ReadElement(XmlReader reader, string resourceName)
    {
        var element = new XmlData { Type = reader.Name, ResourceName = resourceName };
        while (reader.MoveToNextAttribute())
        {
            element.NameValues.Add(new XmlNameValuePair(reader.Name, reader.Value));
        }

        reader.MoveToElement();
        return element;
    }
}
