/*
 * Checks what LoadGame and LoadCutscene set up. Most of the work starts from Scenario.Prepare,
 * which leaves the loading to the test, so that a checkpoint can be put in place first; the load
 * itself is a queued command and is complete once the game is idle. The seed test loads whole
 * games through Scenario.From instead.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class LoadCommandTests
{
    [Fact]
    public void A_new_campaign_is_saved_with_its_village_copy_and_starts_with_the_barbarian_and_an_elixir()
    {
        var game = Scenario.Prepare("B.");

        AppFunctionsManager.LoadGame(null, null, null, false, false);
        game.RunUntilIdle();

        var village = new CheckpointData { SaveFileName = Scenario.SaveFileName };
        // The village copy is read here, not the main save, so the new campaign must have written
        // it before any mission was played.
        Assert.True(village.LoadFromDiskAfterVillage());
        Assert.Equal("Barbarian", Assert.Single(village.Heroes).Id);
        Assert.Equal("spellElixirLife", Assert.Single(game.TurnHero.Items).Object.Id);
    }

    [Fact]
    public void A_campaign_saved_in_the_village_reopens_there_with_the_party_as_it_was()
    {
        var game = Scenario.Prepare();
        var bolts = new CheckpointItemData { Id = "spellFirebolt", Count = 4, Slot = EquipedSlot.Belt, SlotIndex = 3 };
        var checkpoint = AppData.Checkpoint = new CheckpointData { IsInVillage = true, Gold = 70, Score = 900 };
        // The dead wizard comes first on purpose: the order of the party is kept, but the lead
        // must pass to the barbarian as the first one living.
        checkpoint.Heroes.Add(new() { Id = "Wizard", IsDead = true });
        checkpoint.Heroes.Add(new() { Id = "Barbarian", Health = 3, Items = [bolts] });

        AppFunctionsManager.LoadGame(null, null, null, false, false);
        game.RunUntilIdle();

        Assert.Equal((AppState.Cutscene, CutsceneId.Village), (AppData.State, AppData.Cutscene));
        Assert.Equal((70, 900), (game.Session.PartyGold, game.Session.TotalScore));
        Assert.Equal([(true, 0), (false, 3)], game.Session.HeroRefs.Select(hero => (hero.IsDead, hero.Health)));
        var held = Assert.Single(game.Hero("Barbarian").Items);
        Assert.Equal((4, 3), (held.Stack, held.Index));
        Assert.Same(game.Hero("Barbarian"), game.Session.LeaderHeroRef);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_game_seeds_its_level_generator_from_the_clock(bool isCampaign)
    {
        // Each call loads a new game, so equal draws for equal seeds also show that the game
        // before leaves nothing behind in the generator.
        int FirstDraw(int seed) => Scenario.From("B", new() { Seed = seed, IsCampaign = isCampaign })
            .Session.LevelGeneratorRandom.Next(0, 9999);

        Assert.Equal(FirstDraw(1), FirstDraw(1));
        Assert.NotEqual(FirstDraw(1), FirstDraw(2));
    }

    [Theory]
    [InlineData(CutsceneId.Village, 0.6f, AmbientMusicId.Town, 1)]
    [InlineData(CutsceneId.GameCompleted, 0.2f, AmbientMusicId.Theme, 0)]
    [InlineData(CutsceneId.AfterLongDayInDungeons, 1f, AmbientMusicId.None, 1)]
    public void Each_cutscene_opens_in_its_own_way(CutsceneId id, float fadeSpeed, AmbientMusicId music, int texts)
    {
        var game = Scenario.Prepare();

        AppFunctionsManager.LoadCutscene(id);
        game.RunUntilIdle();

        // Texts are only counted: the closing scene shows none, the other two one each.
        Assert.Equal((fadeSpeed, music, texts), (game.Shell.FadeInSpeed, game.Audio.Music, game.Shell.Texts.Count));
    }
}
