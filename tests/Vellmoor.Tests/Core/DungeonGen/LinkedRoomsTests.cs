/*
 * Checks the linked-rooms generator from several sides: whether its levels can be walked, how the
 * settings shape the end of the chain, and whether each seed still gives exactly the same output.
 * Generator builds a level from a seed, and Reach walks it from a given object, stopping at walls
 * and void. Some tests call Generate first and then inspect the objects, areas and directions it
 * leaves; others drive the tile and direction methods on a level that was not generated. One goes
 * through AppHelpers to see the result merged into a map.
 */
using System.Security.Cryptography;
using System.Text;
using Vellmoor.Core.DungeonGen;

namespace Vellmoor.Tests.Core.DungeonGen;

using Cell = Vellmoor.Core.DungeonGen.GridCell;
using Kind = RandomFamilyTileId;
using Side = DungeonGeneratorDirectionId;

public sealed class LinkedRoomsTests
{
    [Fact]
    public void The_teleporter_can_be_reached_from_every_start_and_the_stairs_from_its_partner() =>
        Assert.All(Enumerable.Range(0, 20), seed =>
        {
            var generator = Generator(seed);
            generator.Generate();
            var tiles = generator.SingleTiles;
            // Both lookups use Named, which fails unless exactly one object bears the name, so a
            // missing or doubled door ends the test here.
            var (chainEnd, bossEntrance) = (Named("bigBossMultiplayerDoor"), Named("bigBossRoomExitDoor"));

            // The walk starts at the teleporter instead of at the starts. Steps work equally in
            // both directions, so finding three start locations from here means that each of them
            // can reach it.
            Assert.Equal(3, Reach(generator, chainEnd).Count(tile => tile.Id == Kind.StartLocation));
            Assert.Contains(Reach(generator, bossEntrance), tile => tile.Id == Kind.StairsExit);
            Assert.Equal(3, tiles.Count(tile => tile.ScriptRefs is [.., "DropLuckyStar"]));
            // The value of each dynamic variable must be the name of an existing object whose sole
            // script is DoorTrigger. Objects without variables hold null, hence the empty
            // fallback.
            Assert.All(
                tiles.SelectMany(tile => tile.DynamicVariables ?? []),
                plate => Assert.Equal(["DoorTrigger"], Named(plate.Value).ScriptRefs));

            RandomDungeonTileObject Named(string name) => tiles.Single(tile => tile.Name == name);
        });

    [Fact]
    public void The_settings_can_end_the_chain_with_a_warlords_room_and_an_exit_room()
    {
        var generator = Generator(1, new RandomGeneratorSettings { HasFinalBigBoss = true, HasExitRoom = true });
        generator.Generate();

        var lair = generator.AreaBoundingBoxes.Single(area => area.TypeId == RandomDungeonAreaTypeId.BigBossRoom);
        var exit = generator.AreaBoundingBoxes.First(area => area.TypeId == RandomDungeonAreaTypeId.ExitRoom);
        // Picks the objects whose own cell, taken as one by one, lies in the lair's box; the size
        // of an object plays no part.
        var inside = generator.SingleTiles.FindAll(tile => lair.Overlaps(tile.X, tile.Y, 1, 1));
        Assert.Equal((1, 0), (lair.DungeonDepth, exit.DungeonDepth));
        // The last two directions are equal, so the exit room continues straight on from the side
        // by which the lair was entered.
        Assert.Equal(generator.OrderOfExitDirections[^2], generator.OrderOfExitDirections[^1]);
        Assert.Single(inside, tile => tile.SpecificId == RandomSpecificTileId.OrcWarlord);
        Assert.Single(inside, tile => tile.Id == Kind.BigTable);
    }

    // Computed apart from this code. Seeds 3 and 15 succeed only at a later pass.
    [Theory]
    [InlineData(1, true, true, "abf65bdd9ad5717f")]
    [InlineData(3, true, true, "f47ad54866c20d08")]
    [InlineData(15, true, true, "b158691a44c1f7c9")]
    [InlineData(4, true, false, "920d0ecf305dc6b6")]
    [InlineData(11, false, true, "c8b34a84e39417e4")]
    [InlineData(-2000000001, false, false, "1d41f723d502108c")]
    public void The_warlords_room_and_the_exit_room_keep_every_draw(int seed, bool bigBoss, bool exit, string digest)
    {
        var settings = new RandomGeneratorSettings { HasFinalBigBoss = bigBoss, HasExitRoom = exit };

        // Each object becomes one line of text with its attributes in their stored order, followed
        // by its children in braces. A changed value, a different order or one additional draw
        // from the random numbers therefore changes the digest.
        var lines = Generator(seed, settings).Generate().Children.Select(element =>
            $"MapObject{Attributes(element)}"
            + string.Concat(element.Children.Select(child => $" {{{child.Type}{Attributes(child)}}}")) + "\n");

        // The expected digests are the first 16 hex digits, or 8 bytes, of the SHA-256 hash, so a
        // prefix comparison is enough.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(lines)));
        Assert.StartsWith(digest, Convert.ToHexStringLower(hash));

        static string Attributes(XmlData element) =>
            string.Concat(element.NameValues.Select(pair => $" {pair.Name}={pair.Value}"));
    }

