using System.Xml.Linq;

namespace Vellmoor.Baker.Maps;

/// <summary>
/// Spells a map's story out as event scripts. A <c>Scene</c> is played once: when an object that lists it in
/// <c>ScriptRefs</c> is used or killed, or with <c>After="3"</c> the third time that happens. Scenes and the map's
/// events are written in the directions tabled here, among which plain script steps may stand.
/// </summary>
internal static class Screenplay
{
    private static readonly Dictionary<string, Func<XElement, IEnumerable<XElement>>> _directions = new()
    {
        // Each child of a dialogue is a line, and is named after its speaker.
        ["Dialogue"] = step => [Call("BeginDialogue"), .. step.Elements().Select(Speech)],
        ["Remark"] = step => [Call("CharacterTalk", ("character", "Activator"), ("text", TextOf(step)))],
        ["Sound"] = step => [Call("PlaySound", ("name", step.Required("Id")))],
        ["Cue"] = step => [Cue(step.Required("Scene"))],
        ["Open"] = step => SetFlag(step, "IsOpen", true),
        ["Reveal"] = step => SetFlag(step, "IsHidden", false),
        ["Hide"] = step => SetFlag(step, "IsHidden", true),
        ["Wake"] = step => SetFlag(step, "IsMonsterAwake", true),
        ["RouseRoomOf"] = step => Cast(step).Select(who => Call("RevealRoom", ("position", who))),
        ["Join"] = step => Cast(step).Select(who => Call("JoinTeam", ("character", who), ("team", "HeroesA"))),
        ["DropBeside"] = step =>
            Cast(step).Select(who => Call("DropItem", ("powerId", step.Required("Id")), ("position", who))),
        ["Pay"] = step =>
            Cast(step).Select(who => Call("GainGold", ("character", who), ("amount", step.Required("Gold")))),
    };

    public static void Expand(XElement map)
    {
        foreach (var handler in map.Elements("Event"))
        {
            handler.ReplaceNodes(Steps(handler));
        }

        foreach (var scene in map.Elements("Scene").ToList())
        {
            scene.ReplaceWith(CueScript(scene.Required("Id")), Counter(scene));
        }
    }

    private static XElement CueScript(string scene) => Named(
        "ScriptRef", scene, Named("Event", "OnTrigger", Cue(scene)), Named("Event", "OnDeath", Cue(scene)));

    // A counter's value is saved with the map, so a resumed game does not play the scene again.
    private static XElement Counter(XElement scene)
    {
        var cues = scene.Attribute("After")?.Value ?? "1";
        var branch = new XElement("RollNumber", new XAttribute("Min", cues), new XAttribute("Max", cues), Steps(scene));
        return Named("Counter", scene.Required("Id"), new XElement("Branches", branch));
    }

    private static List<XElement> Steps(XElement parent) => [.. parent.Elements().SelectMany(SpellOut)];

    private static IEnumerable<XElement> SpellOut(XElement step) => step.Name.LocalName switch
    {
        "Function" or "Roll" => [step],
        var name when _directions.TryGetValue(name, out var direction) => direction(step),
        var name => throw new InvalidDataException($"<{name}> is not a direction."),
    };

    private static XElement Cue(string scene) => Call("IncreaseCounter", ("name", scene));

    private static XElement Speech(XElement line) =>
        Call("Speech", ("name", line.Name.LocalName), ("text", TextOf(line)));

    private static IEnumerable<XElement> SetFlag(XElement step, string flag, bool value) => Cast(step).Select(
        who => Call("SetVariableValue", ("mapObject", who), ("variableName", flag), ("variableValue", value)));

    /// <summary>A look-up for each of the objects that a direction names.</summary>
    private static IEnumerable<XElement> Cast(XElement step) => step.Required("Names")
        .Split(',', StringSplitOptions.TrimEntries)
        .Select(name => Call("FindByName", ("name", name)));

    private static string TextOf(XElement line) =>
        string.Join(' ', line.Value.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries));

    private static XElement Call(string command, params (string Name, object Value)[] parameters) =>
        Named("Function", command, parameters.Select(parameter => Variable(parameter.Name, parameter.Value)));

    private static XElement Variable(string name, object value) =>
        Named("Variable", name, value is XElement ? value : new XAttribute("Value", value));

    private static XElement Named(string element, string id, params object[] content) =>
        new(element, new XAttribute("Id", id), content);
}
