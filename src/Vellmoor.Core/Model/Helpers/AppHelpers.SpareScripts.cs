namespace Vellmoor.Core.Model;

// Lookups among spell scripts and conditions that nothing calls yet.
public static partial class AppHelpers
{
    /// <summary>The scripts nested in the first event node that answers the event of this name.</summary>
    public static AdvancedScript[]? FindScriptNest(AdvancedScript[] scripts, string id) =>
        Array.Find(scripts, script => script.Id == AdvancedScriptId.Event && script.GetValue("EventId") == id)
            ?.Subscripts;

    public static Condition? FindConditionWithName(Map map, string name) =>
        map.Conditions.Find(condition => condition.Name == name);
}
