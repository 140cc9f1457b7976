/*
 * Gathers the commands under one root, parses the arguments, and returns the chosen command's
 * result as exit code.
 */
using System.CommandLine;
using Vellmoor.Playtest.Commands;

var root = new RootCommand("Plays and checks Vellmoor without a window.")
{
    CheckCommand.Create(),
    CrowdCommand.Create(),
    DungeonCommand.Create(),
    MatchCommand.Create(),
    MatchCommand.CreatePeer(),
    MonkeyCommand.Create(),
    PlayCommand.Create(),
};

return root.Parse(args).Invoke();
