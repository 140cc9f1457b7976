namespace Vellmoor.Core.Model;

/// <summary>An XML element. Templates, maps, scripts, adventures and saves all share trees of these.</summary>
public sealed partial class XmlData
{
    public readonly List<XmlNameValuePair> NameValues = [];
    public readonly List<XmlData> Children = [];

    /// <summary>The element's name.</summary>
    public string Type = "";

    // Only the text reader sets these two, and it leaves them empty on the root.
    public XmlData? Parent;
    public XmlData? Root;

    /// <summary>The resource or file that the element was read from, for error messages.</summary>
    public string? ResourceName;

    /// <summary>The value of the first attribute of this name, in any case.</summary>
    public string? GetValue(string name) => IndexOf(name) is >= 0 and var index ? NameValues[index].Value : null;

    /// <summary>The first child of this name, in any case.</summary>
    public XmlData? GetFirstChildType(string type) =>
        Children.Find(child => child.Type.Equals(type, StringComparison.OrdinalIgnoreCase));

    /// <summary>Every element below this one, in document order.</summary>
    public IEnumerable<XmlData> Descendants() => Children.SelectMany(child => child.SelfAndDescendants());

    public IEnumerable<XmlData> SelfAndDescendants() => Descendants().Prepend(this);

    /// <summary>Appends the text form that a save embeds.</summary>
    public void Write(CustomStringBuilder text)
    {
        text.Append("\n\r\t<").Append(Type).Append(' ');
        foreach (var (name, value) in NameValues)
        {
            text.Append(name).Append("=\"").Append(Escape(value)).Append("\" ");
        }

        if (Children.Count == 0)
        {
            text.Append(" />");
            return;
        }

        text.Append(" >");
        foreach (var child in Children)
        {
            child.Write(text);
        }

        text.Append("\n\r</").Append(Type).Append('>');
    }

    /// <summary>Makes a text safe as an attribute's value, where a reader turns bare line breaks into blanks.</summary>
    public static string Escape(string value) => value
        .Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;")
        .Replace("\n", "&#xA;").Replace("\r", "&#xD;").Replace("\t", "&#x9;");

    private int IndexOf(string name)
    {
        for (var i = 0; i < NameValues.Count; i++)
        {
            if (NameValues[i].Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }
}
