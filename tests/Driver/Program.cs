/*
 * Parses the arguments against the commands listed below and returns the chosen command's result
 * as the exit code.
 */
using System.CommandLine;
using Tarnvale.Driver;

var root = new ScriptCommand("Plays the real client as a player would.")
{
    new TestCommand(),
    new JourneyCommand(),
    new ShotCommand(),
    new SittingCommand(),
    new CompanionCommand(),
    new ShootCommand(),
    new SandboxCommand(Workspace.Artifacts, Workspace.Content.Root) { Hidden = true },
};
return root.Parse(args).Invoke();
