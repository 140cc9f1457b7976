/*
 * Draws small dungeons as text, lets the bot play them from the title menu, and judges it by
 * whether it won, which orders it gave or how it gave up. Play turns the drawing into map XML
 * through MapOf, overrides the packaged map and adventure with it, and only then enters the
 * dungeon. The bot's trace collects the orders, so that two runs can be compared.
 */
using Vellmoor.Playtest.Bot;

namespace Vellmoor.Tests.Playtest.Bot;

public sealed class MissionPlayerTests
{
    /// <summary>
    /// Gives the attributes of the object that a letter stands on its floor; a letter not listed,
    /// such as the dot, leaves bare floor. The space that ends each text keeps the attribute's
    /// closing quote apart from the quotes that close the raw string.
    /// </summary>
    private static readonly Dictionary<char, string> _legend = new()
    {
        ['@'] = """Id="StartLocation" """,
        ['#'] = """Id="DungeonWall" """,
        ['+'] = """Id="Door" """,
        ['J'] = """Id="Door" ScriptRefs="DoorJammed" """,
        ['L'] = """Id="DoorLocked" Name="Gate" """,
        ['p'] = """Id="FloorPush1" ScriptRefs="OpenDoorByTrigger" """,
        ['~'] = """Id="Chasm" """,
        ['b'] = """Id="Barrel" """,
        ['1'] = """Id="Portal" Name="Here" LinkToObject="There" """,
        ['2'] = """Id="Portal" Name="There" LinkToObject="Here" """,
        ['g'] = """Id="Goblin" """,
        ['C'] = """Id="Chest2Tiles" """,
        ['>'] = """Id="DungeonStairs" """,
    };

    [Fact]
    public void It_finds_its_way_through_every_kind_of_obstacle()
    {
        var orders = Play("""
            ####J####################
            #@......#..~...#.#......#
            #@......L..~.g.#.#.2..>.#
            #@..p...#..~...b1#......#
            #########################
            """);

        Assert.True(orders.IsWon);
    }

    [Fact]
    public void It_takes_no_notice_of_what_the_fog_covers()
    {
        // The two maps differ only in three cells behind the closed door, so the orders before the
        // first that mentions a door must match. The room must be three letters wide to keep the
        // walls in line.
        static List<string> OrdersBeforeTheDoor(string room) => [.. Play($"""
            ##################
            #@.......#.....>.#
            #@.......+.{room}...#
            #@.......#.......#
            ##################
            """).Given.TakeWhile(order => !order.Contains("Door"))];

        // Two empty lists would also be equal, so this makes sure that there are orders to
        // compare.
        Assert.NotEmpty(OrdersBeforeTheDoor("..."));
        Assert.Equal(OrdersBeforeTheDoor("..."), OrdersBeforeTheDoor("gCg"));
    }

    /// <summary>
    /// The locked door stands between the party and the stairs and nothing here opens it. The bot
    /// must throw, as a returned result with IsWon false would read as a lost game.
    /// </summary>
    [Fact]
    public void A_mission_with_no_way_on_is_stuck_and_not_lost() => Assert.Throws<StuckException>(() => Play("""
        #########
        #@@@L.>.#
        #...#...#
        #########
        """));

    /// <summary>Stands a map in for the generated one, and lets the bot play it from the title menu.</summary>
    private static (bool IsWon, List<string> Given) Play(string grid)
    {
        using var game = new RunningGame();
        game.Host.SecondsPerFrame = 0.25f;
        // Both overrides must be in place before EnterDungeon, which starts the adventure that
        // loads this map by its id.
        PackagedResources.Override("Content/Maps/Course", MapOf(grid));
        PackagedResources.Override("Content/Adventures/DefaultMultiplayerAdventure", """
            <Adventure MaxTurns="200">
              <Function Id="LoadMapFromDisk"><Variable Id="mapId" Value="Course" /></Function>
            </Adventure>
            """);
        game.EnterDungeon();
        List<string> given = [];
        // The trace fills the list while Play runs, and the tuple holds that same list, so it is
        // complete on return.
        return (new MissionPlayer(game.Host) { Trace = given.Add }.Play(), given);
    }

    private static string MapOf(string grid)
    {
        // The column is x and the row is y, both from zero. Line endings are made uniform first,
        // as a carriage return left in a row would become a cell of its own.
        var objects = grid.ReplaceLineEndings("\n").Split('\n').SelectMany((row, y) => row.Select((letter, x) =>
            Place("""Id="DungeonFloor" """, x, y) + (_legend.TryGetValue(letter, out var it) ? Place(it, x, y) : "")));
        return $"""<Map><Area Id="Main">{string.Concat(objects)}</Area></Map>""";

        // Each object carries the variable, though it matters to scripts such as the floor plate's
        // OpenDoorByTrigger: Gate is the name that the legend gives to the locked door.
        static string Place(string attributes, int x, int y) => $"""
            <MapObject {attributes} Position="{new GridCell(x, y)}">
              <ScriptDynamicVariable triggerDoorName="Gate" />
            </MapObject>
            """;
    }
}
