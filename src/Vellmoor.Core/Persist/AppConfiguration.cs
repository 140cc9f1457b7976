using System.Text.Json;

namespace Vellmoor.Core.Persist;

/// <summary>What the optional vellmoor.json in the data folder sets: the master server and the menu's links.</summary>
/// <param name="Website">Like the other two links, null unless it is an http or https address.</param>
public sealed record AppConfiguration(
    ServerAddress MasterServer, string? Website = null, string? Facebook = null, string? Twitter = null)
{
    public const string FileName = "vellmoor.json";

    private static AppConfiguration? _current;

    public static AppConfiguration Default { get; } = new(new ServerAddress());

    /// <summary>Read on first use, so that a malformed file is reported once.</summary>
    public static AppConfiguration Current => _current ??= Load();

    public static void Reset() => _current = null;

    private static AppConfiguration Load()
    {
        try
        {
            return DataFolder.Exists(FileName) ? Parse(File.ReadAllText(DataFolder.PathOf(FileName))) : Default;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} is ignored: {error.Message.ReplaceLineEndings(" ")}");
            return Default;
        }
    }

    private static AppConfiguration Parse(string json)
    {
        var file = JsonSerializer.Deserialize<Contents>(json, JsonSerializerOptions.Web)
            ?? throw new JsonException("It holds no object.");
        var server = string.IsNullOrWhiteSpace(file.MasterServer)
            ? Default.MasterServer
            : ServerAddress.TryParse(file.MasterServer.Trim())
                ?? throw new JsonException("masterServer is neither a host nor host:port.");
        return new(server, WebLink(file.Website), WebLink(file.Facebook), WebLink(file.Twitter));
    }

    private static string? WebLink(string? address) => Host.TryParseWebAddress(address, out _) ? address : null;

    private sealed record Contents(string? MasterServer, string? Website, string? Facebook, string? Twitter);
}
