namespace Vellmoor.Core.Persist;

public sealed partial class CheckpointData
{
    // A slot's companions are named by appending these to its own file name.
    public const string VillageSuffix = "_village";
    public const string StateSuffix = "_state";
    public const string StaticStateSuffix = "_state_static";

    private const string DamagedSuffix = ".damaged";

    private static readonly string[] _slotSuffixes = ["", VillageSuffix, StateSuffix, StaticStateSuffix];

    public string StatePath => SaveFileName + StateSuffix;

    public string StaticStatePath => SaveFileName + StaticStateSuffix;

    public static bool FileExistsOnDisk(string path) => SaveQueue.Exists(path);

    public static void DeleteFile(string path) => SaveQueue.Delete(path);

    public void SaveToDisk() => SaveFile.Write(SaveFileName, SaveToDisk);

    public void SaveToDiskAfterVillage() => SaveFile.Write(SaveFileName + VillageSuffix, SaveToDisk);

    /// <summary>Writes the slot's file and its village copy, in one save.</summary>
    /// <remarks>
    /// The village copy goes first. A slot without a map state continues from it, so a game that ends between the two
    /// files still starts the new mission, not the one before.
    /// </remarks>
    public void SaveMissionStart()
    {
        SaveToDiskAfterVillage();
        SaveToDisk();
    }

    public void DeleteMapState() => DeleteFile(StatePath);

    /// <summary>Reads the slot's file. If that fails, the record is as it was.</summary>
    public bool LoadFromDisk() => SaveFile.TryRead(SaveFileName, LoadFromDisk);

    /// <summary>Reads the village copy. If that fails, the record is as it was.</summary>
    public bool LoadFromDiskAfterVillage() => SaveFile.TryRead(SaveFileName + VillageSuffix, LoadFromDisk);

    /// <summary>
    /// Reads the record that the campaign continues from: the slot's file in mid-mission, else the village copy, and
    /// the other when that one is damaged. When neither loads, the slot's files are set aside.
    /// </summary>
    public bool LoadToContinue()
    {
        if (FileExistsOnDisk(StatePath) && LoadIfPlayable(SaveFileName))
        {
            return true;
        }

        if (LoadMissionStart())
        {
            // The village copy is from the mission's start, so a later map state does not belong with it.
            DeleteMapState();
            return true;
        }

        if (LoadIfPlayable(SaveFileName))
        {
            ForgetMissionProgress();
            return true;
        }

        // The renames are made here, on the disk itself, so a disk that refuses them leaves the files where they are.
        SaveFile.OrWarn($"set {SaveFileName} aside", SetAside);
        return false;
    }

    /// <summary>Goes back to the village copy. Without one, the mission's start is made from this record.</summary>
    public void RewindToMissionStart()
    {
        if (!LoadMissionStart())
        {
            ForgetMissionProgress();
        }
    }

    /// <summary>Frees the slot by renaming its files, and never over files that were set aside before.</summary>
    public void SetAside()
    {
        var paths = Array.ConvertAll(_slotSuffixes, suffix => SaveFileName + suffix);
        var mark = Enumerable.Range(1, int.MaxValue)
            .Select(number => DamagedSuffix + number)
            .First(candidate => !paths.Any(path => FileExistsOnDisk(path + candidate)));
        foreach (var path in paths.Where(FileExistsOnDisk))
        {
            SaveQueue.Move(path, path + mark);
            Log.Warning($"Set aside {path} as {path + mark}.");
        }
    }
}
