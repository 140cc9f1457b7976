/*
 * Runs the content check inside a headless host, prints each problem and then the count, and turns
 * the result into an exit code.
 */
using System.CommandLine;
using Vellmoor.Playtest.Checking;
using Vellmoor.Playtest.Hosting;

namespace Vellmoor.Playtest.Commands;

/// <summary>The command that checks the packaged content.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Finds the faults in the content that the game would skip in silence.");
        command.SetAction(_ =>
        {
            // The host must outlive the run, which reads its errors at the end.
            using var host = new HeadlessHost();
            var problems = ContentCheck.Run(host);
            problems.ForEach(Console.WriteLine);
            Console.WriteLine($"content problems {problems.Count}");
            // Any problem gives 1, so a build can stop on it.
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
