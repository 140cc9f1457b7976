namespace Vellmoor.Core.Records;

/// <summary>The device's options: volumes and picture quality. The player's switches are kept elsewhere.</summary>
public sealed class GameSettings : SceneSingleton<GameSettings>
{
    private const string FileName = "optionSettings.bin";

    public SettingsData Options = new();

    public static string GetSaveFilePath() => DataFolder.PathOf(FileName);

    /// <summary>Reads and applies the options. A missing or damaged file gives the defaults.</summary>
    public void Load()
    {
        Options = new SettingsData();
        try
        {
            if (SaveQueue.Exists(FileName))
            {
                Options = AbstractStorage.Load<SettingsData>(SaveQueue.ReadAllBytes(FileName));
            }
            else
            {
                Save();
            }
        }
        catch (Exception error) when (SaveFile.IsFileTrouble(error))
        {
            // A file that cannot be read or is damaged. The save only queues its file, and the queue tells of it.
            Log.Warning($"Could not use {FileName}: {error.Message}");
        }

        Host.Current.Graphics.SetQuality(Options.TextureQuality, Options.VSyncCount);
    }

    public void Save() => new AbstractStorage(Options).Save(GetSaveFilePath());

    /// <summary>Does nothing: no host keeps its options anywhere but in the data folder.</summary>
    public void LoadSwitch()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        Load();
    }

    /// <summary>The stored options. Volumes are kept in steps, of which ten are full volume.</summary>
    public sealed class SettingsData : IAbstractStorageDataClass
    {
        private const float FullVolumeStep = 10;

        [AbstractStorageField] public float MusicVolumeStep = FullVolumeStep;
        [AbstractStorageField] public float SoundVolumeStep = FullVolumeStep;
        [AbstractStorageField] public float FootstepsVolumeStep = FullVolumeStep;
        [AbstractStorageField] public float AmbientStep = FullVolumeStep;
        [AbstractStorageField] public float JoystickDeadZoneThreshold = 0.3f;
        [AbstractStorageField] public int TextureQuality;
        [AbstractStorageField] public int VSyncCount = 1;

        public float MusicVolume => MusicVolumeStep / FullVolumeStep;

        public float SoundVolume => SoundVolumeStep / FullVolumeStep;

        public float FootstepsVolume => FootstepsVolumeStep / FullVolumeStep;

        public float Ambient => AmbientStep / FullVolumeStep;
    }
}
