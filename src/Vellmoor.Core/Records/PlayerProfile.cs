/*
 * Keeps the current player's profile in memory and moves it to and from its file. Awake sets the
 * folder, so it must run before LoadForUser, which either hands the file's bytes to
 * OnAyncDataLoadComplete or has OnDataOnDiskNotFound create and save a new profile. The slot
 * methods work on the loaded data and throw when there is none. Their changes reach the file only
 * through SaveForUser.
 */
namespace Vellmoor.Core.Records;

/// <summary>Which part of a profile has arrived from storage.</summary>
public enum StoragePacketId
{
    AllData,
}

/// <summary>A player's campaign slots and key bindings, and their file.</summary>
public sealed partial class PlayerProfile : SceneSingleton<PlayerProfile>
{
    public string SavePath = "";
    public ProfileData? Data;
    /// <summary>
    /// The same object as the slot's entry, not a copy, so changes made through it are stored with
    /// the profile.
    /// </summary>
    public CampaignData? ActiveCampaign;
    public bool IsProfileReady;

    public string ProfileSaveNameId => "TessivarProfile";

    private string FilePath => Path.Combine(SavePath, ProfileSaveNameId);

    private ProfileData Loaded => Data ?? throw new InvalidOperationException("No profile is loaded.");

    public void LoadForUser()
    {
        if (SaveQueue.Exists(FilePath))
        {
            OnAyncDataLoadComplete(StoragePacketId.AllData, SaveQueue.ReadAllBytes(FilePath));
        }
        else
        {
            OnDataOnDiskNotFound();
        }
    }

    /// <summary>Takes a profile's bytes. Damaged ones give a new profile, and leave the file as it is.</summary>
    public void OnAyncDataLoadComplete(StoragePacketId id, byte[] bytes)
    {
        IsProfileReady = true;
        try
        {
            // The pattern also fails on a null array. An array of two slots, for example, throws
            // here and is caught just below, so it is treated like damaged bytes.
            Data = AbstractStorage.Load<ProfileData>(bytes) is { Campaign.Length: ProfileData.SlotCount } profile
                ? profile
                : throw new IOException("Its campaign slots are not all there.");
        }
        catch (IOException error)
        {
            Log.Warning($"Could not use {ProfileSaveNameId}: {error.Message}");
            CreateNew();
        }
    }

    public void OnDataOnDiskNotFound()
    {
        CreateNew();
        SaveForUser();
        IsProfileReady = true;
    }

    public void SaveForUser() => new AbstractStorage(Loaded).Save(FilePath);

    public void CreateNew()
    {
        Data = new ProfileData();
        SetDefaultHotkeys();
    }

    public void ClearUser() => (IsProfileReady, Data, ActiveCampaign) = (false, null, null);

    /// <summary>
    /// Slots run from 0 to 2, and any other index throws. An occupied slot is overwritten without a
    /// check.
    /// </summary>
    public void CreateNewCampaign(int slot, ProfileDifficultyId difficulty) =>
        Loaded.Campaign[slot] = new CampaignData { Difficulty = difficulty };

    public bool IsCampaignSlotEmpty(int slot) => Loaded.Campaign[slot] is null;

    public void DeleteCampaign(int slot) => Loaded.Campaign[slot] = null;

    /// <summary>
    /// An empty slot makes ActiveCampaign null.
    /// </summary>
    public void PlayCampaign(int slot) => ActiveCampaign = Loaded.Campaign[slot];

    public void SetDefaultHotkeys()
    {
        // Without clearing, a second call would append duplicates, and GetActionKey would still
        // find the older entries first.
        Loaded.Hotkeys.Clear();
        foreach (var (action, key, secondKey) in _defaultHotkeys)
        {
            Loaded.Hotkeys.Add(new HotkeyData { ActionId = action, KeyboardKey = key, SecondaryKey = secondKey });
        }
    }

    /// <summary>A developer's aid: logs which ways of creating a file the platform allows.</summary>
    public void TestSave()
    {
        try
        {
            // Index counts from zero, so the files are test1.binary to test3.binary. The mode is
            // logged before its attempt, so after a failure, which ends the loop, the last mode
            // logged is the one that failed. CreateNew fails if its file already exists.
            foreach (var (index, mode) in new[] { FileMode.Create, FileMode.OpenOrCreate, FileMode.CreateNew }.Index())
            {
                Log.Info($".{mode}, .Write");
                File.Open(Path.Combine(SavePath, $"test{index + 1}.binary"), mode, FileAccess.Write).Dispose();
            }
        }
        catch (Exception error) when (SaveFile.IsFileTrouble(error))
        {
            Log.Warning(error.Message);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SavePath = Path.GetFullPath(Host.Current.DataFolder);
    }
}
