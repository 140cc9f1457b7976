namespace Vellmoor.Core.Script;

/// <summary>A named value of a map, which checks can watch.</summary>
public sealed class Condition
{
    public ConditionId Id;
    public string? Name;
    public bool IsSet;
    public string? Value;
    public List<ConditionCheck>? Watchers;
}
