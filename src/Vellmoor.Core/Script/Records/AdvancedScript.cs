namespace Vellmoor.Core.Script;

/// <summary>One node in a spell's tree of scripts, built from a "Script" element.</summary>
public sealed class AdvancedScript : IScripts
{
    public AdvancedScriptId Id;

    /// <summary>All the element's attributes, its <c>Id</c> included.</summary>
    public XmlNameValuePair[] NameValues = [];

    public AdvancedScript[]? Subscripts;
    public ScriptVariable[]? Variables;

    /// <summary>The one child element that is neither a script nor a variable.</summary>
    public XmlData? InnerData;

    public AdvancedScript[]? IScripts => Subscripts;

    /// <summary>The first value of that name. Unlike in an element, the case counts.</summary>
    public string? GetValue(string name) =>
        NameValues.Where(pair => pair.Name == name).Select(pair => pair.Value).FirstOrDefault();
}
