using System.CommandLine;
using Tarnvale.ContentBuilder;

return new RootCommand("Tarnvale") { new ContentCommand() }
    .Parse(args)
    .Invoke();
