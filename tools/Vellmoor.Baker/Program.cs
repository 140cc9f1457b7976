/*
 * Runs the command that the arguments name and returns its exit code, or 1 after a BakeException.
 */
using System.CommandLine;
using Vellmoor.Baker;
using Vellmoor.Baker.Commands;

var root = new RootCommand("Turns Vellmoor's content sources into packaged resources.")
{
    BakeCommand.Create(),
    SheetCommand.Create(),
    FontsCommand.Create(),
    LetteringCommand.Create(),
    IconCommand.Create(),
};

try
{
    // Left on, the default handler would catch a BakeException before the catch below could.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (BakeException failure)
{
    // MSBuild shows a line of this shape as a build error.
    Console.Error.WriteLine($"{failure.SourceFile}: error BAKE: {failure.Message}");
    return 1;
}
