namespace Vellmoor.Core.Model;

public static partial class AppHelpers
{
    private const string AdventuresFolder = "Content/Adventures/";
    private const int ExtensionLength = 4;

    /// <summary>Reads a packaged document that is named with its ".xml" extension, as adventures are.</summary>
    public static XmlData LoadXmlFromPackagedContents(string name) => LoadXmlResource(name[..^ExtensionLength]);

    /// <summary>Reads the adventure of that file name, such as "DemoAdventure.xml".</summary>
    public static XmlData LoadAdventure(string adventureId) =>
        LoadXmlFromPackagedContents(AdventuresFolder + adventureId);

    /// <summary>Whether there is an adventure of that file name.</summary>
    public static bool IsPackagedAdventure(string adventureId) =>
        adventureId.EndsWith(".xml", StringComparison.Ordinal)
        && PackagedResources.Exists(ResourceKind.Text, AdventuresFolder + adventureId[..^ExtensionLength]);

    /// <summary>The ids of the heroes who set out on an adventure, or null when it takes them all.</summary>
    public static string[]? HeroesAdmittedBy(XmlData adventure) =>
        adventure.GetFirstChildType("Characters")?.GetValue("Ids") is { } ids ? ValueText.Words(ids) : null;

    public static XmlData LoadMapFromPackagedContents(string mapName) => LoadXmlResource($"Content/Maps/{mapName}");

    /// <summary>Generates a dungeon into the skeleton map. Failed passes use up draws, on every peer alike.</summary>
    public static XmlData CreateXmlMapFromRandomGenerator(CustomRandom randomizer, RandomGeneratorSettings settings)
    {
        var dungeon = new DungeonGeneratorLinkedRooms(randomizer, settings).Generate();
        var skeleton = LoadMapFromPackagedContents("MultiplayerSkeleton");
        var mapObjects = skeleton.Descendants().FirstOrDefault(element => element.Type == "MapObjects")
            ?? throw new ContentException(skeleton, "There is no MapObjects element to hold the dungeon.");
        mapObjects.Children.AddRange(dungeon.Children);
        return skeleton;
    }

    /// <exception cref="BrokenContentException">The resource is missing or is not well-formed XML.</exception>
    public static XmlData LoadXmlResource(string resourceName)
    {
        var bytes = PackagedResources.LoadBytes(resourceName)
            ?? throw new ContentException($"{resourceName}: there is no such resource.");
        using var stream = new MemoryStream(bytes);
        try
        {
            return LoadXmlDataFromFileContents(stream, resourceName);
        }
        catch (ContentException damage)
        {
            PackagedResources.ReportDamaged(resourceName, (damage.InnerException ?? damage).Message);
            throw;
        }
    }
}
