namespace Vellmoor.Tests.Game.Slots;

public sealed class SaveAtCloseTests
{
    private readonly Action<string, byte[]> _disk = SaveQueue.WriteFile;

    [Fact]
    public void A_save_still_on_its_way_to_a_slow_disk_is_on_it_when_the_window_has_closed()
    {
        using var game = new RunningGame();
        game.ReachVillage();

        var isClosing = false;
        SaveQueue.WriteFile = (name, contents) =>
        {
            // The disk takes the file only once the window is closing, as a slow one would.
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref isClosing), TimeSpan.FromMinutes(1)));
            _disk(name, contents);
        };
        try
        {
            AppData.Game.PartyGold = 777;
            Volatile.Write(ref isClosing, true);
            game.Host.Close();

            var kept = new CheckpointData { SaveFileName = Scenario.SaveFileName };
            kept.LoadFromDisk();
            Assert.False(SaveQueue.IsWriting);
            Assert.Equal(777, kept.Gold);
        }
        finally
        {
            SaveQueue.WriteFile = _disk;
        }
    }

    // The village's save at the close failed with a line on standard error alone: the game ended as if it had kept
    // it, and what the party had bought was gone at the next start.
    [Theory]
    [InlineData(true, "Vellmoor cannot save: the disk is full.")]
    [InlineData(false, "Vellmoor cannot save: its folder cannot be written.")]
    public void A_save_that_fails_as_the_window_closes_ends_the_game_over_it_with_what_was_lost_and_why(
        bool isFull, string why)
    {
        using var game = new RunningGame();
        game.ReachVillage();

        SaveQueue.WriteFile = (name, _) => throw (isFull
            ? new IOException($"No space left on device : '{name}'", 28)
            : new UnauthorizedAccessException($"Access to the path '{name}' is denied."));
        try
        {
            AppData.Game.PartyGold = 777;
            game.Host.Close();

            Assert.Equal(1, game.Host.ExitCode);
            Assert.Equal(
                $"{why} What you bought, sold and rested for in the village is lost.", game.Host.FatalError?.Advice);
            Assert.StartsWith("Could not save: ", game.Host.FatalError?.Detail, StringComparison.Ordinal);
        }
        finally
        {
            SaveQueue.WriteFile = _disk;
        }
    }

    // The close waited for the disk on the last frame, which no longer changed, and a player took it for a hang.
    [Fact]
    public void While_the_close_waits_for_a_slow_disk_frames_go_on_being_drawn_and_say_that_the_game_is_saving()
    {
        using var game = new RunningGame();
        game.ReachVillage();

        var (drawn, isSaidInFull) = (0, false);
        game.Host.FrameEnded += () =>
        {
            var panel = game.Find<UIElement>("NoticePanel");
            drawn++;
            Volatile.Write(ref isSaidInFull, panel.IsVisible() && panel.Opacity == 1
                && game.Find<TextBlock>("NoticeText").Text == "Saving your game");
        };
        SaveQueue.WriteFile = (name, contents) =>
        {
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref isSaidInFull), TimeSpan.FromMinutes(1)));
            DataFolder.Write(name, contents);
        };
        try
        {
            AppData.Game.PartyGold = 777;
            game.Host.Close();

            Assert.True(isSaidInFull, $"The notice never showed whole in {drawn} frames drawn at the close.");
            var kept = new CheckpointData { SaveFileName = Scenario.SaveFileName };
            kept.LoadFromDisk();
            Assert.Equal(777, kept.Gold);
        }
        finally
        {
            SaveQueue.WriteFile = _disk;
        }
    }
}
