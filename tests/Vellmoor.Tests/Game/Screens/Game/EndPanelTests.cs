/*
 * Clicks the buttons of the victory and defeat panels and checks where they lead. The tests set
 * the session's ending state directly instead of playing up to it, and keep a reference to the
 * ended session, because a different object in Session is the sign that a new mission has begun.
 */
using static Vellmoor.Tests.Game.Screens.Game.Mission;

namespace Vellmoor.Tests.Game.Screens.Game;

public sealed class EndPanelTests
{
    private const string Party = "BW.";

    [Fact]
    public void Continuing_from_a_victory_saves_the_next_mission_with_its_party_made_whole()
    {
        using var game = Campaign(Party, """NextAdventure="Next" VisitVillage="false" """);
        PackagedResources.Override("Content/Adventures/Next", """
            <Adventure MaxTurns="77">
              <Characters Ids="Wizard, DwarfHero" />
              <Function Id="LoadMapFromDisk"><Variable Id="mapId" Value="Scene" /></Function>
            </Adventure>
            """);
        // The second hero is dead when the mission ends, which lets the checks below show that he
        // is whole again in the next one.
        var won = Session;
        (won.HeroRefs[1].Health, won.HeroRefs[1].IsDead) = (0, true);
        (won.Score, won.TotalScore, won.LuckyStarsFound, won.State) = (30, 100, 2, InGameStateId.VictoryScreen);

        game.Click("TravelVillageTextButton");
        Assert.Equal([true, true, false], new[] { "Star1Full", "Star2Full", "Star3Full" }.Select(game.Shows));
        game.Host.Click(game.Page.TravelVillageTextButton);
        game.Host.RunUntil(() => Session != won);
        game.WaitForRest();

        // A fresh checkpoint under the same file name is filled from disk, so the values below are
        // those saved: 100 + 30 = 130 points, and 77 turns from the next adventure.
        var saved = new CheckpointData { SaveFileName = AppData.Checkpoint!.SaveFileName };
        Assert.True(saved.LoadFromDiskAfterVillage());
        Assert.Equal(("Next.xml", 1, 130, 77), (saved.AdventureId, saved.ProgressMeter, saved.Score, saved.MaxTurns));
        Assert.Equal(("Wizard", Hero.Life, false), (Hero.Id, Hero.Health, Hero.IsDead));
        Assert.False(game.Shows("VictoryScreen"));
    }

    [Theory]
    [InlineData(InGameStateId.VictoryScreen, "TravelVillageTextButton", AppState.Cutscene)]
    [InlineData(InGameStateId.VictoryScreen, "PlayAgainButton", AppState.Game)]
    [InlineData(InGameStateId.BeginDeathGameOver, "ReplayLevelButton", AppState.Game)]
    [InlineData(InGameStateId.BeginDeathGameOver, "QuitToMenuButton", AppState.MainMenu)]
    public void Each_button_of_the_last_mission_leads_on(InGameStateId ending, string button, AppState scene)
    {
        using var game = Campaign(Party);
        var ended = Session;
        ended.State = ending;

        game.Click(button);

        // Replaying stays in the Game state, so the state alone would pass at once; a new session
        // is required as well.
        game.Host.RunUntil(() => AppData.State == scene && (scene != AppState.Game || Session != ended), maxSeconds: 5);
    }
}
