namespace Vellmoor.Playtest.Seeds;

/// <summary>A child process that is handed seeds, and answers each with its report.</summary>
internal sealed class Worker(string[] arguments) : IDisposable
{
    public const string Switch = "--worker";

    private static readonly TimeSpan _longestRun = TimeSpan.FromMinutes(10);

    private readonly ChildProcess _child = new(_longestRun, [.. arguments, Switch]);

    /// <summary>The child's side.</summary>
    public static int Serve(Func<int, Report> run)
    {
        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(run(int.Parse(line)));
        }

        return 0;
    }

    public Report Run(int seed) =>
        _child.AskAsync($"{seed}", Report.Parse, fail: report => report).GetAwaiter().GetResult();

    public void Dispose() => _child.Dispose();
}
