/*
 * Changes the state of characters and other map objects: position, attributes, health, team,
 * powers and named flags. Most commands write straight to the object; those that move a hero or
 * add one to the party also recompute what the heroes see. SetVariableValue reaches only the names
 * in SettableFlags, and setting IsDead there just sets the flag, without the KillCharacter call
 * that AlterHealth makes.
 */
namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    /// <summary>The flags of a map object that "SetVariableValue" can set, by name.</summary>
    public static IReadOnlyDictionary<string, Action<MapObject, bool>> SettableFlags { get; } =
        new Dictionary<string, Action<MapObject, bool>>
        {
            ["IsOpen"] = (mapObject, value) => mapObject.IsOpen = value,
            ["HasSearched"] = (mapObject, value) => mapObject.HasSearched = value,
            ["IsHidden"] = (mapObject, value) => mapObject.IsHidden = value,
            ["IsBroken"] = (mapObject, value) => mapObject.IsBroken = value,
            ["IsDead"] = (mapObject, value) => mapObject.IsDead = value,
            ["IsDisarmed"] = (mapObject, value) => mapObject.IsDisarmed = value,
            ["IsMonsterAwake"] = (mapObject, value) => mapObject.IsMonsterAwake = value,
            ["HasTriggered"] = (mapObject, value) => mapObject.HasTriggered = value,
        };

    /// <summary>
    /// HeroismPotion, IsBlockingMagicThisTurn and AlterMovementPool add up when repeated, while the
    /// commands that set a flag to true have no further effect the second time. Disarm without a
    /// tile does nothing.
    /// </summary>
    private static ScriptCommand[] UnitCommands =>
    [
        OnCharacter("AlterPosition", AlterPosition, "tile"),
        OnCharacter("HeroismPotion", (_, character) => character.ActionsRemaining++),
        OnCharacter("RetaliationBlade", (_, character) => character.RetaliationBlade = true),
        OnCharacter("IsBlockingAttacksThisTurn", (_, character) => character.IsBlockingAttacksThisTurn = true),
        OnCharacter("IsBlockingMagicThisTurn", (_, character) => character.BlockMagicCharges++),
        OnCharacter("IsCharmedThisTurn", (_, character) => character.IsCharmedThisTurn = true),
        OnCharacter("IsBlindedThisTurn", (_, character) => character.IsBlindedThisTurn = true),
        OnCharacter("PowerUp", (_, character) => character.IsPowerUp = true),
        OnCharacter("AlterMovementPool", (call, character) => character.MovementPoolRemaining += call.Amount, "amount"),
        OnCharacter("AlterAttribute", AlterAttribute, "amount", "attributeId"),
        OnCharacter("AlterHealth", AlterHealth, "amount"),
        OnCharacter("AlterTemporaryAttribute", AlterTemporaryAttribute, "amount", "attributeId", "length", "usageId"),
        OnCharacter("JoinTeam", JoinTeam, "team"),
        OnCharacter("LearnPower", LearnPower, "powerId"),
        Effect("Disarm", call => call.Tile?.IsDisarmed = true, "tile"),
        Effect("SetVariableValue", SetVariableValue, "mapObject", "variableName", "variableValue"),
    ];

    private static void AlterPosition(ScriptCall call, MapObject character)
    {
        if (call.Tile is { } tile)
        {
            // The grid position must change first, because the drawn position and the view of the
            // heroes are both worked out from it.
            AppSupportFunctions.AlterPosition(character, tile.Position);
            character.SetVisualPositionFromGridPosition();
            AppFunctionsManager.ComputeHeroVisibility(character.Area);
        }
    }

    /// <summary>
    /// Changes the attribute itself, with no end and no limit applied here; a negative amount
    /// lowers it. More Life does not heal, as Health is left alone. The switch serves only for its
    /// assignments, so its result is discarded, and other attribute ids change nothing.
    /// </summary>
    private static void AlterAttribute(ScriptCall call, MapObject character) => _ = call.AttributeId switch
    {
        AttributeId.Attack => character.Attack += call.Amount,
        AttributeId.Defense => character.Defense += call.Amount,
        AttributeId.Life => character.Life += call.Amount,
        AttributeId.Movement => character.Movement += call.Amount,
        AttributeId.SaveVsDeath => character.SaveVsDeath += call.Amount,
        AttributeId.SaveVsTraps => character.SaveVsTraps += call.Amount,
        AttributeId.Mind => character.Mind += call.Amount,
        _ => 0,
    };

    /// <summary>Heals or drains with no roll. A character at exactly 0 health lives on.</summary>
    private static void AlterHealth(ScriptCall call, MapObject character)
    {
        var life = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, character);
        // With health 3 and life 8, an amount of 10 gives 8, -3 gives 0 and -4 gives -1, which
        // kills. Health that is already above life is pulled down to it, even by a small loss: 10
        // with -1 becomes 8.
        character.Health = Math.Min(character.Health + call.Amount, life);
        // The IsDead test keeps a character that is already dead from being killed a second time.
        if (character is { Health: < 0, IsDead: false })
        {
            AppSupportFunctions.KillCharacter(character, null);
        }
    }

    /// <summary>
    /// Leaves the attribute itself alone and records an effect beside it. The length parameter is
    /// stored as the uses remaining, not as a time, and the script's owner is kept as the source of
    /// the effect.
    /// </summary>
    private static void AlterTemporaryAttribute(ScriptCall call, MapObject character) =>
        character.TemporaryStatEffects.Add(new TemporaryStatEffectData
        {
            Amount = call.Amount,
            AttributeId = call.AttributeId,
            UsesRemaining = call.Length,
            ScriptOwner = call.Script.Owner,
            UsageId = call.UsageId,
        });

    /// <summary>Changes sides. Joining the team of any hero makes the character one of the party.</summary>
    private static void JoinTeam(ScriptCall call, MapObject character)
    {
        var heroes = Session.HeroRefs;
        // Taken off the list while the old team is still known. Left on it, the character would
        // count as a hero of its own new team in the test below.
        if (character.Team == Team.Party)
        {
            heroes.Remove(character);
        }

        character.Team = call.Team;
        // Compares with the new team, so it must follow the assignment. One hero on that team is
        // enough, and the Contains test prevents a second entry.
        if (!heroes.Contains(character) && heroes.Exists(hero => hero.Team == character.Team))
        {
            heroes.Add(character);
            // A new hero brings another pair of eyes, so the view is recomputed at once.
            AppFunctionsManager.ComputeHeroVisibility(character.Area);
        }
    }

    /// <summary>
    /// The id must name a GameObject template, not a MapObject one as for drops and spawns. An
    /// unknown id is a fault before any power is made.
    /// </summary>
    private static void LearnPower(ScriptCall call, MapObject character) =>
        AppSupportFunctions.CreateHolderPower(RequireTemplate("GameObject", call.PowerId, "powerId"), character);

    private static void SetVariableValue(ScriptCall call)
    {
        // No object or an unknown name changes nothing. Text that does not parse as a boolean sets
        // the flag to false, so "True" switches it on but "1" switches it off.
        if (call.MapObject is { } mapObject && SettableFlags.TryGetValue(call.VariableName ?? "", out var set))
        {
            set(mapObject, bool.TryParse(call.VariableValue, out var value) && value);
        }
    }
}
