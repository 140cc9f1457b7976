/*
 * Checks that saved games keep their binary layout, survive damage and failed writes, and lead a
 * campaign on from the right file. A slot has its own file, one for the village and one for the
 * state of the map; LoadToContinue chooses between the first two and sets unreadable ones aside.
 * Saves go through SaveQueue, so a test that looks at the disk directly must first wait until they
 * are written. Loaded and Hex turn the sample bytes into a record and back, which lets whole
 * records be compared as text.
 */
namespace Vellmoor.Tests.Core.Persist;

public sealed class CheckpointTests : IDisposable
{
    private const string Slot = "checkpoint1.bin";
    private const string Village = Slot + "_village";
    private const string State = Slot + "_state";

    /// <summary>What every version holds, for the sample record.</summary>
    private const string CommonRows =
        "0141" + "054D61704964" + "00" + "04000000" + "1E000000" + "01" + "2C010000" + "07000000" + "02000000"
        + "01000000" + "0142" + "05000000" + "00" + "01"
        + "01000000" + "0165" + "0B000000" + "02000000" + "09000000"
        + "010000000000000100000000000000000000000001";

    private const string VariableRows =
        "03000000" + "010000000200000003000000" + "02000000" + "0000" + "01000000" + "00";

    /// <summary>
    /// The first four bytes are the version, then come the rows common to all versions and last the
    /// variables. A change to the layout shows up here and would shut out existing saves.
    /// </summary>
    private const string SampleFile = "03000000" + CommonRows + VariableRows;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_running_game_is_written_in_the_files_layout_and_reads_back()
    {
        var hero = new MapObject { Id = "B", Health = 5, IsHidden = true };
        hero.Items.Add(new ItemHolder(new GameObject { Id = "e" }, EquipedSlot.Belt, 2) { Stack = 9 });
        AppData.Session = new GameSession
        {
            Turn = 4,
            MaxTurns = 30,
            PartyGold = 300,
            TotalScore = 7,
            LuckyStarsFound = 1,
            Score = 3,
            Morthain = { TimesIntervened = 2 },
            HeroRefs = { hero },
        };
        var record = new CheckpointData
        {
            SaveFileName = Slot,
            AdventureId = "A",
            IsInVillage = true,
            ProgressMeter = 2,
            TutorialScrolled = true,
            TutorialHasSelectedThief = true,
            TutorialHasClickedHourglass = true,
        };

        record.SaveLiveDataToVariables();
        // Saving twice must replace what the first call collected, or the hero and the item would
        // be listed double.
        record.SaveLiveDataToVariables();
        record.SaveToDisk();
        SaveQueue.WaitUntilWritten();

        Assert.Equal(SampleFile, Convert.ToHexString(DataFolder.ReadAllBytes(Slot)));
        // The bytes alone prove only the writing; loading them and writing them again proves that
        // the reader agrees.
        Assert.Equal(SampleFile, Hex(Loaded(SampleFile)));
    }

    [Theory]
    [InlineData("01000000" + CommonRows + "05000000" + "0102030405" + "00000000")]
    [InlineData("02000000" + CommonRows)]
    [InlineData("63000000" + CommonRows)]
    public void An_older_file_loads_and_leaves_the_variables_alone(string file)
    {
        var record = Loaded(SampleFile);
        // The gold is spoilt so that the comparison shows the common rows were really read. The
        // variables can only come from the first load, as these files do not supply them.
        record.Gold = 0;
        DataFolder.Write(Slot, Convert.FromHexString(file));

        Assert.True(record.LoadFromDisk());
        Assert.Equal(SampleFile, Hex(record));
    }

    [Fact]
    public void A_file_cut_short_anywhere_leaves_the_record_as_it_was()
    {
        var record = new CheckpointData { SaveFileName = Slot, AdventureId = "Mine", Heroes = { new() } };
        var before = Hex(record);
        // With no file at all the load fails too, and it must leave the record alone.
        Assert.False(record.LoadFromDisk());

        // Two hex digits make a byte, so this tries each shorter length, from the empty file to
        // one byte less than the whole. A reader that filled in the record as it went would fail
        // the comparison.
        for (var length = 0; length < SampleFile.Length; length += 2)
        {
            File.WriteAllBytes(DataFolder.PathOf(Slot), Convert.FromHexString(SampleFile[..length]));
            Assert.False(record.LoadFromDisk());
            Assert.Equal(before, Hex(record));
        }
    }

