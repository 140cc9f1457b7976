using System.Globalization;

namespace Vellmoor.Engine.Resources;

/// <summary>What a packaged file holds.</summary>
public enum ResourceKind
{
    Text,
    Texture,
    Sound,
}

/// <summary>
/// The packaged files by resource path. Paths are only ever looked up here, never joined to a folder, so none can
/// reach outside the content and their case counts on every system.
/// </summary>
internal sealed class ResourceIndex
{
    /// <summary>A file that holds another resource's path, for two names that differ only in case.</summary>
    private const string AliasExtension = ".alias";

    private readonly Dictionary<(ResourceKind Kind, string Path), Entry> _entries = [];

    public ResourceIndex(string folder)
    {
        Folder = folder;
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        foreach (var file in files.OrderBy(IsAlias))
        {
            Add(Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'), file);
        }
    }

    public string Folder { get; }

    public bool IsEmpty => _entries.Count == 0;

    public Entry? Find(ResourceKind kind, string path) => _entries.GetValueOrDefault((kind, path));

    public IEnumerable<string> Paths(ResourceKind kind) =>
        _entries.Keys.Where(key => key.Kind == kind).Select(key => key.Path).Order(StringComparer.Ordinal);

    private static bool IsAlias(string file) => Path.GetExtension(file) == AliasExtension;

    private void Add(string path, string file)
    {
        switch (Path.GetExtension(file))
        {
            case ".png":
                AddTexture(path, file);
                break;
            case ".wav":
                _entries[(ResourceKind.Sound, path)] = new Entry(file);
                break;
            case AliasExtension:
                AddAlias(path, File.ReadAllText(file).Trim());
                break;
            default:
                _entries[(ResourceKind.Text, path)] = new Entry(file);
                break;
        }
    }

    // "door@2x.png" is the picture "door" with two pixels to each of its design pixels.
    private void AddTexture(string path, string file)
    {
        var at = path.LastIndexOf('@');
        var density = at < 0 ? 1 : float.Parse(path.AsSpan()[(at + 1)..^1], CultureInfo.InvariantCulture);
        _entries[(ResourceKind.Texture, at < 0 ? path : path[..at])] = new Entry(file, density);
    }

    private void AddAlias(string path, string target)
    {
        foreach (var kind in Enum.GetValues<ResourceKind>())
        {
            if (Find(kind, target) is { } entry)
            {
                _entries[(kind, path)] = entry;
            }
        }
    }

    internal sealed record Entry(string File, float Density = 1);
}
