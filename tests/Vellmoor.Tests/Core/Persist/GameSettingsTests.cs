/*
 * Checks the settings file byte by byte: a four-byte number, a count, then one byte for each
 * option that is on. Each test starts from new settings in a fresh host and goes through
 * SaveToDisk or LoadFromDisk.
 */
namespace Vellmoor.Tests.Core.Persist;

using static GameSettingsOptionId;

public sealed class GameSettingsTests : IDisposable
{
    private const string FileName = "settings.bin";

    private readonly HeadlessHost _host = new();
    private readonly GameSettings _settings = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_file_lists_the_options_that_are_on_in_the_order_they_were_switched_on()
    {
        // Sound is already on, so this adds no second entry. Switching music off and on moves it
        // from first to last, hence 01 08 07 00 after the count 04.
        _settings.Enable(SoundFxEnabled);
        _settings.ToggleSetting(MusicEnabled);
        _settings.ToggleSetting(MusicEnabled);
        _settings.SaveToDisk();
        SaveQueue.WaitUntilWritten();

        Assert.Equal("030000000401080700", Convert.ToHexString(DataFolder.ReadAllBytes(FileName)));
    }

    [Theory]
    [InlineData("03000000020601", new[] { AutoCamera, SoundFxEnabled })]
    [InlineData("0300000000", new GameSettingsOptionId[0])]
    [InlineData("0200000000", new[] { MusicEnabled, SoundFxEnabled, ShowPathRadius, ShowPathBeforeMoving })]
    [InlineData("0300000005060102", new[] { SoundFxEnabled, ShowPathRadius, ShowPathBeforeMoving })]
    [InlineData("", new[] { SoundFxEnabled, ShowPathRadius, ShowPathBeforeMoving })]
    public void A_whole_file_replaces_the_options_and_a_short_one_leaves_them(string file, GameSettingsOptionId[] on)
    {
        // Music starts switched on, so this turns it off. It comes back only where the file leads
        // with 2, which restores the starting options.
        _settings.ToggleSetting(MusicEnabled);
        DataFolder.Write(FileName, Convert.FromHexString(file));

        _settings.LoadFromDisk();

        Assert.Equal(on, _settings.Flags);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_only_a_warning()
    {
        // A folder with the file's own name makes the write fail.
        Directory.CreateDirectory(DataFolder.PathOf(FileName));

        _settings.SaveToDisk();
        SaveQueue.WaitUntilWritten();

        Assert.Single(_host.Warnings);
    }
}
