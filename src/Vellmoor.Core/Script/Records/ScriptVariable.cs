namespace Vellmoor.Core.Script;

/// <summary>A named value of a spell script.</summary>
public sealed class ScriptVariable
{
    public string? Id;
    public string? Name;
    public string? Value;
}
