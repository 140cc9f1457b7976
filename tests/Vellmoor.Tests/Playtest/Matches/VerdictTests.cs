/*
 * Builds the logs of a match's peers and checks the verdict drawn from them. Log plays no match:
 * it records the rules' state of a small scene as three turns, and a drift may change that scene
 * after the first. A difference between peers must outrank how each of them ended.
 */
using Vellmoor.Playtest.Matches;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Tests.Playtest.Matches;

public sealed class VerdictTests
{
    /// <summary>
    /// Each key is how the verdict's name for the changed fact must begin, and its action changes
    /// that fact in one peer's game.
    /// </summary>
    private static readonly Dictionary<string, Action<Scenario>> _drifts = new()
    {
        ["Orc"] = game => game.Monster("Orc").Health++,
        ["Barbarian"] = game => game.Give("spellElixirLife"),
        ["gold"] = game => game.Session.PartyGold++,
        ["generator"] = game => game.Session.Roll(),
    };

    public static TheoryData<string> Facts => [.. _drifts.Keys];

    [Theory]
    [MemberData(nameof(Facts))]
    public void The_first_difference_is_named_even_when_a_peer_got_stuck_on_it(string fact)
    {
        // Player 2 both drifts and is stuck, and the verdict must still be Desync, the cause and
        // not the symptom.
        var verdict = Verdict.On([Log(0, Outcome.Won), Log(1, Outcome.Won), Log(2, Outcome.Stuck, _drifts[fact])]);

        Assert.Equal(Outcome.Desync, verdict.Outcome);
        Assert.Matches($"^turn 2, {fact}.*: player 0 has .+, player 2 has .+", verdict.Detail);
    }

    [Theory]
    [InlineData(Outcome.Won, Outcome.Won)]
    [InlineData(Outcome.Clean, Outcome.Won)]
    [InlineData(Outcome.Stuck, Outcome.Stuck)]
    [InlineData(Outcome.Fault, Outcome.Fault)]
    public void Peers_that_agree_pass_unless_one_failed(Outcome first, Outcome expected) =>
        Assert.Equal(expected, Verdict.On([Log(0, first), Log(1, Outcome.Won)]).Outcome);

    private static PeerLog Log(int player, Outcome outcome, Action<Scenario>? drift = null)
    {
        var game = Scenario.From("""
            #######
            #B.+.o#
            #######
            """);
        var state = new RulesState();
        // Recorded before the drift, so turn 1 agrees among the peers and turn 2 is the first that
        // can differ.
        var first = state.Record("turn 1");
        drift?.Invoke(game);
        return new PeerLog(player, new Report(outcome, ""), [first, state.Record("turn 2"), state.Record("turn 3")]);
    }
}
