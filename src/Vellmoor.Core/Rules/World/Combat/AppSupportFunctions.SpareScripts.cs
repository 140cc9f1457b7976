namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>The first spell script of any kind that names the event. Nothing calls it yet.</summary>
    public static AdvancedScript? FindScriptWithEventId(AdvancedScript[] scripts, AdvancedScriptEventId eventId) =>
        Array.Find(scripts, script => script.GetValue("EventId") == eventId.ToString());
}
