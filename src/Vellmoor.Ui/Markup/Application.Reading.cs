/*
 * Turns packaged mark-up into a tree of XmlData nodes, and locator texts into plain paths.
 * LoadXmlDataFromFileContents walks the text once and keeps the innermost element still open,
 * which becomes the parent of the next one. ReadElement makes the node for each start tag,
 * attributes included. Text between the tags is passed over.
 */
using System.Xml;
using Vellmoor.Ui.Markup;

namespace Vellmoor.Ui;

public sealed partial class Application
{
    private const string ComponentPrefix = "component/";
    private const string MarkupExtension = ".xaml";

    /// <summary>Turns "/Vellmoor;component/Controls/X.xaml" into "Controls/X.xaml". A plain path is kept.</summary>
    public static string ConvertLocatorToPath(string text) =>
        text.LastIndexOf(';') is >= 0 and var last ? text[(last + 1 + ComponentPrefix.Length)..] : text;

    /// <summary>Reads the packaged mark-up at a path such as "Controls/X.xaml"; null if there is none.</summary>
    /// <exception cref="XmlException">The text is not well formed.</exception>
    public static XmlData? LoadXmlDataFromFileContents(string path)
    {
        // The extension is cut by length, unchecked, so the path must end in one:
        // "Controls/X.xaml" is looked up as "Xaml/Controls/X".
        if (PackagedResources.LoadText("Xaml/" + path[..^MarkupExtension.Length]) is not { } text)
        {
            return null;
        }

        using var reader = XmlReader.Create(new StringReader(text));
        XmlData? root = null, open = null;
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element)
            {
                var node = ReadElement(reader, path);
                (node.Parent, node.Root) = (open, root);
                open?.Children.Add(node);
                // This follows the assignment of Root, so that the first element's own Root stays
                // null.
                root ??= node;
                // A self-closing element raises no EndElement, so it must not become the parent of
                // what follows.
                open = reader.IsEmptyElement ? open : node;
            }
            else if (reader.NodeType == XmlNodeType.EndElement)
            {
                open = open?.Parent;
            }
        }

        return root;
    }

    private static XmlData ReadElement(XmlReader reader, string path)
    {
        var name = reader.Name;
        var isPage = reader.Prefix.Length > 0;
        var isProperty = !isPage && !ElementClasses.Contains(name);
        // "Border.Background" becomes "Background", and "local:MapControl" becomes
        // "page:MapControl".
        var type = isPage ? ElementClasses.PagePrefix + reader.LocalName : name[(name.LastIndexOf('.') + 1)..];
        var location = $"{path}, line {((IXmlLineInfo)reader).LineNumber}, element {name}";
        var node = new XmlData(type, location) { IsProperty = isProperty };
        while (reader.MoveToNextAttribute())
        {
            node.NameValues.Add(new(reader.Prefix is "x" or "d" ? reader.LocalName : reader.Name, reader.Value));
        }

        // IsEmptyElement is false while the reader stands on an attribute, so the caller needs it
        // back on the element.
        reader.MoveToElement();
        return node;
    }
}
