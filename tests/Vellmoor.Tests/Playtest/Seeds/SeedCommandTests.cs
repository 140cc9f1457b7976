/*
 * Runs seed commands in this process and reads their exit code and printed lines. One test
 * replaces the game with a function that ends as the seed tells it to; the other plays real
 * dungeons and compares two ways of sharing out the seeds.
 */
using System.CommandLine;
using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Commands;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Tests.Playtest.Seeds;

public sealed class SeedCommandTests : IDisposable
{
    [Theory]
    [InlineData("0-1", 0, "won 1, stuck 0, faults 0")]
    [InlineData("0-2", 1, "won 1, stuck 1, faults 0")]
    [InlineData("3", 1, "won 0, stuck 0, faults 1")]
    public void Only_a_stuck_game_or_a_fault_fails_the_run(string seeds, int exitCode, string summary)
    {
        // Seeds 0 to 3 give a win, a loss, a stuck game and a fault. The loss appears in no count
        // of the summary, so seeds 0-1 give "won 1, stuck 0, faults 0" and exit code 0.
        static Report Play(int seed, ParseResult arguments) => seed switch
        {
            0 => new Report(Outcome.Won, ""),
            1 => new Report(Outcome.Lost, ""),
            2 => throw new StuckException("no way on"),
            _ => throw new InvalidOperationException("a fault on purpose"),
        };

        var run = Run(new SeedCommand("try", "", Play, ("won", Outcome.Won)), $"--seeds {seeds} --jobs 1");

        Assert.Equal((exitCode, summary), (run.ExitCode, run.Lines[^1]));
    }

    [Fact]
    public void A_seed_plays_the_same_after_another_as_in_a_process_of_its_own()
    {
        var together = Run(new RootCommand { PlayCommand.Create() }, "play dungeon --seeds 1-2 --jobs 1");
        // With one job seed 2 follows seed 1, so anything the first game left behind would make
        // its lines differ from those of two jobs.
        var apart = Run(new RootCommand { PlayCommand.Create() }, "play dungeon --seeds 1-2 --jobs 2");

        Assert.Equal(0, together.ExitCode);
        Assert.Equal(together.Lines, apart.Lines);
    }

    public void Dispose() => GameScript.Reset();

    private static (int ExitCode, string[] Lines) Run(Command command, string arguments)
    {
        var output = new StringWriter();
        var exitCode = command.Parse(arguments).Invoke(new InvocationConfiguration { Output = output });
        // The final line break is trimmed, or the last line would be empty instead of the summary.
        return (exitCode, output.ToString().TrimEnd().Split(Environment.NewLine));
    }
}
