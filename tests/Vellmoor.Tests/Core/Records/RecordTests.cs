/*
 * Checks the binary format of stored records and the two classes that keep their data in it, the
 * device options and the player profile. AbstractStorage turns marked fields into named blocks,
 * and the tests spell such files out with Block, either to compare with what was written or to
 * feed a loader something old or damaged. The constructor registers Everything as "E", the name
 * its records carry in the file. The last test is apart from this and covers the gain of levels.
 */
using Vellmoor.Core.Records;
using Vellmoor.Core.Spare;
using GameSettings = Vellmoor.Core.Records.GameSettings;

namespace Vellmoor.Tests.Core.Records;

public sealed class RecordTests : IDisposable
{
    private const string OptionsFile = "optionSettings.bin";

    private readonly HeadlessHost _host = new();

    public RecordTests() => RecordTypes.Register<Everything>("E");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_record_is_its_type_name_and_the_named_fields_that_have_a_value()
    {
        // The type's name, the number of fields, then a name block and a value block for each
        // field. Small shows that an sbyte takes two bytes, as -2 becomes FE FF. A list is a 1,
        // its count and a block per item: the null word is an empty block, and "a" is a 1 and its
        // letter.
        byte[] expected =
        [
            .. Block("E"u8), 4, 0, 0, 0,
            .. Block("Small"u8), .. Block([0xFE, 0xFF]),
            .. Block("Text"u8), .. Block([0]),
            .. Block("Words"u8), .. Block([1, 2, 0, 0, 0, .. Block([]), .. Block([1, (byte)'a'])]),
            .. Block("Dates"u8), .. Block([1, 0, 0, 0, .. Block([7, 0, 0, 0, 0, 0, 0, 0])]),
        ];
        var record = new Everything { Small = -2, Text = "", Words = [null, "a"], Dates = [new DateTime(7)] };

        Assert.Equal(expected, new AbstractStorage(record).ConvertDataStorageObjectToBytes());
        Assert.Equivalent(record, AbstractStorage.Load(expected), strict: true);
    }

    [Fact]
    public void Every_plain_value_comes_back_as_it_was_written()
    {
        object[] values =
        [
            true, (byte)200, (sbyte)-100, '\u03a9', 1.5, 2.5f, -3, uint.MaxValue, long.MinValue, ulong.MaxValue,
            (short)-4, ushort.MaxValue, "d\u00e9j\u00e0", KeyCode.F1,
        ];
        Assert.All(values, value =>
        {
            // Reading starts at 1, behind a byte that is not part of the value, so a reader that
            // ignored the position would fail. Afterwards the position must stand at the end of
            // the array.
            var (type, position) = (AbstractStorage.GetTypeForType(value.GetType()), 1);
            byte[] bytes = [9, .. AbstractStorage.GetBytesForDataType(type, value) ?? []];
            var read = AbstractStorage.GetValueFromBytes(bytes, type, value.GetType(), ref position, bytes.Length - 1);
            Assert.Equal((value, bytes.Length), (read, position));
        });
    }

    [Fact]
    public void Options_are_written_when_missing_and_an_older_file_gives_what_it_has()
    {
        var settings = new GameSettings();
        _host.Play(new SceneObject("options", settings));
        Assert.Equivalent(new GameSettings.SettingsData(), AbstractStorage.Load(OptionsFile), strict: true);

        // A file with a field that no longer exists and only one that does. The first is skipped,
        // the second is taken, and fields the file lacks keep their defaults.
        DataFolder.Write(OptionsFile,
        [
            .. Block("GameSettings+SettingsData"u8), 2, 0, 0, 0,
            .. Block("Gone"u8), .. Block([1]),
            .. Block("TextureQuality"u8), .. Block([2, 0, 0, 0]),
        ]);
        settings.Load();
        Assert.Equal((2, 1), _host.Graphics.Quality);
    }