    [Fact]
    public void A_fourth_exit_to_one_side_is_taken_only_when_there_is_no_other()
    {
        var generator = Generator(0);
        // Three exits to the top are entered by hand, so that the next one to that side would be
        // the fourth.
        generator.OrderOfExitDirections.AddRange(Side.Top, Side.Top, Side.Top);

        // The query is lazy: the fifty draws happen while the first assertion enumerates it. With
        // Top as the sole candidate the limit gives way, as the last assertion shows, so a
        // direction is still returned.
        var sides = Enumerable.Range(0, 50).Select(_ => generator.CalculateRandomDirection([Side.Top, Side.Left]));

        Assert.DoesNotContain(Side.Top, sides);
        Assert.Equal(Side.Top, generator.CalculateRandomDirection([Side.Top]));
    }

    [Fact]
    public void A_cleared_object_leaves_the_output_but_not_its_other_cells()
    {
        var generator = Generator(0);
        // The table covers cells 5 to 6 both ways as one object and takes the name Mapobject_1.
        generator.SetTilesAt(5, 5, 1, 1, 2, 2, Kind.SmallTable, outLineOnly: false);
        // A width of -3 runs leftwards from x 2, giving walls at 2, 1 and 0, numbered in that
        // order from Mapobject_2.
        generator.SetTilesAt(2, 0, -3, 1, Kind.Wall, outLineOnly: true);

        // Clearing one of its four cells takes the whole table out of SingleTiles, while cell 6,6
        // keeps its tile type.
        generator.ClearTilesAt(5, 5, 1, 1);

        Assert.Equal(
            [("Mapobject_2", 2), ("Mapobject_3", 1), ("Mapobject_4", 0)],
            generator.SingleTiles.Select(tile => (tile.Name, tile.X)));
        Assert.True(generator.HasTileTypeAt(6, 6, Kind.SmallTable));
        Assert.True(generator.HasTileTypeAt(5, 5, Kind.Void));
        // The two queries differ on a cleared cell. HasTileTypeAt reports Void at 5,5, yet
        // HasWallOrVoidAt is false there; it is true at 9,9, where nothing was placed.
        Assert.Equal((false, true), (generator.HasWallOrVoidAt(5, 5), generator.HasWallOrVoidAt(9, 9)));
    }

    [Fact]
    public void A_dungeon_joins_the_first_object_list_of_the_skeleton_map()
    {
        using var host = new HeadlessHost();
        PackagedResources.Override(
            "Content/Maps/MultiplayerSkeleton",
            "<Map><Area><MapObjects><Kept/></MapObjects></Area><MapObjects/></Map>");

        var map = AppHelpers.CreateXmlMapFromRandomGenerator(new CustomRandom(3), new RandomGeneratorSettings());

        // The list keeps its own Kept element, hence the 1. A second generator with the same seed
        // 3 supplies the number of objects to expect in addition.
        Assert.Equal(1 + Generator(3).Generate().Children.Count, map.Children[0].Children[0].Children.Count);
        Assert.Empty(map.Children[1].Children);
    }

    [Fact]
    public void A_cell_survives_its_text_and_the_isometric_projection()
    {
        // A text of two numbers leaves the third part at 0, and blanks after the commas are
        // ignored.
        Assert.Equal(["1,2,0", "1,2,3"], [$"{new Cell("1,2")}", $"{new Cell("1, 2, 3")}"]);
        Assert.Equal(new Cell(3, 1), Cell.GetGridFromWorldPosition(Cell.GetRenderCoordinatesFromGridCell(3, 1)));
    }

    /// <summary>
    /// Each call starts a new CustomRandom, so equal seeds and settings give equal levels, which
    /// the map test relies on.
    /// </summary>
    private static DungeonGeneratorLinkedRooms Generator(int seed, RandomGeneratorSettings? settings = null) =>
        new(new CustomRandom(seed), settings ?? new RandomGeneratorSettings());

    /// <summary>The objects that straight steps lead to from another, through doors but not walls.</summary>
    private static List<RandomDungeonTileObject> Reach(DungeonGeneratorLinkedRooms level, RandomDungeonTileObject from)
    {
        HashSet<Cell> reached = [];
        Queue<Cell> open = new([new Cell(from.X, from.Y)]);
        while (open.TryDequeue(out var cell))
        {
            // Add returns false for a cell already seen, which keeps the walk from going in
            // circles. There is no bounds check here: the walk ends because walls and void close
            // it in.
            if (!level.HasWallOrVoidAt(cell.X, cell.Y) && reached.Add(cell))
            {
                Array.ForEach<Cell>([new(1, 0), new(-1, 0), new(0, 1), new(0, -1)], step => open.Enqueue(cell + step));
            }
        }

        return [.. reached.SelectMany(cell => level.TilesPerCell[cell])];
    }
}
