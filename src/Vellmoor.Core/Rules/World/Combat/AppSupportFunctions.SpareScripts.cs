namespace Vellmoor.Core.Rules.World;

// Operations on scripts that nothing calls yet.
public static partial class AppSupportFunctions
{
    /// <summary>The first spell script of any kind that names the event.</summary>
    public static AdvancedScript? FindScriptWithEventId(AdvancedScript[] scripts, AdvancedScriptEventId eventId) =>
        Array.Find(scripts, script => script.GetValue("EventId") == eventId.ToString());

    /// <summary>Raises an event with the script's last values, and then resets them.</summary>
    public static void RaiseEvent(AdvancedScriptEventId eventId, GameObject scriptOwner, MapObject activator)
    {
        if (AppData.State != AppState.Editor && scriptOwner.GetComponent<ScriptComponent>() is { } script)
        {
            script.RaiseEvent(eventId);
            script.ClearValues(activator, activator.MapAreaRef);
        }
    }
}
