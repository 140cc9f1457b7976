namespace Vellmoor.Core.Persist;

/// <summary>The player's options. The settings file stores these numbers.</summary>
public enum GameSettingsOptionId : byte
{
    MusicEnabled,
    SoundFxEnabled,
    AutofollowEnabled,
    VisitedTwitter,
    VisitedFacebook,
    VisitedQuillfen,
    AutoCamera,
    ShowPathBeforeMoving,
    ShowPathRadius,
}

/// <summary>The player's options, kept as the list of those that are on.</summary>
public sealed class GameSettings
{
    private const string FileName = "settings.bin";
    private const int FileVersion = 3;

    private static readonly GameSettingsOptionId[] _defaults =
    [
        GameSettingsOptionId.MusicEnabled,
        GameSettingsOptionId.SoundFxEnabled,
        GameSettingsOptionId.ShowPathRadius,
        GameSettingsOptionId.ShowPathBeforeMoving,
    ];

    public List<GameSettingsOptionId> Flags { get; private set; } = [.. _defaults];

    public static string GetSaveFilePath() => DataFolder.PathOf(FileName);

    public void SetDefaultSettings() => Flags = [.. _defaults];

    public bool IsEnabled(GameSettingsOptionId id) => Flags.Contains(id);

    public void Enable(GameSettingsOptionId id)
    {
        if (!IsEnabled(id))
        {
            Flags.Add(id);
        }
    }

    public void ToggleSetting(GameSettingsOptionId id)
    {
        if (!Flags.Remove(id))
        {
            Flags.Add(id);
        }
    }

    /// <summary>Has the file written. If that fails, the player is told, and the options hold until the end.</summary>
    public void SaveToDisk() => SaveFile.Write(GetSaveFilePath(), SaveToDisk);

    /// <summary>Reads the file. If it is missing or damaged, the options stay as they are.</summary>
    public void LoadFromDisk() => SaveFile.TryRead(GetSaveFilePath(), LoadFromDisk);

    public void SaveToDisk(Stream stream)
    {
        using var writer = new SaveWriter(stream);
        writer.Write(FileVersion);
        writer.Write((byte)Flags.Count);
        Flags.ForEach(id => writer.Write((byte)id));
    }

    /// <exception cref="IOException">The file is shorter than it says. The options then stay as they are.</exception>
    public void LoadFromDisk(Stream stream)
    {
        using var reader = new SaveReader(SaveReader.ReadToEnd(stream));
        if (reader.ReadInt32() != FileVersion)
        {
            SetDefaultSettings();
            return;
        }

        Flags = [.. Enumerable.Range(0, reader.ReadByte()).Select(_ => (GameSettingsOptionId)reader.ReadByte())];
    }
}
