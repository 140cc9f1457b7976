/*
 * Plays the first mission as a newcomer who does only what the tutorial arrows show, and checks
 * that every lesson is learned. Each round waits until the scene is steady, then makes one move:
 * click a dialogue away, drag as the arrow asks, click the cell pointed at, or drag that cell into
 * view.
 */
using Vellmoor.Playtest.Campaigns;
using Point = System.Numerics.Vector2;

namespace Vellmoor.Tests.Game.Slots;

public sealed class NewcomerTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Doing_only_what_the_screen_points_at_teaches_every_lesson_of_the_first_mission(int width, int height)
    {
        using var game = new RunningGame();
        var (host, page) = (game.Host, game.Page.GameControl);
        var middle = new Point(width, height) / 2;
        host.Resize(width, height);
        new SaveSlot(host, 1).BeginCampaign();
        var progress = Assert.IsType<CheckpointData>(AppData.Checkpoint);

        // The limit of 80 moves turns a stuck tutorial into a failed check below instead of an
        // endless loop.
        for (var moves = 0; moves < 80 && !progress.TutorialHasOpenedChest; moves++)
        {
            host.Step(3);
            host.RunUntil(() => AppData.Game.State is InGameStateId.None or InGameStateId.Dialogue
                && !page.MapControl.CameraIsBlending && HeadlessHost.IsSceneSteady);
            host.Step();
            if (AppData.Game.State == InGameStateId.Dialogue)
            {
                host.Click(middle.X, middle.Y);
            }
            else if (page.ArrowHelper.IsVisible())
            {
                host.Drag(middle + new Point(50), middle - new Point(100));
            }
            else if (CellPointedAt(page.MapControl.ArrowHelper1) is var cell
                && Application.HitTest(game.Page, cell.X, cell.Y) == page.MapControl.LayoutRoot)
            {
                // The hit test has shown that the map itself lies under this point, not a panel or
                // button covering it.
                host.Click(cell.X, cell.Y);
            }
            else
            {
                Assert.True(progress.TutorialScrolled, "The arrow is out of sight before dragging has been taught.");
                // The drag runs from the cell towards the middle. With the middle at (640, 360)
                // and the cell at (1500, 360), it ends at (490, 360) and pulls the map left.
                host.Drag(middle, middle + Point.Normalize(middle - cell) * 150);
            }
        }

        Assert.True(progress is
        {
            TutorialHasUsedTrigger: true, TutorialHasBreakedTreasure: true, TutorialHasUsedOpenDoor: true,
            TutorialScrolled: true, TutorialHasUsedAttack: true, TutorialHasSearch: true,
            TutorialHasUsedSecretPassage: true, TutorialHasOpenedChest: true,
        });
    }

    /// <summary>The arrow points down at the cell below it, or, turned over, up at the cell above.</summary>
    private static Point CellPointedAt(FrameworkElement arrow)
    {
        Assert.True(arrow.IsVisible());
        var (x, y, width, height) = arrow.ScreenCoordinates;
        // Both cases aim half an arrow's height beyond the tip. For an arrow 40 high at y 100,
        // that is 160 upright and 80 turned over.
        return new Point(x + width / 2, y + height * (arrow.RotationAngle == 0 ? 1.5f : -0.5f));
    }
}
