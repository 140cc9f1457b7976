using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellmoor.Core.Persist;

/// <summary>What the optional vellmoor.json in the data folder sets: the master server and the menu's links.</summary>
/// <param name="Website">Like the other two links, null unless it is an http or https address.</param>
public sealed partial record AppConfiguration(
    ServerAddress MasterServer, string? Website = null, string? Facebook = null, string? Twitter = null)
{
    public const string FileName = "vellmoor.json";

    /// <summary>Far more than the settings take. A larger file is left unread, so that it cannot fill memory.</summary>
    public const int LargestFileBytes = 64 * 1024;

    private static AppConfiguration? _current;

    public static AppConfiguration Default { get; } = new(new ServerAddress());

    /// <summary>Read on first use, so that a malformed file is reported once.</summary>
    public static AppConfiguration Current => _current ??= Load();

    public static void Reset() => _current = null;

    private static AppConfiguration Load()
    {
        try
        {
            return DataFolder.KindOf(FileName) switch
            {
                FileKind.Missing => Default,
                FileKind.File => Parse(ReadSmallFile(DataFolder.PathOf(FileName))),
                var kind => throw new IOException($"It is {FileKinds.Named(kind)}, not a file."),
            };
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} is ignored: {error.Message.ReplaceLineEndings(" ")}");
            return Default;
        }
    }

    private static byte[] ReadSmallFile(string path)
    {
        using var file = File.OpenRead(path);
        var contents = new byte[LargestFileBytes + 1];
        var length = file.ReadAtLeast(contents, contents.Length, throwOnEndOfStream: false);
        return length <= LargestFileBytes
            ? contents[..length]
            : throw new IOException($"It is larger than {LargestFileBytes / 1024} KiB.");
    }

    private static AppConfiguration Parse(ReadOnlySpan<byte> json)
    {
        // Some editors begin a file with a byte order mark, which the reader of bytes does not expect.
        var text = json.StartsWith(Encoding.UTF8.Preamble) ? json[Encoding.UTF8.Preamble.Length..] : json;
        var file = JsonSerializer.Deserialize(text, ContentsJson.Default.Contents)
            ?? throw new JsonException("It holds no object.");
        var server = string.IsNullOrWhiteSpace(file.MasterServer)
            ? Default.MasterServer
            : ServerAddress.TryParse(file.MasterServer.Trim())
                ?? throw new JsonException("masterServer is neither a host nor host:port.");
        return new(server, WebLink(file.Website), WebLink(file.Facebook), WebLink(file.Twitter));
    }

    private static string? WebLink(string? address) => Host.TryParseWebAddress(address, out _) ? address : null;

    private sealed record Contents(string? MasterServer, string? Website, string? Facebook, string? Twitter);

    /// <summary>Reads the file with code made at build time: the runtime then builds no methods of its own.</summary>
    [JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
    [JsonSerializable(typeof(Contents))]
    private sealed partial class ContentsJson : JsonSerializerContext;
}
