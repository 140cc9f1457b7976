/*
 * Defines the options of the crowd test and passes their values to a Crowd, which does the work
 * and says whether it succeeded. Options are declared first because the command must list them and
 * the action reads them back by the same objects.
 */
using System.CommandLine;
using Vellmoor.Playtest.Crowds;
using Vellmoor.Server;

namespace Vellmoor.Playtest.Commands;

/// <summary>The command that loads the real server with many matches at once.</summary>
public static class CrowdCommand
{
    public static Command Create()
    {
        var matches = NumberOption.Create("--matches", "The matches to open at once.", 1000, 1, 2000);
        var frames = NumberOption.Create(
            "--frames", "The frames that each player sends after its hero choice.", 100, 1, 1000);
        // Only 2 and 3 are accepted, and 2 is used when the option is left out.
        var players = new Option<int>("--players")
        {
            Description = "The players in each match.",
            DefaultValueFactory = _ => 2,
        }.AcceptOnlyFromAmong("2", "3");
        var seconds = NumberOption.Create(
            "--seconds", "How long the crowd may take before what is missing fails it.", 60, 1, 600);

        var command = new Command(
            "crowd",
            "Opens many matches at once on the server, and checks that every player of each gets all its frames "
                + "in one order.")
        {
            matches,
            frames,
            players,
            seconds,
        };
        command.SetAction(arguments =>
        {
            // The counts multiply: 10 matches of 3 players with 100 frames make 30 players, who
            // send 3000 frames after their hero choices.
            var crowd = new Crowd(
                arguments.GetValue(matches),
                arguments.GetValue(players),
                arguments.GetValue(frames),
                TimeSpan.FromSeconds(arguments.GetValue(seconds)));
            // The action is synchronous, so it blocks here until the crowd is done. Success gives
            // exit code 0, and failure gives 1.
            return crowd.RunAsync(arguments.InvocationConfiguration.Output).GetAwaiter().GetResult() ? 0 : 1;
        });
        return command;
    }
}
