namespace Vellmoor.Core.Script;

// Operations that no command name reaches yet.
public sealed partial class ScriptComponent
{
    public static int ReadBaseAttribute(AttributeId attributeId, MapObject? character) => attributeId switch
    {
        _ when character is null => 0,
        AttributeId.Attack => character.Attack,
        AttributeId.Defense => character.Defense,
        AttributeId.Life => character.Life,
        AttributeId.Movement => character.Movement,
        AttributeId.SaveVsDeath => character.SaveVsDeath,
        AttributeId.Mind => character.Mind,
        _ => 0,
    };

    /// <summary>Draws a number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int RandomValue(int min, int max) => AppData.Game.Random.Next(min, max + 1);

    /// <summary>Hands the turn to the object.</summary>
    public static void Activate(MapObject? mapObject)
    {
        if (mapObject is not null)
        {
            AppData.Game.State = InGameStateId.ChangeCharacterTurn;
            AppData.Game.Data.NextCharacterTurn = mapObject;
        }
    }

    public static void AlterGold(MapObject? mapObject, int gold)
    {
        if (mapObject is not null)
        {
            AppData.Game.PartyGold += gold;
        }
    }

    /// <summary>Has no effect.</summary>
    public static void GainItem(MapObject? mapObject, string? itemId)
    {
    }

    /// <summary>Has no effect; the command "LearnPower" grants a power.</summary>
    public static void GainPower(MapObject? mapObject, string? powerId)
    {
    }

    /// <summary>Has no effect, unlike the command of the same name.</summary>
    public static void AlterAttribute(MapObject? mapObject, AttributeId attributeId, int amount)
    {
    }
}