    [Theory]
    [InlineData("03000000" + "FFFFFFFF07")]
    [InlineData("03000000" + "FFFFFFFFFF")]
    [InlineData("03000000" + CommonRows + "FFFFFF7F")]
    [InlineData("03000000" + CommonRows + "FFFFFFFF" + "00000000" + "00000000")]
    [InlineData("03000000" + CommonRows + "00000000" + "03000000" + "000000" + "00000000")]
    [InlineData("01000000" + CommonRows + "FFFFFF7F" + "00000000")]
    public void A_wild_count_fails_the_read_without_being_allocated(string file)
    {
        DataFolder.Write(Slot, Convert.FromHexString(file));
        // Counted after the file is written, and for this thread alone. The million bytes leave
        // room for an ordinary load but not for a buffer as large as the file claims to need.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Assert.False(new CheckpointData { SaveFileName = Slot }.LoadFromDisk());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1_000_000);
    }

    [SpecialFileTheory]
    [InlineData(FileKind.Pipe)]
    [InlineData(FileKind.Device)]
    [InlineData(FileKind.Socket)]
    public void A_pipe_a_device_or_a_socket_in_the_place_of_a_save_is_no_save_and_the_next_save_replaces_it(
        FileKind kind)
    {
        var path = DataFolder.PathOf(Slot);
        SpecialFiles.Make(kind, path);
        var record = new CheckpointData { SaveFileName = Slot, AdventureId = "Mine", Heroes = { new() } };

        // Such a thing counts as an empty slot and not as damage, so there is no warning and the
        // next save may take its place.
        Assert.False(CheckpointData.FileExistsOnDisk(Slot));
        Assert.False(SpecialFiles.Bounded(path, record.LoadFromDisk));
        Assert.Empty(_host.Warnings);

        record.SaveToDisk();
        SpecialFiles.Bounded(path, SaveQueue.WaitUntilWritten);
        var saved = new CheckpointData { SaveFileName = Slot };
        Assert.True(saved.LoadFromDisk());
        Assert.Equal("Mine", saved.AdventureId);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_previous_file_whole()
    {
        var record = Loaded(SampleFile);
        record.Gold = 0;
        // A save is written to this name before it takes the slot's place, so a folder here makes
        // the write fail. The changed gold would show if the old file had been touched.
        Directory.CreateDirectory(DataFolder.PathOf(Slot + ".tmp"));

        record.SaveToDisk();
        SaveQueue.WaitUntilWritten();

        Assert.Contains(_host.Warnings, line => line.StartsWith("Could not save", StringComparison.Ordinal));
        Assert.Equal(SampleFile, Convert.ToHexString(DataFolder.ReadAllBytes(Slot)));
    }

    /// <summary>
    /// A state file means that a mission was under way, and the slot's own file is preferred;
    /// without one the village file is. If the preferred file is damaged the other is used, and map
    /// state that belonged to the lost mission is removed.
    /// </summary>
    [Theory]
    [InlineData(true, null, "slot.xml", true)]
    [InlineData(false, null, "village.xml", false)]
    [InlineData(true, Slot, "village.xml", false)]
    [InlineData(false, Village, "slot.xml", false)]
    public void A_campaign_continues_from_whichever_file_is_whole(
        bool inMission, string? damaged, string expected, bool keepsMapState)
    {
        // The adventures must exist in the install, since LoadToContinue also checks that a save's
        // adventure can be found.
        PackagedResources.Override("Content/Adventures/slot", "<Adventure/>");
        PackagedResources.Override("Content/Adventures/village", "<Adventure/>");
        new CheckpointData { SaveFileName = Slot, AdventureId = "slot.xml" }.SaveToDisk();
        new CheckpointData { SaveFileName = Slot, AdventureId = "village.xml" }.SaveToDiskAfterVillage();
        Scribble(inMission ? State : null, damaged);
        var record = new CheckpointData { SaveFileName = Slot };

        Assert.True(record.LoadToContinue());
        Assert.Equal((expected, keepsMapState), (record.AdventureId, SaveQueue.Exists(State)));
    }

    [Fact]
    public void A_game_that_ends_while_a_missions_start_is_written_continues_at_that_start()
    {
        PackagedResources.Override("Content/Adventures/won", "<Adventure/>");
        PackagedResources.Override("Content/Adventures/next", "<Adventure/>");
        var record = new CheckpointData { SaveFileName = Slot, AdventureId = "won.xml" };
        record.SaveMissionStart();
        record.Turn = 12;
        record.SaveToDisk();

        // The slot's own file is never written, as though the game ended after the first of the two.
        Directory.CreateDirectory(DataFolder.PathOf(Slot + ".tmp"));
        (record.AdventureId, record.Turn, record.ProgressMeter) = ("next.xml", 0, 1);
        record.SaveMissionStart();
        var continued = new CheckpointData { SaveFileName = Slot };

        Assert.True(continued.LoadToContinue());
        // The new mission's start comes from the village file. The slot's own file would have
        // brought back won.xml.
        Assert.Equal(("next.xml", 0, 1), (continued.AdventureId, continued.Turn, continued.ProgressMeter));
    }

    [Fact]
    public void A_slot_that_cannot_be_read_is_set_aside_each_time_and_never_deleted()
    {
        var record = new CheckpointData { SaveFileName = Slot };
        Scribble(Slot, Village, State, "checkpoint2.bin");
        Assert.False(record.LoadToContinue());
        // A second damaged file gets the next free number, so the one set aside earlier is not
        // overwritten. The file of the other slot keeps its name throughout.
        Scribble(Slot);
        Assert.False(record.LoadToContinue());

        Assert.Equal(
            [$"{Slot}.damaged1", $"{Slot}.damaged2", $"{State}.damaged1", $"{Village}.damaged1", "checkpoint2.bin"],
            Directory.GetFiles(_host.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    // The first adventure leads to one that is missing, and the save is there or beyond it: a damaged install, which
    // another install mends. A save at an adventure that the whole campaign never reaches is damaged itself.
    [Theory]
    [InlineData("Lost.xml", true)]
    [InlineData("Beyond.xml", true)]
    [InlineData("Beyond.xml", false)]
    public void A_save_at_an_adventure_that_the_install_lacks_is_kept_unless_no_campaign_leads_there(
        string adventureId, bool isInstallDamaged)
    {
        var first = isInstallDamaged ? """<Adventure NextAdventure="Lost" />""" : "<Adventure />";
        PackagedResources.Override("Content/Adventures/DemoAdventure", first);
        // The missing resource is reported as an error, which is expected here and must not fail
        // the test.
        _host.FailOnError = false;
        new CheckpointData { SaveFileName = Slot, AdventureId = adventureId }.SaveMissionStart();
        SaveQueue.WaitUntilWritten();
        var record = new CheckpointData { SaveFileName = Slot };

        if (isInstallDamaged)
        {
            // While Lost is missing, nobody can tell whether the campaign goes on to Beyond, so
            // both names give the same fault and both files stay as they are.
            Assert.Throws<ContentException>(() => record.LoadToContinue());
            Assert.Equal("Missing resource (Text): Content/Adventures/Lost", PackagedResources.FirstFault);
            Assert.Equal([Slot, Village], Directory.GetFiles(_host.DataFolder).Select(Path.GetFileName).Order());
        }
        else
        {
            // This campaign ends with its first adventure, so nothing leads to Beyond and the save
            // itself is at fault.
            Assert.False(record.LoadToContinue());
            Assert.Equal(
                [$"{Slot}.damaged1", $"{Village}.damaged1"],
                Directory.GetFiles(_host.DataFolder).Select(Path.GetFileName).Order());
        }
    }

    [Fact]
    public void An_expansion_packs_record_reads_back()
    {
        var record = new CheckpointExpansionPackData(Slot);
        record.Heroes.Add(new() { Id = "B", Items = { new() { Id = "e", Count = 3 } } });
        record.PutInt(CheckpointExpansionPackDataIntId.Gold, 40);
        record.SaveToDisk();
        var copy = new CheckpointExpansionPackData(Slot);

        // There is no wait after the save: a load must already see what was just saved.
        Assert.True(copy.LoadFromDisk());
        Assert.Equal((40, 3), (copy.GetInt(CheckpointExpansionPackDataIntId.Gold), copy.Heroes[0].Items[0].Count));
    }

    /// <summary>Damages files on the disk, once what the game asked for is there.</summary>
    private static void Scribble(params string?[] files)
    {
        // A save still in the queue would otherwise overwrite the damage. Null entries are
        // skipped, so a case can pass nothing to damage.
        SaveQueue.WaitUntilWritten();
        foreach (var file in files.OfType<string>())
        {
            DataFolder.Write(file, [1, 2, 3]);
        }
    }

    private static CheckpointData Loaded(string file)
    {
        DataFolder.Write(Slot, Convert.FromHexString(file));
        var record = new CheckpointData { SaveFileName = Slot };
        Assert.True(record.LoadFromDisk());
        return record;
    }

    /// <summary>
    /// Writes to memory in the format of the file, so two records count as equal when everything
    /// that a save holds is equal.
    /// </summary>
    private static string Hex(CheckpointData record)
    {
        using var stream = new MemoryStream();
        record.SaveToDisk(stream);
        return Convert.ToHexString(stream.ToArray());
    }
}
