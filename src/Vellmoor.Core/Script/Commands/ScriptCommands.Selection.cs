/*
 * Finds the objects, cells and values that other script commands take as parameters. Most lookups
 * answer a miss with null, 0 or false so the script can go on, while a negative slot or an event
 * without the needed owner or target is a fault. Slots are resolved by TargetCell, and both target
 * group commands go through SelectTarget.
 */
namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    private static ScriptCommand[] SelectionCommands =>
    [
        Value("SelectFromSelf", call => call.Script.Owner),
        Value("SelectFromActivator", call => call.Script.Activator),
        Value("SelfPosition", SelfPosition),
        Value("SelectFromDefender", _ => Session.Data.Defenders.FirstOrDefault()),
        Value("SelectFromTargetLocationSlot", call => TargetCell(call) ?? GridCell.Zero, "targetSlot"),
        Value("SelectFromTargetGroupSlot", call => SelectTarget(call, null), "targetGroup", "targetSlot"),
        Value("SelectFromTargetGroupAlignmentSlot", SelectAligned, "targetGroup", "targetAlignment", "targetSlot"),
        Value("SelectFromActivatorForwardOffset", SelectFromActivatorForwardOffset, "offset", "type"),
        Value("SelectFromAttribute", SelectFromAttribute, "attributeId", "character"),
        Value("FindByName", FindByName, "name"),
        Value("GetName", call => call.MapObject?.Name, "mapObject"),
        Value("SelectFromDynamicVariable", SelectFromDynamicVariable, "name"),
        Value("IsMapobjectEnemyWithTeam", IsMapobjectEnemyWithTeam, "mapObject", "team"),
    ];

    private static GridCell SelfPosition(ScriptCall call) => call.Script.Owner is MapObject self
        ? self.Position
        : throw new ScriptFaultException("the script does not belong to a map object");

    /// <summary>
    /// With two target cells, slots 0 and 1 return them and slot 2 returns null.
    /// SelectFromTargetLocationSlot turns that null into GridCell.Zero.
    /// </summary>
    private static GridCell? TargetCell(ScriptCall call)
    {
        if (call.TargetSlot < 0)
        {
            throw new ScriptFaultException("slots are counted from 0", "targetSlot");
        }

        var cells = call.Script.TargetLocations;
        return call.TargetSlot < cells.Count ? cells[call.TargetSlot] : null;
    }

    /// <summary>
    /// A missing alignment ends here with null. Passing it on would make the call the same as
    /// SelectFromTargetGroupSlot, which gives no alignment.
    /// </summary>
    private static MapObject? SelectAligned(ScriptCall call) =>
        call.TargetAlignment is { } alignment ? SelectTarget(call, alignment) : null;

    private static MapObject? SelectTarget(ScriptCall call, TargetAlignmentId[]? alignment)
    {
        // Needs both a target group and a filled slot, otherwise there is no target.
        if (call.TargetGroup is not { } groups || TargetCell(call) is not { } cell)
        {
            return null;
        }

        var caster = call.Script.Activator;
        AppSupportFunctions.GetValidTargetFromTile(caster, cell, call.Area, alignment, groups, out var target);
        return target;
    }

    /// <summary>The first object of a type, hidden or not, some steps from the activator towards the target.</summary>
    private static MapObject? SelectFromActivatorForwardOffset(ScriptCall call)
    {
        if (call.Script.TargetLocations is not [var target, ..])
        {
            throw new ScriptFaultException("the event has no target cell");
        }

        var activator = call.Activator;
        var area = activator.MapAreaRef ?? throw new ScriptFaultException("the activator stands in no area");
        var towards = target - activator.Position;
        // Only the direction of the target counts, not its distance. From (2,3) towards (5,1) the
        // signs are (1,-1), so offset 2 gives (4,1). A target on the activator's own cell gives
        // (0,0), and the search stays on that cell.
        var cell = activator.Position + new GridCell(Math.Sign(towards.X), Math.Sign(towards.Y)) * call.Offset;
        return AppSupportFunctions.TilesAt(cell, area)?.Find(mapObject => mapObject.Type == call.Type);
    }

    /// <summary>
    /// The range test keeps out Count and anything beyond it, which are not attributes. Such an id,
    /// or no character, reads as 0.
    /// </summary>
    private static int SelectFromAttribute(ScriptCall call) =>
        call is { AttributeId: >= 0 and < AttributeId.Count, Character: { } character }
            ? AppSupportFunctions.GetAttributeValueFromMapObject(call.AttributeId, character)
            : 0;

    /// <summary>
    /// Searches the whole map the script belongs to, not just the current area. An empty name finds
    /// nothing.
    /// </summary>
    private static MapObject? FindByName(ScriptCall call) =>
        call is { Name: { Length: > 0 } name, Script.MapAreaRef.MapRef: { } map }
            ? AppHelpers.FindGlobalMapObjectWithName(map, name)
            : null;

    /// <summary>
    /// Variables live on the script's owner, so an owner that is no map object has none. The name
    /// must match exactly, including case.
    /// </summary>
    private static string? SelectFromDynamicVariable(ScriptCall call) =>
        (call.Script.Owner as MapObject)?.DynamicVariables.Find(variable => variable.Name == call.Name)?.Value;

    /// <summary>
    /// No object means false, so a script cannot tell a missing object from a friendly one by this
    /// alone.
    /// </summary>
    private static bool IsMapobjectEnemyWithTeam(ScriptCall call) =>
        call.MapObject is { } mapObject && AppSupportFunctions.AreEnemies(mapObject.Team, call.Team);
}
