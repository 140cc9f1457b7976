using System.CommandLine;
using Vellmoor.Playtest.Checking;

var root = new RootCommand("Plays and checks Vellmoor without a window.")
{
    CheckCommand.Create(),
};

return root.Parse(args).Invoke();
