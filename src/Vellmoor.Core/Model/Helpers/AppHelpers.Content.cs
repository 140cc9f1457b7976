namespace Vellmoor.Core.Model;

public static partial class AppHelpers
{
    private const int ExtensionLength = 4;

    /// <summary>Reads a packaged document that is named with its ".xml" extension, as adventures are.</summary>
    public static XmlData LoadXmlFromPackagedContents(string name) => LoadXmlResource(name[..^ExtensionLength]);

    public static XmlData LoadMapFromPackagedContents(string mapName) => LoadXmlResource($"Content/Maps/{mapName}");

    public static XmlData LoadXmlResource(string resourceName)
    {
        var bytes = PackagedResources.LoadBytes(resourceName)
            ?? throw new ContentException($"{resourceName}: there is no such resource.");
        using var stream = new MemoryStream(bytes);
        return LoadXmlDataFromFileContents(stream, resourceName);
    }
}
