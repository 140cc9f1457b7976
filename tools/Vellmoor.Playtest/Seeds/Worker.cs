using System.Diagnostics;

namespace Vellmoor.Playtest.Seeds;

/// <summary>A copy of this program that is handed seeds on its input, and answers each with one line.</summary>
internal sealed class Worker(string[] arguments) : IDisposable
{
    public const string Switch = "--worker";

    /// <summary>A frame that never returns cannot be noticed from inside the game's own clock.</summary>
    private static readonly TimeSpan _longestRun = TimeSpan.FromMinutes(10);

    private Process? _process;

    /// <summary>The child's side.</summary>
    public static int Serve(Func<int, Report> run)
    {
        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(run(int.Parse(line)));
        }

        return 0;
    }

    /// <summary>A child that dies or hangs costs only its seed: the next one gets a new child.</summary>
    public Report Run(int seed)
    {
        _process ??= Start();
        _process.StandardInput.WriteLine(seed);
        var answer = _process.StandardOutput.ReadLineAsync();
        var isInTime = answer.Wait(_longestRun);
        if (isInTime && answer.Result is { } line)
        {
            return Report.Parse(line);
        }

        _process.Kill(entireProcessTree: true);
        Dispose();
        return isInTime ? new Report(Outcome.Fault, "the process died") : new Report(Outcome.Stuck, "the process hung");
    }

    public void Dispose()
    {
        _process?.StandardInput.Close();
        _process?.WaitForExit();
        _process?.Dispose();
        _process = null;
    }

    private Process Start()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Worker).Assembly.Location, .. arguments, Switch])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("No worker could be started.");
    }
}
