namespace Vellmoor.Core.Rules.Turn;

// Moves and attacks on command, which nothing asks for yet: the tap and the state machine make them directly.
public partial class AppFunctions
{
    public static void CompleteCharacterTurn(Variables variablesInput)
    {
        if (variablesInput.ObjectSlot1 is MapObject hero && hero == Session.HeroTurnRef)
        {
            ForfeitTurn(hero);
        }
    }

    public static void PlayerTurnCompleted(Variables variablesInput) =>
        AppSupportFunctions.CharacterHasMadeHisMove(variablesInput.First<MapObject>());

    public static void AttackCharacter(Variables variablesInput) =>
        AppSupportFunctions.AttackCharacter(
            variablesInput.First<MapObject>(),
            variablesInput.Second<MapObject>(),
            variablesInput.Int1,
            variablesInput.Int2);

    /// <summary>Puts a hero on the stairs of another area, or without stairs on the same cell there.</summary>
    public static void TransferHeroFromMapToAnother(Variables variablesInput)
    {
        var hero = variablesInput.First<MapObject>();
        var area = Variables.Required<MapArea>(variablesInput.ObjectSlot2 ?? variablesInput.NextVariables?.ObjectSlot1);
        var stairs = area.MapObjects.Find(tile => tile.Type == MapObjectType.Stairs && tile.MapLink == area.Id);
        AppSupportFunctions.PlaceQuietly(hero, stairs?.Position ?? hero.Position, area);
        AppFunctionsManager.ComputeHeroVisibility(area);
    }

    /// <summary>Sends the heroes who stand on a teleporter to its destination.</summary>
    public static void TeleporterActivated(Variables variablesInput)
    {
        var teleporter = variablesInput.First<MapObject>();
        if (AppSupportFunctions.FindDestination(teleporter) is not { } destination)
        {
            return;
        }

        destination.IsHidden = false;
        var cell = teleporter.Position;
        var onTeleporter = AppHelpers.FindMapbojectsOnTile(teleporter.Area, cell.X, cell.Y);
        foreach (var unit in onTeleporter.Where(unit => unit is { Team: "Heroes", Type: MapObjectType.Character }))
        {
            AppSupportFunctions.Teleport(unit, destination.Position, destination.Area);
        }
    }

    public static void FindAStarPathBetweenTiles(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput)
    {
        var unit = variablesInput.Second<MapObject>();
        resultOutput = AppSupportFunctions.FindAStarPathBetweenTiles(
            variablesInput.First<MapArea>(),
            unit,
            variablesInput.GridCellSlot1,
            variablesInput.GridCellSlot2,
            variablesInput.Bool1,
            unit.MovesRemaining,
            false,
            out var path,
            false);

        // A copy, since the area's list may be overwritten by another search before the follower runs.
        variablesOutput = path is null ? null : new Variables { ObjectSlot1 = path.ToList() };
    }

    /// <summary>The follower of a path search: has a monster walk the cells between the path's ends.</summary>
    public static void CreateMonsterMovementFromAStarResult(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput)
    {
        (variablesOutput, resultOutput) = (null, FunctionResultId.Unknown);
        if (resultInput != FunctionResultId.Succesfull)
        {
            Session.State = InGameStateId.BeginMonstersTurn;
            return;
        }

        var unit = variablesInput.First<MapObject>();
        var path = Variables.Required<List<PathFinderNode>>(variablesInput.NextVariables?.ObjectSlot1);
        var cells = path.Skip(1).SkipLast(1).Select(node => node.ToWorldCell(unit.Area));
        AppFunctionsManager.MoveMonsterInMap(unit, [.. cells], 0, 0);
    }

    /// <summary>Describes a walk from its first cell. No state plays such a record.</summary>
    public static PathMovementData BeginCharacterMovement(Variables variablesInput) =>
        new() { Unit = variablesInput.First<MapObject>(), Path = variablesInput.Second<List<GridCell>>() };
}
