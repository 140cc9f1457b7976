/*
 * Turns the record into the bytes of a save file and back. The fields carry no names or lengths
 * that would identify them, so SaveToDisk and Read must go through them in the same order. The
 * version number comes first, and ReadTail uses it to choose how the part after the tutorial flags
 * is read. Loading runs Read twice over the same bytes, on a scratch record and then on this one.
 */
namespace Vellmoor.Core.Persist;

public sealed partial class CheckpointData
{
    /// <summary>
    /// ReadTail compares this for equality, so raising it to 4 without a branch for 3 would leave
    /// the variables of version 3 files unread.
    /// </summary>
    private const int FileVersion = 3;
    private const int VersionWithSkippedBlocks = 1;

    /// <summary>Stands where the file has room for a map's id, which nothing reads.</summary>
    private const string MapIdFiller = "MapId";

    public void SaveToDisk(Stream stream)
    {
        using var writer = new SaveWriter(stream);
        writer.Write(FileVersion);
        writer.Write(AdventureId);
        writer.Write(MapIdFiller);
        writer.Write(MapAreaId);
        writer.Write(Turn);
        writer.Write(MaxTurns);
        writer.Write(IsInVillage);
        writer.Write(Gold);
        writer.Write(Score);
        writer.Write(ProgressMeter);
        writer.WriteList(Heroes, hero => hero.Write(writer));
        VisitTutorialFlags((ref flag) => writer.Write(flag));
        writer.WriteList(IntVariables, writer.Write);
        writer.WriteList(BoolVariables, writer.Write);
        writer.WriteList(StringVariables, writer.Write);
    }

    /// <summary>Reads a file of any version.</summary>
    /// <exception cref="IOException">The file is short or malformed. The record is then as it was.</exception>
    public void LoadFromDisk(Stream stream)
    {
        // The stream is read whole because both passes below need the same bytes.
        var contents = SaveReader.ReadToEnd(stream);

        // A trial on a scratch record finds any damage before this one is touched.
        new CheckpointData().Read(contents);
        Read(contents);
    }

    /// <summary>
    /// Assigns fields as it goes, so a failure midway leaves the record half changed; callers try
    /// the bytes on a scratch record first.
    /// </summary>
    private void Read(byte[] contents)
    {
        using var reader = new SaveReader(contents);
        var version = reader.ReadInt32();
        AdventureId = reader.ReadString();
        // The filler must still be consumed, or MapAreaId would receive it.
        _ = reader.ReadString();
        MapAreaId = reader.ReadString();
        Turn = reader.ReadInt32();
        MaxTurns = reader.ReadInt32();
        IsInVillage = reader.ReadBoolean();
        Gold = reader.ReadInt32();
        Score = reader.ReadInt32();
        ProgressMeter = reader.ReadInt32();
        Heroes.Clear();
        Heroes.AddRange(reader.ReadList(() => CheckpointHeroData.Read(reader)));
        VisitTutorialFlags((ref flag) => flag = reader.ReadBoolean());
        ReadTail(reader, version);
    }

    /// <summary>
    /// Only version 3 fills the three arrays. With any other number they keep what the record
    /// already held.
    /// </summary>
    private void ReadTail(SaveReader reader, int version)
    {
        if (version == VersionWithSkippedBlocks)
        {
            reader.SkipBlock();
            reader.SkipBlock();
        }
        else if (version == FileVersion)
        {
            reader.ReadInto(IntVariables, reader.ReadInt32);
            reader.ReadInto(BoolVariables, reader.ReadBoolean);
            reader.ReadInto(StringVariables, reader.ReadString);
        }
    }

    /// <summary>
    /// The flag goes by reference so that one visitor can write its value and another can assign
    /// it.
    /// </summary>
    private delegate void FlagVisitor(ref bool flag);

    /// <summary>Holds the order of the flags in the file, for reading and writing alike.</summary>
    private void VisitTutorialFlags(FlagVisitor visit)
    {
        // Position alone identifies a flag: swapping two lines would swap their values in existing
        // files, and an inserted one would shift all that follows.
        visit(ref TutorialScrolled);
        visit(ref TutorialHasBreakedTreasure);
        visit(ref TutorialHasCastedFirebolt);
        visit(ref TutorialHasDetectedTraps);
        visit(ref TutorialHasDisarmedTrap);
        visit(ref TutorialHasDiscoveredWeapon);
        visit(ref TutorialHasSearch);
        visit(ref TutorialHasSelectedThief);
        visit(ref TutorialHasSelectedWizard);
        visit(ref TutorialHasUsedAttack);
        visit(ref TutorialHasUsedElixir);
        visit(ref TutorialHasUsedMoveFirsTime);
        visit(ref TutorialHasUsedOpenDoor);
        visit(ref TutorialHasUsedTrigger);
        visit(ref TutorialHasUsedSecretPassage);
        visit(ref TutorialHasOpenedChest);
        visit(ref TutorialVillageBuyDetectTraps);
        visit(ref TutorialVillageBuyDisarmTraps);
        visit(ref TutorialVillageAcceptedMission);
        visit(ref TutorialVillageAcceptedAdvice);
        visit(ref TutorialHasClickedHourglass);
    }
}
