using System.CommandLine;

var root = new RootCommand("Plays and checks Vellmoor without a window.");
return root.Parse(args).Invoke();
