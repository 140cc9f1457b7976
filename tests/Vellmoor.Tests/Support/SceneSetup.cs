namespace Vellmoor.Tests.Support;

/// <summary>What a scene has beyond its grid. The XML texts are lists of elements, without a root.</summary>
public sealed record SceneSetup
{
    /// <summary>Further templates. They win over those of <see cref="SceneTemplates"/> with the same id.</summary>
    public string Templates { get; init; } = "";

    /// <summary>Further "MapObject" elements of the scene's area, each with its "Position".</summary>
    public string Objects { get; init; } = "";

    /// <summary>Further children of the map: "Event", "ScriptRef", "Counter" and "Area" elements.</summary>
    public string Map { get; init; } = "";

    /// <summary>Further letters of the grid, each with the id of its template.</summary>
    public Dictionary<char, string> Legend { get; init; } = [];

    public int Seed { get; init; }

    public int MaxTurns { get; init; }

    /// <summary>Plays in a save slot, with a checkpoint and autosaves.</summary>
    public bool IsCampaign { get; init; }

    /// <summary>Plays as the first peer of a match with a player for each hero. Nothing is sent.</summary>
    public bool IsOnline { get; init; }

    /// <summary>The option that makes a walk take two taps. Unlike in the game, it starts switched off.</summary>
    public bool ConfirmsMoves { get; init; }

    internal string WriteAdventure() => $"""
        <Adventure Objective="Play the scene." MaxTurns="{MaxTurns}">
          <Function Id="LoadMapFromDisk"><Variable Id="mapId" Value="Scene" /></Function>
        </Adventure>
        """;

    internal string WriteMap(string grid)
    {
        var cells = CellsOf(grid).ToList();
        var pieces = cells.SelectMany(cell => PiecesFor(cell.Letter).Select(id => Place(id, cell.Position)));

        // The party takes the start locations in the order in which the map lists them.
        var starts = SceneTemplates.Heroes
            .SelectMany(hero => cells.Where(cell => cell.Letter == hero.Letter))
            .Select(cell => Place("StartLocation", cell.Position));
        return $"""<Map><Area Id="Main">{string.Concat([.. pieces, Objects, .. starts])}</Area>{Map}</Map>""";
    }

    internal static IEnumerable<string> PartyOf(string grid) =>
        SceneTemplates.Heroes.SelectMany(hero => grid.Where(letter => letter == hero.Letter).Select(_ => hero.Id));

    private static IEnumerable<(char Letter, GridCell Position)> CellsOf(string grid) =>
        grid.ReplaceLineEndings("\n").Split('\n')
            .SelectMany((row, y) => row.Select((letter, x) => (letter, new GridCell(x, y))));

    private static string Place(string id, GridCell cell) => $"""<MapObject Id="{id}" Position="{cell}" />""";

    private string[] PiecesFor(char letter) => letter switch
    {
        ' ' => [],
        '#' => ["Wall"],
        _ when letter == '.' || SceneTemplates.Heroes.Any(hero => hero.Letter == letter) => ["Floor"],
        _ => ["Floor", Legend.GetValueOrDefault(letter) ?? SceneTemplates.Legend[letter]],
    };
}
