/*
 * Checks that a save slot survives interrupted writes, damaged files and records that contradict
 * themselves. A SavedCampaign plays a real mission, its files are read into a dictionary, changed,
 * and given back through StartAgainWith, which starts the game on them. The tests then compare the
 * moment, party or scene reached with what was really played. AppData is static, so it always
 * shows the game started last.
 */
using Vellmoor.Game.Screens.Menu;
using Vellmoor.Playtest.Bot;
using Files = System.Collections.Generic.Dictionary<string, byte[]>;

namespace Vellmoor.Tests.Game.Slots;

public sealed class SaveSafetyTests : IDisposable
{
    private const string Slot = SavedCampaign.SlotFile;
    private const string Village = Slot + CheckpointData.VillageSuffix;
    private const string State = Slot + CheckpointData.StateSuffix;
    private const string Static = Slot + CheckpointData.StaticStateSuffix;

    private readonly SavedCampaign _campaign = new();

    /// <summary>
    /// True once a checkpoint holds a second hero, which gives the tests a record that differs from
    /// the mission's starting party.
    /// </summary>
    private static bool IsSavedWithCompanion => AppData.Checkpoint is { Heroes.Count: > 1 };

    public void Dispose() => _campaign.Dispose();

    [Fact]
    public void Killed_between_any_two_writes_the_slot_continues_from_a_moment_that_was_played()
    {
        // Each entry pairs the files on disk with the moment they should bring back. The order
        // matters, because neighbours are mixed below.
        List<(Files Files, string Moment)> saves = [(_campaign.ReadFiles(), SavedCampaign.Moment)];
        void Note() => saves.Add((_campaign.ReadFiles(), SavedCampaign.Moment));
        void PlayToSave()
        {
            var turn = AppData.Checkpoint?.Turn;
            // A new turn in the checkpoint is the sign that the game has saved.
            _campaign.PlayUntil(() => AppData.Checkpoint?.Turn != turn);
        }

        for (PlayToSave(); !MissionPlayer.IsOver; PlayToSave())
        {
            Note();
        }

        // The autosaves in the middle of the mission are all alike.
        saves.RemoveRange(3, saves.Count - 4);
        // The list now holds the first three saves and the last: of ten, those at 0, 1, 2 and 9.
        _campaign.Host.ClickWhenReady(SavedCampaign.Page.GameControl.TravelVillageTextButton);
        _campaign.Host.WaitForScene(AppState.Cutscene);
        Note();
        SellFirstItem();
        var sold = SavedCampaign.Moment;
        // If the sale left the moment unchanged, the comparison after reopening would prove
        // nothing.
        Assert.NotEqual(saves[^1].Moment, sold);
        _campaign.Slot.QuitToMenu();
        // The moment was noted before quitting, since it is what the files written by then must
        // bring back.
        saves.Add((_campaign.ReadFiles(), sold));
        _campaign.Slot.Open();
        Assert.Equal(sold, SavedCampaign.Moment);
        AcceptMission();
        Note();
        PlayToSave();
        Note();

        foreach (var (before, after) in saves.Zip(saves.Skip(1)))
        {
            // The start of either mission, if a map state and its checkpoint do not belong together.
            string[] played = [before.Moment, after.Moment, saves[0].Moment, saves[^2].Moment];
            // Each file that differs between the two saves doubles the mixtures, so three changed
            // files give eight. A file that is the same in both adds none.
            foreach (var files in MixturesOf(before.Files, after.Files))
            {
                // The two-byte temporary file stands for a write cut short, and must not affect
                // what is loaded.
                _campaign.StartAgainWith(files.Append(new(Slot + ".tmp", [3, 0])));
                Assert.Contains(SavedCampaign.Moment, played);
            }
        }
    }

    [Theory]
    [InlineData(Slot, true)]
    [InlineData(Village, false)]
    [InlineData(State, true)]
    [InlineData(Static, true)]
    public void A_cut_or_flipped_file_leaves_a_mission_that_plays_and_harms_no_other_slot(string name, bool hasState)
    {
        _campaign.PlayUntil(() => IsSavedWithCompanion);
        var files = _campaign.ReadFiles();
        if (!hasState)
        {
            files.Remove(State);
        }

        // Two files of other slots get known contents. The check at the end of each round fails if
        // either is changed or removed, or if another file appears beside them.
        var neighbour = files["checkpoint1.bin"] = files["checkpoint3.bin_village"] = files[Village];

        foreach (var damaged in DamagedCopiesOf(files[name]))
        {
            files[name] = damaged;
            _campaign.StartAgainWith(files);
            // Some damage leads back to the village instead of into the mission, which then has to
            // be accepted before it can be played.
            if (AppData.State == AppState.Cutscene)
            {
                AcceptMission();
            }

            // Loading alone is not enough: a turn must pass to show that the mission can be played
            // on.
            var turn = AppData.Game.Turn;
            _campaign.PlayUntil(() => AppData.Game.Turn > turn);

            Assert.False(MissionPlayer.IsOver);
            var others = _campaign.ReadFiles().Where(file => !file.Key.StartsWith(Slot)).ToList();
            Assert.Equal([neighbour, neighbour], others.Select(file => file.Value));
        }
    }

