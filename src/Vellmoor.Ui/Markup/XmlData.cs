namespace Vellmoor.Ui.Markup;

/// <summary>One attribute of a mark-up element.</summary>
public readonly record struct NameValuePair(string Name, string Value);

/// <summary>One element of a page's mark-up.</summary>
/// <param name="type">The class that it names, or the property if it is a property element.</param>
/// <param name="location">The page, line and element, for messages.</param>
public sealed class XmlData(string type, string location)
{
    public readonly string Type = type;
    public readonly string Location = location;
    public readonly List<NameValuePair> NameValues = [];
    public readonly List<XmlData> Children = [];
    public XmlData? Parent;

    /// <summary>The document's first element; null on that element itself.</summary>
    public XmlData? Root;

    /// <summary>Whether it sets a property of its parent, as <c>Border.Background</c> does.</summary>
    public bool IsProperty;

    public string? GetValue(string name) => IndexOf(name) is >= 0 and var index ? NameValues[index].Value : null;

    public void Remove(string name)
    {
        if (IndexOf(name) is >= 0 and var index)
        {
            NameValues.RemoveAt(index);
        }
    }

    private int IndexOf(string name) =>
        NameValues.FindIndex(pair => pair.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
