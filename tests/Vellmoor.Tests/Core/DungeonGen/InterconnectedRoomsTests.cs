/*
 * Builds dungeons with the room-chain generator and checks the layout it leaves in Rooms, Tiles
 * and SingleTiles. The first test reuses one generator for fifty runs, so each BuildRandomDungeon
 * has to clear what the run before left behind. The second test skips the build and calls AddRoom
 * directly on an empty map to pin down where a room may go.
 */
using Vellmoor.Core.DungeonGen;

namespace Vellmoor.Tests.Core.DungeonGen;

public sealed class InterconnectedRoomsTests
{
    [Fact]
    public void Every_dungeon_is_a_chain_of_rooms_whose_doors_join_two_floors()
    {
        var generator = new RandomDungeonGeneratorInterconnectedRooms(64, 64);
        // Reads the generator's Tiles at the moment of the call, so the same function serves each
        // run.
        bool IsOpen(int x, int y) => generator.Tiles[x, y] is RandomTileId.Floor or RandomTileId.StairsExit;

        for (var run = 0; run < 50; run++)
        {
            generator.BuildRandomDungeon();

            var (first, last) = (generator.Rooms[0], generator.Rooms[^1]);
            var tiles = generator.SingleTiles.ToLookup(tile => tile.Id);
            Assert.True(generator.Rooms.Count >= 6 && last is { Width: >= 5, Height: >= 5 });
            Assert.Equal(((63 - first.Width) / 2, (63 - first.Height) / 2), (first.X, first.Y));
            Assert.Equal(RandomTileId.StairsExit, generator.Tiles[last.X + 2, last.Y + 2]);
            Assert.Equal(4, tiles[RandomTileId.StartLocation].Count());
            // The total is four start tiles, one tile for each room after the first, and 63 by 63
            // more, although the map was asked for as 64 by 64.
            Assert.Equal(4 + (generator.Rooms.Count - 1) + 63 * 63, generator.SingleTiles.Count);
            Assert.All(tiles[RandomTileId.Door], door => Assert.True(
                IsOpen(door.X - 1, door.Y) && IsOpen(door.X + 1, door.Y)
                || IsOpen(door.X, door.Y - 1) && IsOpen(door.X, door.Y + 1)));
        }
    }

    /// <summary>
    /// The first room spans columns 10 to 14. A second at 14 shares its wall column, while one at
    /// 13 would lay a wall over floor. With y 57 the last row is 61 and fits; with y 58 it is 62
    /// and is refused.
    /// </summary>
    [Theory]
    [InlineData(14, 10, true)]
    [InlineData(13, 10, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 57, true)]
    [InlineData(0, 58, false)]
    public void A_room_may_share_a_wall_but_neither_cover_a_floor_nor_reach_the_edge(int x, int y, bool fits)
    {
        var generator = new RandomDungeonGeneratorInterconnectedRooms(64, 64);
        generator.AddRoom(10, 10, 5, 5);
        Assert.Equal(fits, generator.AddRoom(x, y, 5, 5) is not null);
    }
}
