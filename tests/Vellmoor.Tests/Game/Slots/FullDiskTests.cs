/*
 * Checks that a campaign goes on when none of its checkpoint files can be written. Saving is
 * blocked first, then the village is played up to the next mission, and the failure may show only
 * as a warning.
 */
using Vellmoor.Game.Screens.Menu;

namespace Vellmoor.Tests.Game.Slots;

public class FullDiskTests
{
    private const string Slot = "checkpoint1.bin";

    [Fact]
    public void A_campaign_that_cannot_be_saved_is_still_begun_and_played_through_the_village()
    {
        using var game = new RunningGame();
        foreach (var suffix in new[] { "", CheckpointData.VillageSuffix, CheckpointData.StaticStateSuffix })
        {
            // A directory that already has the temporary file's name keeps that file from being
            // created.
            Directory.CreateDirectory(DataFolder.PathOf($"{Slot}{suffix}.tmp"));
        }

        game.ReachVillage();

        var village = game.Page.CutsceneControl;
        var accept = village.acceptMissionButton.Plate;
        foreach (var element in new UIElement[] { village.AreaOf(VillageNpcConversationId.Oldman), accept, accept })
        {
            game.Host.Click(element);
            game.Host.Step(2);
        }

        game.WaitForScene(AppState.Game);

        Assert.Equal("RangerForSupper.xml", AppData.Checkpoint?.AdventureId);
        // GetFiles leaves out directories, so the blocking ones do not count.
        Assert.Empty(Directory.GetFiles(game.Host.DataFolder, Slot + "*"));
        Assert.Contains(game.Host.Warnings, line => line.StartsWith("Could not save"));
    }
}
