namespace Vellmoor.Core.Script;

/// <summary>The conditions that a map watches together, the values it expects of them, and its scripts.</summary>
public sealed class ConditionCheck : IScripts
{
    public string? Name;
    public string[]? ConditionNames;
    public string[]? ConditionValues;

    /// <summary>The condition of each name, or null where the map has none.</summary>
    public Condition?[]? ConditionRefs;

    public AdvancedScript[]? Scripts;

    public AdvancedScript[]? IScripts => Scripts;
}
