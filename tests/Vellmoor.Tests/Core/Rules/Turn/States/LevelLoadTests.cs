/*
 * Checks how a level is built, resumed from a save, or given up when its data cannot be used. Load
 * and Resume lead into frames that build the level from the checkpoint in AppData and the packaged
 * resources, so tests alter either one between Load and the first full run. Content that is
 * readable but incomplete leads back to the menu, while damaged or absent content ends the game
 * with advice to reinstall. In both cases the save files have to stay byte for byte the same,
 * whereas a damaged saved map state restarts the mission.
 */
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class LevelLoadTests
{
    private const string Adventure = "Content/Adventures/DemoAdventure";
    private const string Map = "Content/Maps/Scene";

    /// <summary>
    /// OnStart adds a lucky star, which makes the star count a record of how often the level was
    /// started. It stands at 1 before the script runs, so 2 means one start and 3 would mean a
    /// second.
    /// </summary>
    private static readonly SceneSetup _campaign = new()
    {
        IsCampaign = true,
        MaxTurns = 30,
        Map = On("OnStart", Call("RewardLuckyStar")),
    };

    [Fact]
    public void A_new_level_places_the_party_in_order_prices_its_gold_and_starts_when_the_screen_clears()
    {
        var game = Scenario.Prepare("RDWB$", _campaign).Load();
        AppData.Checkpoint?.Heroes.Reverse();
        game.Shell.IsScreenClear = false;

        // While the screen is not clear the level stays in FadingIn and OnStart has not run,
        // however many frames pass.
        game.Step(30);
        Assert.Equal((InGameStateId.FadingIn, 1), (game.State, game.Session.LuckyStarsFound));

        game.Shell.IsScreenClear = true;
        game.RunUntilIdle();
        Assert.Equal((2, 30), (game.Session.LuckyStarsFound, game.Session.MaxTurns));
        Assert.Equal(
            [("Barbarian", 3), ("Wizard", 2), ("DwarfHero", 1), ("RangerSheila", 0)],
            game.Session.HeroRefs.Select(hero => (hero.Id, hero.Position.X)));
        var pile = game.Find("GoldPile");
        // The amount is drawn when the level is built, so the test knows just its range, and the
        // name must quote the amount drawn.
        Assert.InRange(pile.Gold, 20, 40);
        Assert.Equal($"{pile.Gold} gold", pile.DisplayName);
    }

    [Fact]
    public void A_resumed_level_goes_on_where_it_was_saved_and_does_not_start_again()
    {
        var game = PlayToAutosave();

        game.Resume();

        // A star count of 2 shows that resuming did not run OnStart a second time.
        Assert.Equal((3, 2, 2), (game.Hero().Position.X, game.Session.Turn, game.Session.LuckyStarsFound));
    }

    [Fact]
    public void A_replayed_mission_gives_each_hero_a_point_of_health_and_an_unknown_area_starts_it_in_the_first()
    {
        var cellar = """<Area Id="Cellar"><MapObject Id="Floor" Position="0,0" /></Area>""";
        var game = Scenario.Prepare("B", _campaign with { Map = _campaign.Map + cellar }).Load();
        // Without a black screen the level is not yet built in this step, which leaves time to
        // change the checkpoint that it will be built from.
        game.Shell.IsScreenBlack = false;
        game.Step();
        game.Session.IsReplayingGame = true;
        // This id matches neither the scene's own area nor the cellar, so the hero must land in
        // the first area.
        AppData.Checkpoint?.MapAreaId = "Nowhere";
        AppData.Checkpoint?.Heroes[0].Health = 5;
        game.Shell.IsScreenBlack = true;

        game.RunUntilIdle();

        // The 5 health put into the checkpoint plus the point for a replay gives 6.
        Assert.Equal((6, InGameStateId.None), (game.Hero().Health, game.State));
        Assert.Same(game.Area, game.Hero().Area);
    }

    [Fact]
    public void A_resumed_level_takes_into_the_party_only_the_heroes_of_the_party_team()
    {
        var game = Scenario.From("B..^W", _campaign);
        // The wizard stays a hero on the saved map but has changed sides, so the resumed party
        // must leave him out.
        game.Hero("Wizard").Team = "Monsters";

        game.Tap(3, 0).RunUntilIdle().PassTurns(2).Resume();

        Assert.Equal(["Barbarian"], game.Session.HeroRefs.Select(hero => hero.Id));
        Assert.Equal(2, game.Session.Turn);
    }

    [Theory]
    [InlineData(CheckpointData.StateSuffix, false)]
    [InlineData(CheckpointData.StaticStateSuffix, false)]
    [InlineData(CheckpointData.StaticStateSuffix, true)]
    public void A_damaged_map_state_restarts_the_mission_from_the_village_copy(string suffix, bool isMissing)
    {
        var game = PlayToAutosave();
        var path = Path.Combine(game.Host.DataFolder, Scenario.SaveFileName + suffix);
        // Keeps the first 40 bytes, so the file exists but breaks off. The slice needs a file at
        // least that long.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
        if (isMissing)
        {
            File.Delete(path);
        }

        game.Resume();

        // Start cell, turn 0 and full health show a fresh mission instead of the saved one.
        Assert.Equal((0, 0, 8), (game.Hero().Position.X, game.Session.Turn, game.Hero().Health));
        // The map state has to be gone even in the rows where it was the static state that was
        // damaged.
        Assert.False(CheckpointData.FileExistsOnDisk(Scenario.SaveFileName + CheckpointData.StateSuffix));
        Assert.NotEmpty(game.Host.Warnings);
    }

    // The picture of an object that the saved level alone holds is first read as the level is rebuilt. Its damage is
    // the install's, and the mission started again would lose the progress that another install could go on with.
    [Fact]
    public void A_damaged_picture_met_while_a_saved_level_is_rebuilt_ends_the_game_and_keeps_the_save()
    {
        var game = Scenario.From("B..^", _campaign).Tap(3, 0).RunUntilIdle();
        // The barrel is added after the level was built, so the scene's own map does not hold it
        // and the save is what brings it back.
        AppSupportFunctions.CreateMapObjectFromTemplate("Barrel", game.Area, new GridCell(0, 0));
        game.PassTurns(1);
        var saved = SlotContents(game);
        var picture = Path.GetTempFileName();
        try
        {
            game.Shell.DamagedPicture = ("Barrel", picture);
            game.Host.FailOnError = false;

            // Whether Resume throws is left open; the test relies on the fatal error that the host
            // recorded.
            Record.Exception(() => game.Resume());

            Assert.Equal(FatalError.ReinstallAdvice, game.Host.FatalError?.Advice);
            Assert.Contains("Content/Images/Barrel", game.Host.FatalError?.Detail);
            Assert.Equal(saved, SlotContents(game));
        }
        finally
        {
            File.Delete(picture);
        }
    }

    [Theory]
    [InlineData(Adventure, "<Adventure />", "no map")]
    [InlineData(Map, "<Map />", "no area")]
    [InlineData(Map, """<Map><Area><MapObject Id="Floor" /></Area></Map>""", "no start location")]
    public void A_level_that_cannot_be_built_says_why_and_returns_to_the_menu(string resource, string xml, string why)
    {
        // Load does not build the level yet, so an override placed after it still takes effect in
        // the frames that follow.
        var game = Scenario.Prepare("B", _campaign).Load();
        PackagedResources.Override(resource, xml);

        AssertGivesUp(game, why);
    }

    // The player would only meet the same again, and the box asks for the game to be installed again. A value that
    // is no number is such damage too.
    [Theory]
    [InlineData(Adventure, "<Adventure")]
    [InlineData(Map, "<Map><Area>")]
    [InlineData(Adventure, """<Adventure MaxTurns="3O" />""")]
    [InlineData(Map, """<Map><Area><MapObject Id="Floor" Position="2,x" /></Area></Map>""")]
    [InlineData(Map, """<Map><Area><MapObject Id="Floor" DrawOffset="0.5,x" /></Area></Map>""")]
    [InlineData("Content/Adventures/Nowhere", null)]
    public void A_level_whose_file_is_damaged_or_missing_ends_the_game_and_not_in_the_menu(string resource, string? xml)
    {
        var game = Scenario.Prepare("B", _campaign).Load();
        var saved = SlotContents(game);
        if (xml is null)
        {
            // The row without XML points the checkpoint at an adventure that has no file.
            // "Content/Adventures/Nowhere" becomes the id "Nowhere.xml", and the error must still
            // name the path without its extension.
            AppData.Checkpoint?.AdventureId = Path.GetFileName(resource) + ".xml";
        }
        else
        {
            PackagedResources.Override(resource, xml);
        }

        game.Host.FailOnError = false;

        Assert.Throws<ContentException>(() => game.RunUntilIdle());
        Assert.Equal(FatalError.ReinstallAdvice, game.Host.FatalError?.Advice);
        Assert.Contains(resource, game.Host.FatalError?.Detail);
        // These two checks tell this outcome from the one in AssertGivesUp, where the game reports
        // a level that could not be built and goes on in the menu.
        Assert.NotEqual(AppState.MainMenu, AppData.State);
        Assert.DoesNotContain(game.Host.Errors, error => error.Contains("could not be built"));
        Assert.Equal(saved, SlotContents(game));
    }

    [Fact]
    public void A_level_without_a_hero_returns_to_the_menu() =>
        AssertGivesUp(Scenario.Prepare(".", _campaign).Load(), "no hero");

    /// <summary>
    /// Expects the level to be abandoned with the given reason in the same error line, the menu to
    /// show its default buttons, and the save to be untouched. Call it after Load and before frames
    /// are run.
    /// </summary>
    private static void AssertGivesUp(Scenario game, string why)
    {
        var saved = SlotContents(game);
        game.Host.FailOnError = false;

        game.RunUntilIdle();

        Assert.Equal((AppState.MainMenu, MainMenuStatusId.DefaultButtons), (AppData.State, game.Shell.MenuState));
        Assert.Contains(game.Host.Errors, error => error.Contains("could not be built") && error.Contains(why));
        Assert.Equal(saved, SlotContents(game));
    }

    private static Dictionary<string, byte[]> SlotContents(Scenario game)
    {
        // Saves are written through a queue. Without this wait a write still under way could look
        // like a change between two snapshots, or be read half done.
        SaveQueue.WaitUntilWritten();
        return Directory.GetFiles(game.Host.DataFolder).ToDictionary(path => path, File.ReadAllBytes);
    }

    /// <summary>
    /// Walks the hero to the trap at x 3 and passes a turn, which leaves a save that Resume can
    /// pick up.
    /// </summary>
    private static Scenario PlayToAutosave() => Scenario.From("B..^", _campaign).Tap(3, 0).RunUntilIdle().PassTurns(1);
}
