using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Game.Slots;

/// <summary>A disk that refuses the saves: the player is told, and what was kept before stays.</summary>
public sealed class SaveTroubleTests
{
    private const string Full = "Vellmoor cannot save: the disk is full.";
    private const string Unwritable = "Vellmoor cannot save: its folder cannot be written.";

    private static readonly SceneSetup _campaign = new()
    {
        IsCampaign = true,
        MaxTurns = 30,
        Map = On("OnStart"),
    };

    private static readonly string[] _autosaved = [Scenario.SaveFileName, Scenario.SaveFileName + "_state"];

    [Theory]
    [InlineData(true, Full)]
    [InlineData(false, Unwritable)]
    public void A_failing_save_is_told_once_and_again_only_after_a_save_has_reached_the_disk(bool isFull, string told)
    {
        var game = Scenario.From("B..^", _campaign).PassTurns(2);
        var kept = ReadSlot(game);

        Refuse(game, isFull);
        game.PassTurns(2);
        Assert.Equal([told], game.Shell.Notices);
        Assert.Equal(kept, ReadSlot(game));
        Assert.DoesNotContain(
            new DirectoryInfo(game.Host.DataFolder).GetFiles("*.tmp"), file => file.LinkTarget is null);

        Refuse(game, isFull);
        game.PassTurns(2);
        Assert.Equal([told], game.Shell.Notices);

        Accept(game);
        game.PassTurns(2);
        Refuse(game, isFull);
        game.PassTurns(2);
        Assert.Equal([told, told], game.Shell.Notices);
    }

    [Fact]
    public void A_map_state_too_large_to_be_made_is_a_failed_save_and_leaves_the_save_before_it()
    {
        var grid = "B" + string.Join('\n', Enumerable.Repeat(new string('.', 100), 80))[1..];
        var game = Scenario.Prepare(grid, _campaign);

        // Until the level's floors are on the disk, a map state holds all eight thousand of them, which is too many.
        game.Host.Disk.Hold();
        game.Load().RunUntilIdle().PassTurns(2);
        game.Host.Disk.Release();
        game.Step();

        var kept = new CheckpointData { SaveFileName = Scenario.SaveFileName };
        Assert.True(kept.LoadFromDisk());
        Assert.Equal(["Vellmoor cannot save: the save could not be made."], game.Shell.Notices);
        Assert.Equal((0, false), (kept.Turn, File.Exists(Path.Combine(game.Host.DataFolder, _autosaved[1]))));
    }

    /// <summary>
    /// Stands in for a disk that refuses the autosave's files: a full one through the system's own device that is
    /// always full, and a folder that cannot be written through a folder in the way of each file.
    /// </summary>
    private static void Refuse(Scenario game, bool isFull)
    {
        foreach (var unfinished in _autosaved.Select(name => Path.Combine(game.Host.DataFolder, name + ".tmp")))
        {
            if (isFull && !File.Exists(unfinished))
            {
                File.CreateSymbolicLink(unfinished, "/dev/full");
            }
            else if (!isFull)
            {
                Directory.CreateDirectory(unfinished);
            }
        }
    }

    private static void Accept(Scenario game)
    {
        foreach (var unfinished in _autosaved.Select(name => Path.Combine(game.Host.DataFolder, name + ".tmp")))
        {
            if (Directory.Exists(unfinished))
            {
                Directory.Delete(unfinished);
            }

            File.Delete(unfinished);
        }
    }

    private static byte[] ReadSlot(Scenario game)
    {
        SaveQueue.WaitUntilWritten();
        return File.ReadAllBytes(Path.Combine(game.Host.DataFolder, Scenario.SaveFileName));
    }
}
