/*
 * Runs a delegate on each seed of a range, here or shared among child processes, and prints the
 * reports in seed order with a line of totals. The same command serves both sides: RunAll leads,
 * while a child started with the hidden switch answers seeds from its input through Worker.Serve.
 * Both sides end in Run, which turns exceptions into reports.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vellmoor.Playtest.Seeds;

/// <summary>A command that runs each seed of a range, prints a line for each in order, and sums them up.</summary>
public sealed class SeedCommand : Command
{
    private readonly Option<int[]> _seeds = new("--seeds")
    {
        Description = "A range such as 1-200, or one seed.",
        Required = true,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseRange,
    };

    private readonly Option<int> _jobs = new("--jobs")
    {
        Description = "How many processes share the seeds.",
        DefaultValueFactory = _ => Math.Max(Environment.ProcessorCount / 2, 1),
    };

    private readonly Option<bool> _isWorker = new(Worker.Switch) { Hidden = true };
    private readonly Func<int, ParseResult, Report> _run;
    private readonly (string Label, Outcome? Outcome)[] _tallies;

    /// <param name="tallies">What the last line counts, before the stuck runs and the faults; null counts all.</param>
    public SeedCommand(
        string name, string description, Func<int, ParseResult, Report> run, params (string, Outcome?)[] tallies)
        : base(name, description)
    {
        (_run, _tallies) = (run, [.. tallies, ("stuck", Outcome.Stuck), ("faults", Outcome.Fault)]);
        Add(_seeds);
        Add(_jobs);
        Add(_isWorker);
        SetAction(arguments =>
            arguments.GetValue(_isWorker) ? Worker.Serve(seed => Run(seed, arguments)) : RunAll(arguments));
    }

    private static int[]? ParseRange(ArgumentResult argument)
    {
        // A lone seed is both ends, so 7 gives 7 and 3-5 gives 3, 4 and 5. A leading minus leaves
        // an empty first part, which is refused.
        var ends = argument.Tokens[0].Value.Split('-');
        if (ends.Length <= 2 && int.TryParse(ends[0], out var first) && int.TryParse(ends[^1], out var last)
            && first <= last)
        {
            return [.. Enumerable.Range(first, last - first + 1)];
        }

        argument.AddError("Give the seeds as A-B, with A no greater than B.");
        return null;
    }

    /// <summary>The game's state is static, so seeds that run side by side need a process each.</summary>
    private static IEnumerable<Report> RunInWorkers(int[] seeds, int jobs, ParseResult arguments)
    {
        // Each seed has its own slot, so workers may finish in any order while the reader goes by
        // index.
        var reports = Array.ConvertAll(seeds, _ => new TaskCompletionSource<Report>());
        var waiting = new ConcurrentQueue<int>(Enumerable.Range(0, seeds.Length));
        void Work()
        {
            // The child gets this command's own tokens, so it runs with the same options, and is
            // closed once the queue is empty.
            using var worker = new Worker([.. arguments.Tokens.Select(token => token.Value)]);
            while (waiting.TryDequeue(out var index))
            {
                // Report.Of catches what the worker throws; otherwise the slot would stay empty
                // and the reader would wait on it forever.
                reports[index].SetResult(Report.Of(() => worker.Run(seeds[index])));
            }
        }

        for (var job = 0; job < jobs; job++)
        {
            new Thread(Work).Start();
        }

        // Lazy: Result blocks until that seed is done, so a line is printed as soon as all before
        // it are.
        return reports.Select(report => report.Task.Result);
    }

    private Report Run(int seed, ParseResult arguments) => Report.Of(() => _run(seed, arguments));

    private int RunAll(ParseResult arguments)
    {
        var output = arguments.InvocationConfiguration.Output;
        var seeds = arguments.GetRequiredValue(_seeds);
        // No more workers than seeds; with one job or fewer the seeds run in this process.
        var jobs = Math.Min(arguments.GetValue(_jobs), seeds.Length);
        // Without workers, a seed runs only when the loop below asks for it, so runs must be
        // enumerated just once.
        var runs = jobs > 1 ? RunInWorkers(seeds, jobs, arguments) : seeds.Select(seed => Run(seed, arguments));
        List<Report> reports = [];
        foreach (var report in runs)
        {
            // The count before adding is the index of the current seed.
            output.WriteLine($"seed {seeds[reports.Count]}: {report}");
            reports.Add(report);
        }

        int Count(Outcome? outcome) => reports.Count(report => outcome is null || report.Outcome == outcome);
        var counts = _tallies.Select(tally =>
            $"{tally.Label} {Count(tally.Outcome)}");
        output.WriteLine(string.Join(", ", counts));
        // A lost run still exits with 0; stuck, desync and fault give 1.
        return reports.Exists(report => report.IsDefect) ? 1 : 0;
    }
}
