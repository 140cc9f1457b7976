namespace Vellmoor.Core.Model;

public static partial class AppHelpers
{
    /// <summary>The file name of the adventure that every campaign begins with.</summary>
    public const string FirstAdventureId = "DemoAdventure.xml";

    private const string AdventuresFolder = "Content/Adventures/";
    private const int ExtensionLength = 4;

    /// <summary>Reads a packaged document that is named with its ".xml" extension, as adventures are.</summary>
    public static XmlData LoadXmlFromPackagedContents(string name) => LoadXmlResource(name[..^ExtensionLength]);

    /// <summary>Reads the adventure of that file name, such as "DemoAdventure.xml".</summary>
    public static XmlData LoadAdventure(string adventureId) =>
        LoadXmlFromPackagedContents(AdventuresFolder + adventureId);

    /// <summary>Whether there is an adventure of that file name.</summary>
    private static bool IsPackagedAdventure(string adventureId) =>
        adventureId.EndsWith(".xml", StringComparison.Ordinal)
        && PackagedResources.Exists(ResourceKind.Text, AdventuresFolder + adventureId[..^ExtensionLength]);

    /// <summary>
    /// Whether a campaign can be at the adventure of that file name. One that the campaign's adventures lead to, but
    /// whose document is missing, is a fault of the install and not of the save that names it.
    /// </summary>
    /// <exception cref="BrokenContentException">An adventure on the campaign's way is missing or damaged.</exception>
    public static bool IsCampaignAdventure(string adventureId)
    {
        if (IsPackagedAdventure(adventureId))
        {
            return true;
        }

        RequireCampaignWhole();
        return false;
    }

    /// <summary>The ids of the heroes who set out on an adventure, or null when it takes them all.</summary>
    public static string[]? HeroesAdmittedBy(XmlData adventure) =>
        adventure.GetFirstChildType("Characters")?.GetValue("Ids") is { } ids ? ValueText.Words(ids) : null;

    /// <summary>Loads each adventure of the campaign in turn, from the first to one that leads nowhere.</summary>
    private static void RequireCampaignWhole()
    {
        HashSet<string> visited = [];
        for (var id = FirstAdventureId; visited.Add(id);)
        {
            if (LoadAdventure(id).GetValue("NextAdventure") is not { } next)
            {
                return;
            }

            id = next + ".xml";
        }
    }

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