    [Theory]
    [InlineData(256, 8)]
    [InlineData(0, 8 + (1 << 22))]
    public void A_village_copy_that_would_lose_or_hang_its_mission_counts_as_damaged(int turn, int health)
    {
        var checkpoint = Assert.IsType<CheckpointData>(AppData.Checkpoint);
        (checkpoint.Turn, checkpoint.Heroes[0].Health) = (turn, health);
        // The ordinary save writes these values, so the file is whole and only its contents can
        // give it away. Each case spoils one value and leaves the other as expected after the
        // restart: turn 0 and health 8.
        checkpoint.SaveToDiskAfterVillage();

        _campaign.StartAgainWith(_campaign.ReadFiles());

        Assert.Equal((AppState.Game, 0, 8), (AppData.State, AppData.Game.Turn, AppData.Game.HeroRefs[0].Health));
    }

    [Fact]
    public void A_record_of_mid_mission_does_not_take_its_companions_to_the_village()
    {
        _campaign.PlayUntil(() => IsSavedWithCompanion);
        var checkpoint = Assert.IsType<CheckpointData>(AppData.Checkpoint);
        // The flag contradicts the rest of the record, which was saved in mid-mission with a
        // companion. The load must go to the mission with the single hero it began with.
        checkpoint.IsInVillage = true;
        checkpoint.SaveToDisk();

        _campaign.StartAgainWith(_campaign.ReadFiles());

        Assert.Equal((AppState.Game, 1), (AppData.State, AppData.Game.HeroRefs.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_its_village_copy_a_mission_starts_again_with_its_own_party_and_all_its_time(bool hasState)
    {
        _campaign.PlayUntil(() => IsSavedWithCompanion);
        var checkpoint = Assert.IsType<CheckpointData>(AppData.Checkpoint);
        (checkpoint.Heroes[0].Health, checkpoint.Heroes[0].IsDead) = (0, true);
        // The saved hero is dead, so a restart that took its party from this record would show at
        // once.
        checkpoint.SaveToDisk();

        string[] lost = hasState ? [Village] : [Village, State];
        _campaign.StartAgainWith(_campaign.ReadFiles().ExceptBy(lost, file => file.Key));
        if (hasState)
        {
            // With the map state still there, the campaign continues in mid-mission and must be
            // restarted by hand. Without it, loading already starts the mission again.
            _campaign.RestartMission();
        }

        var hero = Assert.Single(AppData.Game.HeroRefs);
        Assert.Equal((hero.Life, true), (hero.Health, hero.IsInPlay));
        Assert.Equal((0, 0), (AppData.Game.Turn, AppData.Game.LuckyStarsFound));
    }

    /// <summary>Every way in which some of the changes may have reached the disk, and the others not.</summary>
    private static IEnumerable<Files> MixturesOf(Files before, Files after) => before.Keys.Union(after.Keys).Aggregate(
        new Files[] { [] }.AsEnumerable(),
        (mixtures, name) =>
            from files in mixtures
            from version in new[] { before, after }.Select(save => save.GetValueOrDefault(name))
                .DistinctBy(contents => Convert.ToBase64String(contents ?? []))
            select version is null ? files : new Files(files) { [name] = version });

    /// <summary>
    /// Yields an empty file, the first half, and ten copies with one flipped bit each. The input
    /// needs at least one byte, or the first flip has no position.
    /// </summary>
    private static IEnumerable<byte[]> DamagedCopiesOf(byte[] whole)
    {
        const int Flips = 10;
        yield return [];
        yield return whole[..(whole.Length / 2)];
        for (var flip = 0; flip < Flips; flip++)
        {
            byte[] copy = [.. whole];
            // The flips are spread evenly: in 1000 bytes they hit 0, 100 and so on up to 900. The
            // bit moves up by one each time and starts again at the lowest for the ninth copy.
            copy[flip * whole.Length / Flips] ^= (byte)(1 << (flip % 8));
            yield return copy;
        }
    }

    /// <summary>
    /// Needs the village on screen and an item to sell. The advice button opens the blacksmith's
    /// shop for selling, and a row must be chosen before the sell button is pressed.
    /// </summary>
    private void SellFirstItem()
    {
        var village = SavedCampaign.Page.CutsceneControl;
        _campaign.Host.Click(village.AreaOf(VillageNpcConversationId.Blacksmith));
        _campaign.Host.ClickWhenReady(village.adviceButton.Plate);
        _campaign.Host.ClickWhenReady(village.ShopRows[0].Grid);
        _campaign.Host.ClickWhenReady(village.buySellItemButton.Plate);
        _campaign.Host.ClickWhenReady(village.closeShopTextButton);
    }

    /// <summary>
    /// Accepting takes two presses of the same button. The method returns only once the mission's
    /// scene is up, so callers can play on at once.
    /// </summary>
    private void AcceptMission()
    {
        var village = SavedCampaign.Page.CutsceneControl;
        _campaign.Host.Click(village.AreaOf(VillageNpcConversationId.Oldman));
        _campaign.Host.ClickWhenReady(village.acceptMissionButton.Plate);
        _campaign.Host.ClickWhenReady(village.acceptMissionButton.Plate);
        _campaign.Host.WaitForScene(AppState.Game);
    }
}
