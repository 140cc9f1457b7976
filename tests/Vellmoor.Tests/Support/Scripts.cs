using System.Xml.Linq;

namespace Vellmoor.Tests.Support;

/// <summary>Writes the XML of short event scripts.</summary>
public static class Scripts
{
    public static string On(string eventName, params string[] steps) =>
        $"""<Event Id="{eventName}">{string.Concat(steps)}</Event>""";

    /// <summary>A script that map objects name in their "ScriptRefs".</summary>
    public static string Ref(string id, params string[] handlers) =>
        $"""<ScriptRef Id="{id}">{string.Concat(handlers)}</ScriptRef>""";

    /// <summary>A command, with each parameter written as "name=value". A value may be another command.</summary>
    public static string Call(string command, params string[] parameters) =>
        new XElement("Function", new XAttribute("Id", command), parameters.Select(Parameter)).ToString();

    /// <summary>Sets a flag of the object that owns the script.</summary>
    public static string Set(string flag) =>
        Call("SetVariableValue", "mapObject=Self", $"variableName={flag}", "variableValue=true");

    /// <summary>Takes health from whoever set the script off.</summary>
    public static string Wound(int health) =>
        Call("Damage", "attacker=Self", "defender=Activator", $"damageAmount={health}", "damageType=Chaotic");

    private static XElement Parameter(string nameAndValue)
    {
        var parts = nameAndValue.Split('=', 2);
        XObject value = parts[1].StartsWith('<') ? XElement.Parse(parts[1]) : new XAttribute("Value", parts[1]);
        return new XElement("Variable", new XAttribute("Id", parts[0]), value);
    }
}
