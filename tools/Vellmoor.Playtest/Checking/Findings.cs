namespace Vellmoor.Playtest.Checking;

/// <summary>The problems found so far, each of them once.</summary>
internal sealed class Findings
{
    private readonly List<string> _lines = [];

    public IEnumerable<string> Lines => _lines.Distinct();

    /// <summary>Records the problem, if there is one.</summary>
    public void Add(string place, string? problem)
    {
        if (problem is not null)
        {
            _lines.Add($"{place}: {problem}");
        }
    }

    public void Add(XmlData element, string? problem)
    {
        if (problem is not null)
        {
            Add(PlaceOf(element), problem);
        }
    }

    /// <summary>Runs a step that loads content, and records why it failed.</summary>
    public void Attempt(Action load)
    {
        try
        {
            load();
        }
        catch (ContentException error)
        {
            _lines.Add(error.Message);
        }
    }

    /// <summary>The element's file, then the ids of the elements that lead to it.</summary>
    private static string PlaceOf(XmlData element)
    {
        var path = new Stack<string>();
        var node = element;
        for (; node is not null && node.Type != "File"; node = node.Parent)
        {
            if (node == element || node.GetValue("Id") is not null)
            {
                path.Push(Describe(node));
            }
        }

        return $"{node?.GetValue("Name") ?? element.ResourceName ?? "Generated dungeon"}, {string.Join(" > ", path)}";
    }

    // Without their positions, a generated dungeon's many copies of one mistake make one line.
    private static string Describe(XmlData element)
    {
        var position = element.ResourceName is null ? null : element.GetValue("Position");
        return string.Join(' ', new[] { element.Type, element.GetValue("Id"), position }.OfType<string>());
    }
}
