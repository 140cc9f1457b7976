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
}
