/*
 * Puts coins, items, characters and other objects on the map for scripts. Drops look for an empty
 * cell near the position, while spawns use the exact cell. Apart from coins, objects come from a
 * template whose id RequireTemplate has checked, get their script component in CreateScripted, and
 * are announced to the map view last.
 */
using System.Globalization;

namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    /// <summary>
    /// DropPower and DropItem are two names for one handler, and both read powerId.
    /// </summary>
    private static ScriptCommand[] CreationCommands =>
    [
        Effect("DropCoins", DropCoins, "gold", "position"),
        Effect("DropPower", DropItem, "powerId", "position"),
        Effect("DropItem", DropItem, "powerId", "position"),
        Effect("SpawnCharacter", SpawnCharacter, "characterId", "position"),
        Effect("SpawnObjectOnTile", SpawnObjectOnTile, "name", "tile"),
    ];

    private static void DropCoins(ScriptCall call)
    {
        var area = call.Area;
        // With no empty cell around the position the coins are not created and the script goes on
        // without a fault.
        if (!AppSupportFunctions.FindEmptyTileAroundPosition(call.Position, area, out var cell))
        {
            return;
        }

        var coins = new MapObject
        {
            Id = "GoldCoins",
            Type = MapObjectType.Pickup,
            Layer = MapLayerId.LootGold,
            DisplayName = string.Create(CultureInfo.InvariantCulture, $"{call.Gold} gold"),
            Description = "You can use gold in the village to buy new items and potions.",
            Image = "../Content/Images/goldCoins.png",
            Gold = call.Gold,
            RenderAngle = Session.Random.Next(0, 5) * 90,
            Position = cell,
        };
        // Coins have no template, so they are built by hand and must be added to the area here
        // before the view hears of them.
        AppSupportFunctions.AddToArea(coins, area);
        Ports.MapView.OnCreateMapObject(coins);
    }

    private static void DropItem(ScriptCall call)
    {
        // Checked before the search for a cell, so a wrong id is a fault even where there is no
        // room to drop anything.
        var templateId = RequireTemplate("MapObject", call.PowerId, "powerId");
        if (AppSupportFunctions.FindEmptyTileAroundPosition(call.Position, call.Area, out var cell))
        {
            Ports.MapView.OnCreateMapObject(CreateScripted(templateId, call.Area, cell));
        }
    }

    private static void SpawnCharacter(ScriptCall call) =>
        Spawn(RequireTemplate("MapObject", call.CharacterId, "characterId"), call.Area, PositionInArea(call));

    private static void SpawnObjectOnTile(ScriptCall call)
    {
        // Without a tile nothing is spawned, and the template name is not checked either.
        if (call.Tile is { } tile)
        {
            Spawn(RequireTemplate("MapObject", call.Name, "name"), call.Area, tile.Position);
        }
    }

    /// <summary>Puts an object on the very cell, occupied or not, awake and ready to act.</summary>
    private static void Spawn(string templateId, MapArea area, GridCell cell)
    {
        var spawned = CreateScripted(templateId, area, cell);
        spawned.ActionsRemaining = 1;
        spawned.MovesRemaining = spawned.Movement;
        // Health starts at the Life value that GetAttributeValueFromMapObject reports. All of
        // these values are set before the view is told.
        spawned.Health = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, spawned);
        spawned.IsMonsterAwake = true;
        Ports.MapView.OnCreateMapObject(spawned);
    }

    private static MapObject CreateScripted(string templateId, MapArea area, GridCell cell)
    {
        var created = AppSupportFunctions.CreateMapObjectFromTemplate(templateId, area, cell);
        AppSupportFunctions.CreateScriptRefComponent(created, area.MapRef);
        return created;
    }

    /// <summary>
    /// Returns the id unchanged, so callers can use it inline as a non-null string. LearnPower
    /// calls it too, with GameObject as the element name.
    /// </summary>
    private static string RequireTemplate(string elementName, string? id, string parameter) =>
        id is not null && AppData.Templates.FindTemplate(elementName, id) is not null
            ? id
            : throw new ScriptFaultException($"there is no {elementName} template \"{id}\"", parameter);
}
