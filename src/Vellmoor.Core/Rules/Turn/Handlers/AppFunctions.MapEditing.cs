/*
 * Handlers that unpack a Variables bag and pass the work to AppSupportFunctions, so that a command
 * can put objects on a map or take them off. Creation hands the new object back in ObjectSlot1 of
 * the output bag, while removal changes the area and returns nothing.
 */
namespace Vellmoor.Core.Rules.Turn;

// Placing and removing map objects on command. Only the editor asks for a removal so far.
public partial class AppFunctions
{
    public static void CreateMapObjectFromTemplate(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput)
    {
        var created = AppSupportFunctions.CreateMapObjectFromTemplate(
            Variables.Required<string>(variablesInput.StringSlot1),
            variablesInput.Second<MapArea>(),
            variablesInput.GridCellSlot1);
        (variablesOutput, resultOutput) = (new Variables { ObjectSlot1 = created }, FunctionResultId.Succesfull);
    }

    public static void DestroyMapObject(Variables variablesInput)
    {
        // An object whose MapAreaRef is null belongs to no area, so the pattern fails and the
        // command does nothing.
        if (variablesInput.First<MapObject>() is { MapAreaRef: { } area } mapObject)
        {
            AppSupportFunctions.RemoveFromArea(mapObject, area);
        }
    }

    /// <summary>Removes the objects whose top-left cell is the given one.</summary>
    public static void ClearTile(Variables variablesInput)
    {
        var area = variablesInput.First<MapArea>();
        // FindAll returns a list of its own, so removing from the area inside the loop does not
        // disturb the enumeration.
        foreach (var mapObject in area.MapObjects.FindAll(other => other.Position == variablesInput.GridCellSlot1))
        {
            AppSupportFunctions.RemoveFromArea(mapObject, area);
        }
    }

    public static void CreateRandomMap(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput) =>
        (variablesOutput, resultOutput) = (null, FunctionResultId.Succesfull);
}
