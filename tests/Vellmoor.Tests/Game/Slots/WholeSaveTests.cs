/*
 * Plays a small campaign on a test disk that can refuse or hold back the files of an autosave,
 * then resumes and checks which turn comes back. A fault is set before the turns whose autosaves
 * should meet it and lifted before the game resumes, so that only what reached the folder decides
 * the result. SlotFiles takes the bytes to compare or to put back.
 */
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Game.Slots;

/// <summary>The files of one save reach the disk together, or Continue still loads the whole save before it.</summary>
public sealed class WholeSaveTests
{
    private const string Slot = Scenario.SaveFileName;

    private static readonly SceneSetup _campaign = new()
    {
        IsCampaign = true,
        MaxTurns = 30,
        Map = On("OnStart"),
    };

    [Theory]
    [InlineData("", false)]
    [InlineData("", true)]
    [InlineData(CheckpointData.StateSuffix, false)]
    [InlineData(CheckpointData.StateSuffix, true)]
    public void An_autosave_with_a_file_refused_for_two_turns_leaves_the_last_whole_save_to_continue(
        string suffix, bool isDiskBehind)
    {
        var game = Scenario.From("B..^", _campaign).PassTurns(2);
        // SlotFiles waits for the queue, so these bytes are the finished save of the turn noted
        // beside them.
        var (lastWhole, kept) = (game.Session.Turn, SlotFiles(game));
        game.Host.Disk.Refuse(Slot + suffix);
        if (isDiskBehind)
        {
            game.Host.Disk.Hold();
        }

        game.PassTurns(2);
        // The hold ends while the refusal still stands, so that writes held back meet the refusal;
        // accepting first could let them through.
        game.Host.Disk.Release();
        game.Host.Disk.Accept(Slot + suffix);

        Assert.Equal(kept, SlotFiles(game));
        game.Resume();
        Assert.Equal(lastWhole, game.Session.Turn);
    }

    /// <summary>The checkpoint is put in place first: a game that ends before its map state follows resumes.</summary>
    [Fact]
    public void A_game_that_ends_between_the_files_of_an_autosave_continues_from_the_map_state_before()
    {
        var game = Scenario.From("B..^", _campaign).PassTurns(2);
        var (earlier, state) = (game.Session.Turn, SlotFiles(game)[Slot + CheckpointData.StateSuffix]);
        game.PassTurns(2);
        // Puts the older map state beside the checkpoint of two turns later, as if the game had
        // ended between the two files.
        File.WriteAllBytes(Path.Combine(game.Host.DataFolder, Slot + CheckpointData.StateSuffix), state);

        game.Resume();

        Assert.Equal((earlier, AppState.Game), (game.Session.Turn, AppData.State));
    }

    [Fact]
    public void A_map_state_names_the_floors_and_walls_only_once_they_are_on_the_disk()
    {
        // The scene is only prepared here, because the disk must be held and refusing before
        // loading can save the floors and walls.
        var game = Scenario.Prepare("B..^", _campaign);
        game.Host.Disk.Hold();
        game.Host.Disk.Refuse(Slot + CheckpointData.StaticStateSuffix);
        game.Load().RunUntilIdle().PassTurns(2);
        var autosaved = game.Session.Turn;
        game.Host.Disk.Release();
        game.Host.Disk.Accept(Slot + CheckpointData.StaticStateSuffix);

        game.Resume();

        // The floors' file was refused throughout, so this turn can come back only if the map
        // state does not lean on it.
        Assert.Equal(autosaved, game.Session.Turn);
    }

    private static Dictionary<string, byte[]> SlotFiles(Scenario game)
    {
        // Saves are written behind the game, and without this wait the folder could still show an
        // older save.
        SaveQueue.WaitUntilWritten();
        return new DirectoryInfo(game.Host.DataFolder).GetFiles(Slot + "*")
            .ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
    }
}
