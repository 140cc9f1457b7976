/*
 * Checks the rules of an online game, where each hero belongs to a player and every peer has to
 * reach the same state. Play runs a fixed set of moves and condenses the outcome into a string, so
 * that two games can be compared as a whole. The remaining tests cover the confirmation of a walk,
 * the passing of turns and a player who leaves.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class OnlineTurnTests
{
    private const string Hall = """
        B....o
        W.$..a
        """;

    private static readonly SceneSetup _online = new() { IsOnline = true };

    [Fact]
    public void Peers_agree_whatever_their_options_selection_frame_rate_and_earlier_campaign()
    {
        var plain = Play(Scenario.From(Hall, _online));

        var other = Scenario.Prepare(Hall, _online with { ConfirmsMoves = true });
        other.Host.SecondsPerFrame = 1f / 7;
        AppData.Settings.Enable(GameSettingsOptionId.AutofollowEnabled);
        // Leftovers of a campaign are set before Load, which must not carry their gold or turn
        // count into the online game.
        AppData.Checkpoint = new CheckpointData { AdventureId = "DemoAdventure.xml", Gold = 500, Turn = 9 };
        other.Load().RunUntilIdle();
        other.Session.Data.SelectedHeroes.AddRange(other.Session.HeroRefs);

        Assert.Equal(plain, Play(other));
        // Two games in which nothing happened would agree as well, so the turn is checked on its
        // own.
        Assert.Equal(2, other.Session.Turn);
    }

    /// <summary>
    /// The first tap on a cell only shows the walk, and the same tap again lets it be sent. From
    /// 3,0 the gold is next to the hero, so there is no walk to confirm.
    /// </summary>
    [Fact]
    public void A_walk_is_confirmed_before_its_tap_is_sent()
    {
        var game = Scenario.From("B.$.", _online with { ConfirmsMoves = true });
        var hero = game.Hero();

        Assert.True(AppFunctions.ShowWalkBeforeTap(hero, new GridCell(1, 0)));
        Assert.False(AppFunctions.ShowWalkBeforeTap(hero, new GridCell(1, 0)));

        AppSupportFunctions.AlterPosition(hero, new GridCell(3, 0));
        Assert.False(AppFunctions.ShowWalkBeforeTap(hero, new GridCell(2, 0)));
    }

    [Fact]
    public void Each_player_ends_only_his_own_turn_and_the_first_begins_the_next()
    {
        var game = Scenario.From("B.W", _online);

        game.PassTurns(1);
        Assert.Equal((0, "Wizard"), (game.Session.Turn, game.TurnHero.Id));
        Assert.False(AppSupportFunctions.IsMultiplayerHeroTurnForPlayerIndex(0));
        Assert.True(AppSupportFunctions.IsMultiplayerHeroTurnForPlayerIndex(1));

        game.PassTurns(1);
        Assert.Equal((1, "Barbarian"), (game.Session.Turn, game.TurnHero.Id));
    }

    /// <summary>
    /// Player 0 leaves during his own turn, so it passes to the wizard. Player 2 has no hero here,
    /// and nothing changes.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Wizard")]
    [InlineData(1, 1, "Barbarian")]
    [InlineData(2, 2, "Barbarian")]
    public void The_hero_of_a_player_who_leaves_dies_and_gives_up_the_turn(byte player, int alive, string turnHero)
    {
        var game = Scenario.From("B.W", _online);

        AppFunctionsManager.PlayerLeftGame(player);
        game.RunUntilIdle();

        Assert.Equal((alive, turnHero), (game.Session.AliveHeroesCount(), game.TurnHero.Id));
    }

    private static string Play(Scenario game)
    {
        game.Tap(2, 0).RunUntilIdle().Tap(2, 1).RunUntilIdle().PassTurns(3);
        var units = game.Area.MapObjects.Where(unit => unit.Type == MapObjectType.Character);
        // The last draw exposes a peer that has used more or fewer random numbers, even if units
        // and gold still match.
        return string.Join(' ', units.Select(unit => (unit.Position, unit.Health)))
            + (game.Session.Turn, game.Session.PartyGold, game.Session.Random.Next(0, 9999));
    }
}
