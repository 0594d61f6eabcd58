/*
 * Parses the arguments, runs the command they choose and returns its exit code.
 */
using System.CommandLine;
using Tarnvale.Benchmarks;

var root = new ScriptCommand("Measures speed and memory.")
{
    new BenchCommand(),
    new SandboxCommand(Workspace.Artifacts, Workspace.Content.Root) { Hidden = true },
};
return root.Parse(args).Invoke();
