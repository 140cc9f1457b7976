namespace Vellmoor.Game.Screens.Menu;

/// <summary>Makes rooms of three by three tiles, in row order, for an editor. Nothing calls it yet.</summary>
public static class EditorFunctions
{
    private const string Floor = "DungeonFloor";
    private const string Wall = "DungeonWall";
    private const int North = 1, West = 3, East = 5, South = 7;

    /// <summary>A hash is wall; a bar and a dash are floor with a door on it.</summary>
    private static readonly string[] _patterns =
    [
        "#.#" + "..|" + "#-#",
        "###" + "..|" + "#-#",
        "#.#" + "..|" + "###",
        "#.#" + "..#" + "#-#",
        "#.#" + "#.|" + "#-#",
        "###" + "..|" + "###",
        "#.#" + "#.#" + "#-#",
        "#.#" + "..#" + "###",
    ];

    /// <summary>Fills in one room of a grid. The two middle rooms are open, and the border is closed.</summary>
    public static void GeneratePatternRoom(
        int roomX, int roomY, int totalRoomsX, int totalRoomsY, string[] baseTiles, string?[] specialTiles)
    {
        Array.Clear(specialTiles);
        var pattern = _patterns[AppHelpers.Random.Next(0, _patterns.Length)];
        if (roomX == totalRoomsX / 2 && (roomY == totalRoomsY / 2 || roomY == totalRoomsY / 2 - 1))
        {
            Array.Fill(baseTiles, Floor);
            return;
        }

        for (var i = 0; i < pattern.Length; i++)
        {
            var isOnBorder = (i == West && roomX == 0) || (i == East && roomX == totalRoomsX - 1)
                || (i == North && roomY == 0) || (i == South && roomY == totalRoomsY - 1);
            baseTiles[i] = pattern[i] == '#' || isOnBorder ? Wall : Floor;
            specialTiles[i] = pattern[i] switch
            {
                '|' => "DoorVertical",
                '-' => "Door",
                _ => null,
            };
        }
    }

    /// <summary>The smallest map: a single crossing.</summary>
    public static string[] GeneratePatternMap() => [Wall, Floor, Wall, Floor, Floor, Floor, Wall, Floor, Wall];
}
