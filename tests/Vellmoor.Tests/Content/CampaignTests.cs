/*
 * Plays the campaign's missions and checks that they can be won with their stars, scenes and
 * heroes in place. Campaign() follows the NextAdventure links from the first mission, and Missions
 * hands the names to the theories. Most tests load a mission as a Scenario and let an Explorer run
 * its errands before calling Finish, because Explore leaves alone whatever ends the mission. The
 * tutorial and saving tests also read the shared AppData.Checkpoint once a mission is loaded.
 */
using Vellmoor.Game.Screens.Game;

namespace Vellmoor.Tests.Content;

public sealed class CampaignTests
{
    private const string FirstMission = "DemoAdventure";
    private const int GoldForVillageLesson = 290;

    private static readonly string[] _companions = ["Barbarian", "Wizard", "DwarfHero"];

    public static TheoryData<string> Missions => [.. Campaign()];

    [Fact]
    public void Nine_missions_follow_one_another_and_every_visit_to_the_village_finds_the_same_three_heroes()
    {
        // The first mission is skipped, so nine missions give eight parties. A longer or shorter
        // chain fails just as a wrong hero or another order does.
        var parties = Campaign().Skip(1).Select(Scenario.PartyOf);

        Assert.Equal(Enumerable.Repeat(_companions, 8), parties);
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void In_any_order_a_thorough_party_finds_three_stars_sees_every_scene_and_wins(string mission)
    {
        // Each order gets a fresh game. False takes the first errand found outward from the start,
        // true the last.
        foreach (var farthestFirst in new[] { false, true })
        {
            var game = Scenario.FromMission(mission);
            var explorer = new Explorer(game, takesRisks: true, farthestFirst);

            explorer.Explore();
            Assert.Empty(explorer.Leftovers());
            Assert.Equal(3, game.Session.LuckyStarsFound);
            Assert.Empty(UnplayedScenes(game));

            explorer.Finish();
            Assert.Equal(InGameStateId.VictoryScreen, game.State);
        }
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void The_way_out_needs_no_jump_and_crosses_no_trap(string mission)
    {
        var game = Scenario.FromMission(mission);
        var explorer = new Explorer(game, takesRisks: false, farthestFirst: false);

        explorer.Explore();
        explorer.Finish();

        Assert.Equal(InGameStateId.VictoryScreen, game.State);
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_mission_that_is_quit_and_resumed_again_and_again_keeps_its_story(string mission)
    {
        var game = Scenario.FromMission(mission);
        var explorer = new Explorer(game, takesRisks: true, farthestFirst: false);

        // Explore returns false when it runs out before the seventh errand, so a save follows each
        // full seven. It counts an errand only while its set of vain tries is empty, so no map
        // object from before the load is remembered after it.
        while (explorer.Explore(errands: 7))
        {
            SaveAndResume(game);
        }

        Assert.Empty(UnplayedScenes(game));
        explorer.Finish();
        Assert.Equal((InGameStateId.VictoryScreen, 3), (game.State, game.Session.LuckyStarsFound));
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void No_jump_lands_on_furniture(string mission)
    {
        var game = Scenario.FromMission(mission);

        // A gap is crossed along Y when its angle is 0 and along X otherwise. One at (4,2) with
        // angle 0 has its landings at (4,3) and (4,1).
        var obstacles =
            from gap in game.Area.MapObjects
            where gap.Type == MapObjectType.FallingFloor
            let across = gap.RenderAngle == 0 ? new GridCell(0, 1) : new GridCell(1, 0)
            from landing in new[] { gap.Position + across, gap.Position - across }
            from other in game.At(landing.X, landing.Y)
            where other is { IsPathBlocker: true, Type: not (MapObjectType.Character or MapObjectType.Wall) }
            select $"{other.Id} at {landing}";

        Assert.Empty(obstacles);
    }

    [Theory]
    [InlineData(FirstMission, "Wizard")]
    [InlineData(FirstMission, "DwarfHero")]
    [InlineData("RangerForSupper", "RangerSheila")]
    public void A_captive_cannot_be_left_behind(string mission, string captive)
    {
        var game = Scenario.FromMission(mission);
        var explorer = new Explorer(game, takesRisks: true, farthestFirst: false);
        // The explorer passes over a trigger that has already gone off, so this cage stays shut.
        // Single also makes sure that exactly one cage stands on the captive's cell.
        game.All("Cage").Single(cage => cage.Position == game.Find(captive).Position).HasTriggered = true;

        explorer.Explore();

        Assert.Equal("Captives", game.Find(captive).Team);
        // Finish throws when no stairs or final boss can be reached, which is how the missing
        // captive shows.
        Assert.Throws<InvalidOperationException>(explorer.Finish);
    }

    [Fact]
    public void Following_the_arrow_through_the_first_mission_teaches_every_lesson_in_order()
    {
        var game = Scenario.FromMission(FirstMission);
        var progress = Assert.IsType<CheckpointData>(AppData.Checkpoint);
        List<string> lessons = [];

        // The limit of 100 taps ends the test if the arrow never leads to the chest.
        for (var taps = 0; taps < 100 && !progress.TutorialHasOpenedChest; taps++)
        {
            game.SitThroughDialogue();
            var lesson = Assert.IsType<MapObject>(GameControl.FindBestTutorialMapObject(progress));
            lessons.Add(lesson.Id);
            game.Tap(lesson.Position.X, lesson.Position.Y).RunUntilIdle();
        }

        Assert.Equal(
            ["DungeonFloor", "Lever", "Barrel", "Door", "Goblin", "Skeleton4tile", "Teleporter", "Chest2Tiles"],
            lessons.Distinct());
    }

    [Fact]
    public void Even_a_penniless_party_first_reaches_the_village_ready_for_its_lesson()
    {
        var game = Scenario.FromMission(FirstMission);
        var explorer = new Explorer(game, takesRisks: false, farthestFirst: false);

        explorer.Explore();
        // Emptied after exploring and before leaving, so the gold counted below can only come from
        // finishing the mission.
        game.Session.PartyGold = 0;
        explorer.Finish();

        Assert.True(game.Session.PartyGold >= GoldForVillageLesson);
        Assert.Equal(_companions, game.Session.HeroRefs.Select(hero => hero.Id));
    }

    private static void SaveAndResume(Scenario game)
    {
        var checkpoint = Assert.IsType<CheckpointData>(AppData.Checkpoint);
        checkpoint.SaveLiveDataToVariables();
        checkpoint.SaveToDisk();
        StateSaveLoading.Save(game.Session.CurrentMap, checkpoint.StatePath);
        // The load below reads what was just saved, so the save must be complete first.
        StateSaveLoading.WaitForSave();

        AppFunctionsManager.LoadGame(null, null, null, false, false);
        Assert.Equal(InGameStateId.None, game.RunUntilIdle().State);
    }

    private static IEnumerable<string> Campaign()
    {
        // The chain ends at the mission without a NextAdventure value, so the links must not run
        // in a circle.
        var mission = FirstMission;
        while (mission is not null)
        {
            yield return mission;
            mission = Scenario.ReadAdventure(mission).GetValue("NextAdventure");
        }
    }

    // What a locked door says is heard only by those who try it too early.
    private static IEnumerable<string?> UnplayedScenes(Scenario game) =>
        from scene in game.Session.CurrentMap.Counters
        let cuesNeeded = int.Parse(scene.Script.Scripts?.Children[0].GetValue("Min") ?? "")
        where scene.Value < cuesNeeded
        where !game.Area.MapObjects.Exists(door => door.Type == MapObjectType.Door && door.ScriptRefs[0] == scene.Id)
        select scene.Id;
}
