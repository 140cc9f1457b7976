/*
 * Turns the finished tiles into the XML elements of the map. ConvertToXmlDungeon sends each tile
 * through ToElement, which asks GetXmlIdFromMapObject for a template id and drops the tile if
 * there is none. TemplateAndAngle makes that choice from the tile's kind, variant, size and
 * surroundings. Debris and floors also take random draws on the way, so a second conversion would
 * not repeat the first, and the layout should be final before it starts.
 */
namespace Vellmoor.Core.DungeonGen;

using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;
using Variant = RandomSpecificTileId;

public sealed partial class DungeonGeneratorLinkedRooms
{
    /// <summary>The floor's atlas has this many pictures each way.</summary>
    private const int FloorPictures = 4;

    /// <summary>
    /// Limits the shift on each axis, so debris lies within 20 of its cell's position either way.
    /// </summary>
    private const int MaxDebrisOffset = 20;

    /// <summary>The kinds that are always written with one template, and never turned.</summary>
    private static readonly Dictionary<Kind, string> _plainTemplates = new()
    {
        [Kind.StairsEntrance] = "DungeonStairsEntranceNoVillage",
        [Kind.StairsExit] = "DungeonStairs",
        [Kind.StartLocation] = "StartLocation",
        [Kind.LuckyStar] = "StarReward",
        [Kind.WoodenChair] = "WoodenChair",
        [Kind.Barrel] = "Barrel",
        [Kind.TortureChamber] = "TortureChamber",
        [Kind.BigTable] = "Roundtable",
        [Kind.SmallTable] = "DungeonTable4Tile",
        [Kind.SkeletonCorpse] = "Skeleton4tile",
        [Kind.Bookshelf] = "Bookshelf",
        [Kind.SpearTrap] = "Spear",
        [Kind.SecretDoor] = "Teleporter",
    };

    /// <summary>
    /// Wide doors are turned by the choice of template and not by an angle, so each side needs its
    /// own entry.
    /// </summary>
    private static readonly Dictionary<Side, string> _wideDoorTemplates = new()
    {
        [Side.Top] = "DoubleDoorWoodenV270",
        [Side.Right] = "DoubleDoorWooden",
        [Side.Bottom] = "DoubleDoorWoodenV90",
        [Side.Left] = "DoubleDoorWoodenH180",
    };

    /// <summary>Gives a nameless element that holds the map objects. This makes the level's last draws.</summary>
    public XmlData ConvertToXmlDungeon()
    {
        var holder = new XmlData();
        // Select runs lazily inside AddRange, so the random draws follow the order of SingleTiles,
        // and reordering that list changes which object gets which draw. OfType leaves out the
        // nulls of objects that are not written.
        holder.Children.AddRange(SingleTiles.Select(ToElement).OfType<XmlData>());
        return holder;
    }

