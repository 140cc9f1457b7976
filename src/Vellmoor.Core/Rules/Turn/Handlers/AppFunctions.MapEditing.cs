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

    public static void DestroyMapObject(Variables variablesInput) =>
        AppSupportFunctions.RemoveFromArea(variablesInput.First<MapObject>());

    /// <summary>Removes the objects whose top-left cell is the given one.</summary>
    public static void ClearTile(Variables variablesInput) =>
        variablesInput.First<MapArea>().MapObjects
            .FindAll(mapObject => mapObject.Position == variablesInput.GridCellSlot1)
            .ForEach(AppSupportFunctions.RemoveFromArea);

    public static void CreateRandomMap(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput) =>
        (variablesOutput, resultOutput) = (null, FunctionResultId.Succesfull);
}
