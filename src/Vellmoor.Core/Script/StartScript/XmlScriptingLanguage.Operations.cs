namespace Vellmoor.Core.Script;

public sealed partial class XmlScriptingLanguage
{
    public XmlScriptingLanguage()
    {
        Methods = new Dictionary<string, StartOperation>
        {
            ["LoadMapFromDisk"] = StartOperation.Of<string>(LoadMapFromDisk),
            ["LoadMapFromGenerator"] = StartOperation.Of<RandomGeneratorSettings>(LoadMapFromGenerator),
            ["SelectFromRefAs"] = StartOperation.Of<string>(SelectFromRefAs),
            ["RandomValue"] = StartOperation.Of<string, string>((min, max) => RandomValue(min, max)),
            ["CreateHero"] = StartOperation.Of<string>(CreateHero),
            ["JoinTeam"] = StartOperation.Of<MapObject, string>((mapObject, team) =>
            {
                JoinTeam(mapObject, team);
                return null;
            }),
        };
    }

    /// <summary>The operations that a start script can call, by name.</summary>
    public IReadOnlyDictionary<string, StartOperation> Methods { get; }

    public static Map LoadMapFromDisk(string mapId) => PlayOn(AppHelpers.LoadMapFromPackagedContents(mapId), mapId);

    /// <summary>Generates a dungeon from the level seed, always with the default settings.</summary>
    public static Map LoadMapFromGenerator(RandomGeneratorSettings settings) =>
        PlayOn(AppHelpers.CreateXmlMapFromRandomGenerator(AppData.Game.LevelGeneratorRandom, new()), mapId: null);

    public object? SelectFromRefAs(string name) => GlobalReferences.GetValueOrDefault(name);

    /// <summary>Draws a number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    /// <remarks>The generator's bound lies one above the highest number, so no range ends at the largest one.</remarks>
    public static int RandomValue(string min, string max) =>
        ScriptSteps.TryReadWhole(min, out var lowest)
        && ScriptSteps.TryReadWhole(max, out var highest)
        && lowest <= highest
        && highest < int.MaxValue
            ? AppData.Game.Random.Next(lowest, highest + 1)
            : throw new ScriptFaultException($"\"{min}\" to \"{max}\" is no range of whole numbers");

    public static MapObject CreateHero(string id)
    {
        var hero = AppSupportFunctions.CreateHeroCharacter(id);
        AppData.Game.HeroRefs.Add(hero);
        return hero;
    }

    /// <summary>Sets the team only. Unlike the event command, it leaves the party as it is.</summary>
    public static void JoinTeam(MapObject mapObject, string newTeam) => mapObject.Team = newTeam;

    private static Map PlayOn(XmlData document, string? mapId)
    {
        var map = AppSupportFunctions.CreateMap(document);
        map.XmlHeader = document;
        map.Id = mapId;
        AppData.Game.Map = map;
        return map;
    }
}