    /// <summary>Gives an object's template id, if it is written at all, and appends its angle and offset.</summary>
    public string? GetXmlIdFromMapObject(RandomDungeonTileObject tile, List<XmlNameValuePair> pairs)
    {
        if (tile is { Id: Kind.Door, Width: 1, Height: 1, SpecificId: Variant.DoorJammed })
        {
            // Jammed doors get their script only here, in place of any list they had, so this must
            // run before AddScripts reads ScriptRefs.
            tile.ScriptRefs = ["DoorJammed"];
        }

        var (id, angle) = TemplateAndAngle(tile);
        if (angle is not null)
        {
            pairs.Add(Attribute("RenderAngle", $"{angle}"));
        }

        // The angle was drawn above, so debris takes its draws in the order angle, dx, dy.
        if (tile.Id == Kind.Debris)
        {
            var dx = RandomRange(-MaxDebrisOffset, MaxDebrisOffset);
            var dy = RandomRange(-MaxDebrisOffset, MaxDebrisOffset);
            pairs.Add(Attribute("PixelOffset", $"{new GridCell(dx, dy)}"));
        }

        return id;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied.
    /// With a string parameter, numbers such as a negative offset would be formatted in the
    /// machine's culture first.
    /// </summary>
    private static XmlNameValuePair Attribute(string name, FormattableString value) =>
        new(name, FormattableString.Invariant(value));

    /// <summary>
    /// A side outside these four gives null, and the element then has no RenderAngle at all.
    /// </summary>
    private static int? DoorAngle(Side facing) => facing switch
    {
        Side.Top => 0,
        Side.Right => 90,
        Side.Bottom => 180,
        Side.Left => 270,
        _ => null,
    };

    /// <summary>The angle that turns an object's lower edge to the first neighbour that passes a test.</summary>
    private static int? AngleTowards(RandomDungeonTileObject tile, Func<int, int, bool> test) => tile switch
    {
        _ when test(tile.X, tile.Y + 1) => 0,
        _ when test(tile.X + 1, tile.Y) => 270,
        _ when test(tile.X - 1, tile.Y) => 90,
        _ when test(tile.X, tile.Y - 1) => 180,
        _ => null,
    };

    /// <summary>
    /// The first matching arm wins, so special floors and 1 by 1 doors must stay above the general
    /// arms of their kind. A null id keeps the object out of the output, as for a kind with no
    /// template. The debris arm makes a draw, so call this once per object. A chair is a quarter
    /// turn on from a door: Left gives (270 + 90) % 360 = 0, and a null angle stays null.
    /// </summary>
    private (string? Id, int? Angle) TemplateAndAngle(RandomDungeonTileObject tile) => tile switch
    {
        { Id: Kind.Wall } => (WallTemplate(tile.X, tile.Y), null),
        { Id: Kind.Floor, SpecificId: Variant.FloorPush1 } => ("FloorPush1", null),
        { Id: Kind.Floor, SpecificId: Variant.DoorFloor } => ("DoorFloor", DoorAngle(tile.RoomDirection)),
        { Id: Kind.Floor } => ("DungeonFloor", null),
        { Id: Kind.Door, Width: 1, Height: 1 } => (
            "DoorNew3x2",
            tile.SpecificId == Variant.DoorJammed ? AngleTowards(tile, HasFloorAt) : DoorAngle(tile.RoomDirection)),
        { Id: Kind.Door } => (_wideDoorTemplates.GetValueOrDefault(tile.RoomDirection), null),
        { Id: Kind.Monster } => (tile.SpecificId.ToString(), null),
        { Id: Kind.Debris } => (tile.SpecificId.ToString(), RandomRange(1, 360)),
        { Id: Kind.Torch } => (TorchTemplate(tile.X, tile.Y), null),
        { Id: Kind.Chest } => ("Chest2Tiles", AngleTowards(tile, HasWallAt)),
        { Id: Kind.Chair } => ("WoodenChair", (DoorAngle(tile.RoomDirection) + 90) % 360),
        _ => (_plainTemplates.GetValueOrDefault(tile.Id), null),
    };

    private XmlData? ToElement(RandomDungeonTileObject tile)
    {
        var element = new XmlData { Type = "MapObject" };
        var attributes = element.NameValues;
        // Pairs may already have been added when the id turns out to be null; they are dropped
        // along with the element.
        if (GetXmlIdFromMapObject(tile, attributes) is not { } id)
        {
            return null;
        }

        attributes.AddRange(new("Name", tile.Name), new("Id", id), Attribute("Position", $"{tile.X},{tile.Y}"));
        if (tile.LinkToObject is { } link)
        {
            attributes.Add(new XmlNameValuePair("LinkToObject", link));
        }

        if (tile.Id == Kind.Floor)
        {
            // The upper bound is exclusive, so both indices run from 0 to 3. Pressure plates and
            // door floors are of this kind too and also take the two draws.
            var (column, row) = (Randomizer.Next(0, FloorPictures), Randomizer.Next(0, FloorPictures));
            attributes.Add(Attribute("TileIndex", $"{column},{row}"));
        }

        AddScripts(element, tile);
        return element;
    }

    private static void AddScripts(XmlData element, RandomDungeonTileObject tile)
    {
        // An empty list is treated like null, so no blank ScriptRefs attribute is written.
        if (tile.ScriptRefs is { Count: > 0 } scripts)
        {
            element.NameValues.Add(new XmlNameValuePair("ScriptRefs", string.Join(", ", scripts)));
        }

        if (tile.DynamicVariables is { Count: > 0 } variables)
        {
            // The variables go into a child element, which keeps their names apart from the
            // object's own attributes.
            var child = new XmlData { Type = "ScriptDynamicVariable" };
            child.NameValues.AddRange(variables);
            element.Children.Add(child);
        }
    }
}
