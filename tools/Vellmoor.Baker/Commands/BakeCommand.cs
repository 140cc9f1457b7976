/*
 * Declares the arguments of the bake command and hands both folders to ContentBaker when the
 * command is invoked.
 */
using System.CommandLine;

namespace Vellmoor.Baker.Commands;

/// <summary>The command that the build runs.</summary>
internal static class BakeCommand
{
    public static Command Create()
    {
        var content = new Argument<DirectoryInfo>("content") { Description = "The folder of sources." };
        var output = new Argument<DirectoryInfo>("output") { Description = "The folder of packaged resources." };
        var command = new Command("bake", "Bakes whatever changed.") { content, output };
        command.SetAction(arguments =>
        {
            var sources = new SourceFolder(arguments.GetRequiredValue(content).FullName);
            // Counts only the files that had to be made, so a run in which nothing changed reports
            // 0.
            var count = new ContentBaker(sources, arguments.GetRequiredValue(output).FullName).Bake();
            Console.WriteLine($"Baked {count} files.");
        });
        return command;
    }
}
