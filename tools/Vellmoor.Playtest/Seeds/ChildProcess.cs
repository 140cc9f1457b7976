using System.Diagnostics;

namespace Vellmoor.Playtest.Seeds;

/// <summary>A copy of this program that answers each line on its input with one line.</summary>
/// <param name="patience">A frame that never returns cannot be noticed from inside the game's own clock.</param>
internal sealed class ChildProcess(TimeSpan patience, params string[] arguments) : IDisposable
{
    private Process? _process;

    /// <summary>A child that dies or hangs costs only this answer: the next question goes to a new child.</summary>
    public async Task<T> AskAsync<T>(string question, Func<string, T> read, Func<Report, T> fail)
    {
        var process = _process ??= Start();
        await process.StandardInput.WriteLineAsync(question);
        var answer = process.StandardOutput.ReadLineAsync();
        var isInTime = await Task.WhenAny(answer, Task.Delay(patience)) == answer;
        if (isInTime && await answer is { } line)
        {
            return read(line);
        }

        process.Kill(entireProcessTree: true);
        Dispose();
        return fail(isInTime ? new(Outcome.Fault, "its process died") : new(Outcome.Stuck, "its process hung"));
    }

    /// <summary>Sends a line that is not answered, if there is a child to hear it.</summary>
    public void Tell(string line) => _process?.StandardInput.WriteLine(line);

    public void Dispose()
    {
        _process?.StandardInput.Close();
        _process?.WaitForExit();
        _process?.Dispose();
        _process = null;
    }

    private Process Start()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ChildProcess).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("No child process could be started.");
    }
}
