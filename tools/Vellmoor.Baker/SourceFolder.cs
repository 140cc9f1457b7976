namespace Vellmoor.Baker;

/// <summary>A folder of content sources, which need not exist.</summary>
public sealed record SourceFolder(string FullPath)
{
    public SourceFolder this[string name] => new(Path.Combine(FullPath, name));

    /// <summary>The matching files at any depth, in the same order on every system.</summary>
    public IEnumerable<string> Files(string pattern) => Directory.Exists(FullPath)
        ? Directory.GetFiles(FullPath, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [];

    /// <summary>A file's path below this folder, with forward slashes.</summary>
    public string NameOf(string file) => Path.GetRelativePath(FullPath, file).Replace('\\', '/');
}