    [Fact]
    public void A_profile_keeps_its_slots_and_keys()
    {
        var profile = new PlayerProfile();
        _host.Play(new SceneObject("profile", profile));
        profile.LoadForUser();
        profile.CreateNewCampaign(1, ProfileDifficultyId.Hard);
        profile.SaveForUser();
        // Drops the data in memory, so that what is checked below comes from the save.
        profile.ClearUser();
        profile.LoadForUser();
        profile.PlayCampaign(1);

        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(profile.IsCampaignSlotEmpty));
        Assert.Equal(ProfileDifficultyId.Hard, profile.ActiveCampaign?.Difficulty);
        Assert.Equal("Left Shift", profile.Data?.GetActionKeyText(HotkeyId.FifthActionButton));
        Assert.Equal(KeyCode.None, profile.Data?.GetActionKey(HotkeyId.Select));
        Assert.Empty(_host.Warnings);
    }

    [Fact]
    public void A_damaged_or_foreign_file_gives_the_defaults_and_one_warning()
    {
        var (settings, profile) = (new GameSettings(), new PlayerProfile());
        _host.Play(new SceneObject("records", settings, profile));
        profile.LoadForUser();
        // The defaults written by the first loads must be on the disk before they are read as
        // whole files, and must not land later on top of a damaged one.
        SaveQueue.WaitUntilWritten();
        (string, Action)[] loaders = [(OptionsFile, settings.Load), ("TessivarProfile", profile.LoadForUser)];
        foreach (var (file, load) in loaders)
        {
            var whole = DataFolder.ReadAllBytes(file);
            // In turn: nothing, one byte short, cut at 30 bytes, a first length of 2,147,483,647,
            // a registered record of the wrong type, and the name of a type that is no record.
            byte[][] damaged =
            [
                [], whole[..^1], whole[..30], [255, 255, 255, 127, .. whole[4..]],
                [.. Block("E"u8), 0, 0, 0, 0], [.. Block("System.Object"u8), 0, 0, 0, 0],
            ];
            foreach (var bytes in damaged)
            {
                // Counted again for each file, because the host gathers warnings over the whole
                // test.
                var warnings = _host.Warnings.Count();
                DataFolder.Write(file, bytes);
                load();
                Assert.Equal(warnings + 1, _host.Warnings.Count());
                Assert.Equal((1, 16), (settings.Options.MusicVolume, profile.Data?.Hotkeys.Count));
            }
        }
    }

    [Theory]
    [InlineData(27, 1)]
    [InlineData(28, 2)]
    [InlineData(120, 3)]
    public void Experience_raises_as_many_levels_as_it_pays_for(int gain, int expected)
    {
        // Starts at level 1 with no experience. A gain of 27 is one short of the first level, 28
        // just pays for it, and 120 pays for two in a single call.
        var (level, experience) = (1, 0f);
        Assert.Equal(expected - 1, SharedFunctions.GainExperience(ref level, ref experience, gain));
        Assert.Equal(expected, level);
    }

    /// <summary>
    /// The length is a little-endian int of which only the low byte is filled, so data may be at
    /// most 255 bytes long. "E" becomes 1, 0, 0, 0, 69.
    /// </summary>
    private static byte[] Block(ReadOnlySpan<byte> data) => [(byte)data.Length, 0, 0, 0, .. data];

    /// <summary>
    /// The marked fields are written in the order they stand here. Unstorable, Absent and Unmarked
    /// must not appear in the file, which is why the expected count is 4.
    /// </summary>
    public sealed class Everything : IAbstractStorageDataClass
    {
        [AbstractStorageField] public sbyte Small;
        [AbstractStorageField] public decimal Unstorable;
        [AbstractStorageField] public string? Text;
        [AbstractStorageField] public string?[]? Words;
        [AbstractStorageField] public Everything? Absent;
        [AbstractStorageField] public List<DateTime>? Dates;
        public int Unmarked;
    }
}
