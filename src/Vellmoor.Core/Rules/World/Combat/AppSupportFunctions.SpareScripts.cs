namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>The first spell script of any kind that names the event. Nothing calls it yet.</summary>
    public static AdvancedScript? FindScriptWithEventId(AdvancedScript[] scripts, AdvancedScriptEventId eventId) =>
        Array.Find(scripts, script => script.GetValue("EventId") == eventId.ToString());

    /// <summary>Raises an event with the script's last values, and then resets them. Nothing calls it yet.</summary>
    public static void RaiseEvent(AdvancedScriptEventId eventId, GameObject scriptOwner, MapObject activator)
    {
        if (AppData.State != AppState.Editor && scriptOwner.GetComponent<ScriptComponent>() is { } script)
        {
            script.RaiseEvent(eventId);
            script.ClearValues(activator, activator.MapAreaRef);
        }
    }
}
