namespace Vellmoor.Core.Model;

/// <summary>A fault in a template, a map or a save, which says where in the data it lies.</summary>
public sealed class ContentException(string message, Exception? cause = null) : BrokenContentException(message, cause)
{
    public ContentException(XmlData element, string problem, Exception? cause = null)
        : this($"{element.ResourceName ?? "Generated XML"}, {Describe(element)}: {problem}", cause)
    {
    }

    /// <summary>Names an element. One with no id of its own is placed by the nearest ancestor that has one.</summary>
    private static string Describe(XmlData element) => (element.GetValue("Id"), element.Parent) switch
    {
        ({ } id, _) => $"<{element.Type} Id=\"{id}\">",
        (null, { } parent) => $"<{element.Type}> in {Describe(parent)}",
        _ => $"<{element.Type}>",
    };
}
