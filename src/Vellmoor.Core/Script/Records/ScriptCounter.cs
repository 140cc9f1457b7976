namespace Vellmoor.Core.Script;

/// <summary>A named number of a map, with a script whose branches answer the values it reaches.</summary>
public sealed class ScriptCounter
{
    public string? Id;
    public int Value;
    public ScriptComponent Script = new();
}
