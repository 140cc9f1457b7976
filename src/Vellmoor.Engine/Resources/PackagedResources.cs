using System.Text;

namespace Vellmoor.Engine.Resources;

/// <summary>
/// The content shipped with the game, by paths such as "Content/Icons/gold". Loading what is not there gives null, and
/// reading what is damaged throws; either logs one error and is kept as a fault, over which the frame loop ends the
/// game.
/// </summary>
public static class PackagedResources
{
    private const string FolderName = "Packaged";

    private static readonly ResourceIndex _index = new(FolderFor(AppContext.BaseDirectory));
    private static readonly Dictionary<string, Texture> _textures = [];
    private static readonly Dictionary<string, AudioClip> _sounds = [];
    private static readonly Dictionary<string, string> _overrides = [];
    private static readonly HashSet<string> _reportedFaults = [];

    // Pictures may be decoded on another thread, so the faults are kept under a lock.
    private static readonly Lock _faultsLock = new();
    private static volatile string? _firstFault;

    /// <summary>Whether content was found missing or damaged since the host was attached.</summary>
    public static bool HasFoundFault => _firstFault is not null;

    /// <summary>What was wrong with the first content found missing or damaged, or null.</summary>
    public static string? FirstFault => _firstFault;

    /// <summary>Fails where nothing at all was shipped, as after an unzip that stopped before the content.</summary>
    /// <exception cref="BrokenContentException">The folder of the content is missing or empty.</exception>
    public static void RequireContent()
    {
        if (_index.IsEmpty)
        {
            throw new BrokenContentException($"{_index.Folder}: the game's content is not there.");
        }
    }

    /// <summary>
    /// The folder of the content for a program in <paramref name="programFolder"/>: beside it, or, when it is the
    /// program of a Mac application (Name.app/Contents/MacOS), in the application's Contents/Resources, since macOS
    /// keeps Contents/MacOS for code and would sign every file there as code.
    /// </summary>
    public static string FolderFor(string programFolder)
    {
        var folder = new DirectoryInfo(programFolder);
        return folder is { Name: "MacOS", Parent: { Name: "Contents", Parent: { } bundle } contents }
            && bundle.Name.EndsWith(".app", StringComparison.OrdinalIgnoreCase)
            ? Path.Combine(contents.FullName, "Resources", FolderName)
            : Path.Combine(programFolder, FolderName);
    }

    public static bool Exists(ResourceKind kind, string path) =>
        _index.Find(kind, path) is not null || (kind == ResourceKind.Text && _overrides.ContainsKey(path));

    public static IEnumerable<string> Paths(ResourceKind kind) =>
        kind == ResourceKind.Text ? _index.Paths(kind).Union(_overrides.Keys) : _index.Paths(kind);

    /// <exception cref="BrokenContentException">The file cannot be read, or is not UTF-8 text.</exception>
    public static string? LoadText(string path) =>
        _overrides.GetValueOrDefault(path)
        ?? (Find(ResourceKind.Text, path) is { } entry ? PackagedText.FromFile(path, entry.File) : null);

    /// <summary>A text resource as UTF-8.</summary>
    public static byte[]? LoadBytes(string path) => LoadText(path) is { } text ? Encoding.UTF8.GetBytes(text) : null;

    /// <summary>Every caller gets the same texture for one path.</summary>
    /// <exception cref="BrokenContentException">The file is not a picture that can be read.</exception>
    public static Texture? LoadTexture(string path)
    {
        if (!_textures.TryGetValue(path, out var texture) && Find(ResourceKind.Texture, path) is { } entry)
        {
            _textures[path] = texture = Texture.FromFile(path, entry.File, entry.Density);
        }

        return texture;
    }

    /// <exception cref="BrokenContentException">The file is not a sound that can be read.</exception>
    public static AudioClip? LoadSound(string path)
    {
        if (!_sounds.TryGetValue(path, out var clip) && Find(ResourceKind.Sound, path) is { } entry)
        {
            _sounds[path] = clip = AudioClip.FromFile(path, entry.File);
        }

        return clip;
    }

    /// <summary>Has a texture made ready that will be drawn at a moment when a stutter would show.</summary>
    public static void Preload(Texture? texture)
    {
        if (texture is not null)
        {
            Host.Current.Graphics.Prepare(texture);
        }
    }

    /// <summary>Frees a texture's memory. Drawing it again loads it again.</summary>
    public static void Unload(Texture texture) => Host.Current.Graphics.Release(texture);

    /// <summary>Stands <paramref name="text"/> in for a text resource until another host is attached.</summary>
    public static void Override(string path, string text) => _overrides[path] = text;

    /// <summary>Keeps and logs, once, a resource that is there but cannot be read, such as mark-up cut short.</summary>
    /// <remarks>Any thread may call it.</remarks>
    public static void ReportDamaged(string path, string problem) => ReportFault(path, $"{path}: {problem}");

    /// <summary>
    /// Reads a packaged file with <paramref name="read"/>, which throws <see cref="InvalidDataException"/> or an
    /// <see cref="IOException"/> where the bytes are not what they should be. Such a failure is reported as damage.
    /// </summary>
    /// <exception cref="BrokenContentException">The file is damaged or cannot be read.</exception>
    internal static T Read<T>(string path, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            ReportDamaged(path, failure.Message);
            throw new BrokenContentException($"{path}: {failure.Message}", failure);
        }
    }

    internal static void Reset()
    {
        _overrides.Clear();
        lock (_faultsLock)
        {
            _reportedFaults.Clear();
            _firstFault = null;
        }
    }

    private static ResourceIndex.Entry? Find(ResourceKind kind, string path)
    {
        var entry = _index.Find(kind, path);
        if (entry is null)
        {
            ReportFault(path, $"Missing resource ({kind}): {path}");
        }

        return entry;
    }

    private static void ReportFault(string path, string text)
    {
        lock (_faultsLock)
        {
            if (!_reportedFaults.Add(path))
            {
                return;
            }

            _firstFault ??= text;
        }

        Log.Error(text);
    }
}
