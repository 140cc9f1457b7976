/*
 * Turns the Script elements of a template into a tree of AdvancedScript objects.
 * CreateNestedScriptFromTemplate and CreateScript call each other, one level of nesting per round,
 * until an element has no Script children. CreateScript also expands variable groups in the
 * template itself, so the first build changes the shared XML and a second one finds the variables
 * already in place.
 */
namespace Vellmoor.Core.Model;

public sealed partial class TemplateMonster
{
    private const string ScriptElement = "Script";
    private const string VariableElement = "ScriptVariable";
    private const string VariableGroupElement = "ScriptVariableGroup";
    private const string SharedVariableGroupId = "RandomRoomsVariableGroup";

    /// <summary>Builds the tree of an element's Script children, or nothing if it has none.</summary>
    public AdvancedScript[]? CreateNestedScriptFromTemplate(XmlData element)
    {
        var scripts = element.Children.Where(child => child.Type == ScriptElement).Select(CreateScript).ToArray();
        return scripts.Length > 0 ? scripts : null;
    }

    /// <summary>Swaps each group reference for the shared variables, in the template itself.</summary>
    private static void ExpandVariableGroups(XmlData script)
    {
        // FindAll returns a list of its own, so the loop may change script.Children.
        foreach (var reference in script.Children.FindAll(child => child.Type == VariableGroupElement))
        {
            var group = AppHelpers.FindXmlNodeWithTypeAndId(
                VariableGroupElement, SharedVariableGroupId, script.Root ?? script)
                ?? throw new ContentException(script, $"There is no variable group '{SharedVariableGroupId}'.");
            // The group's elements are shared, not copied, and their Parent stays the group, which
            // is where errors will place them.
            script.Children.AddRange(group.Children);
            script.Children.Remove(reference);
        }
    }

    private AdvancedScript CreateScript(XmlData element)
    {
        if (!Enum.TryParse<AdvancedScriptId>(element.GetValue("Id"), ignoreCase: true, out var id))
        {
            throw new ContentException(element, "Id names no kind of script.");
        }

        // Must run before the two queries below: a reference left in place would count as inner
        // data, and its variables would be missed.
        ExpandVariableGroups(element);
        var variables = element.Children.Where(child => child.Type == VariableElement).Select(CreateVariable).ToArray();
        var innerData = element.Children.FindAll(child => child.Type is not (ScriptElement or VariableElement));
        if (innerData.Count > 1)
        {
            throw new ContentException(element, "Can't have more than one inner data");
        }

        // NameValues becomes a new list, while InnerData stays the template's own element.
        return new AdvancedScript
        {
            Id = id,
            NameValues = [.. element.NameValues],
            Variables = variables.Length > 0 ? variables : null,
            InnerData = innerData.FirstOrDefault(),
            Subscripts = CreateNestedScriptFromTemplate(element),
        };
    }

    private ScriptVariable CreateVariable(XmlData element)
    {
        var variable = new ScriptVariable();
        SetTemplateValuesOnObject(variable, element);
        return variable;
    }
}
