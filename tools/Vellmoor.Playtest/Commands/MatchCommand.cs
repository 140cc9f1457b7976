/*
 * Builds two commands: one hands each seed to a referee that runs a match and reports on it, and a
 * hidden one serves as the process behind a peer of such a match.
 */
using System.CommandLine;
using Vellmoor.Playtest.Matches;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Commands;

/// <summary>The command that lets bots play each other online.</summary>
public static class MatchCommand
{
    public static Command Create()
    {
        var players = new Option<int>("--players")
        {
            Description = "The players in each match.",
            DefaultValueFactory = _ => 2,
        }.AcceptOnlyFromAmong("2", "3");

        // Created once, outside the lambda, so all seeds of a run share it.
        var referee = new Referee();
        return new SeedCommand(
            "match",
            "Plays an online match for each seed, and checks that its peers see the same game.",
            (seed, arguments) => referee
                .RunAsync(seed, arguments.GetValue(players), arguments.GetValue(PlayCommand.Trace))
                .GetAwaiter().GetResult(),
            ("matches", null),
            ("desyncs", Outcome.Desync))
        {
            players,
            PlayCommand.Trace,
        };
    }

    /// <summary>What the process of each peer runs.</summary>
    public static Command CreatePeer()
    {
        // Hidden only keeps the command out of the help; it still runs when called by its name.
        var command = new Command(PeerProcess.CommandName) { Hidden = true };
        command.SetAction(_ => PeerProcess.Serve());
        return command;
    }
}
