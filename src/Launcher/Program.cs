/*
 * Builds the command tree and runs it: the root plays the game, and the content, the pictures and
 * the sandbox have commands of their own. What the chosen command returns becomes the exit code of
 * the process.
 */
using System.CommandLine;
using Tarnvale.ContentBuilder;
using Tarnvale.Engine.Platform;
using Tarnvale.Launcher;
using Tarnvale.Sandbox;

Command root = new PlayCommand
{
    new ContentCommand(),
    PictureCommand.Create(),
    new SandboxCommand(
        Play.SandboxFolderIn(PlayCommand.DefaultProfile),
        Workspace.Content.Root,
        openLog: path => new LogFile(path).Write
    ),
    // The run script hands these to the driver and the benchmarks; they stand here so that the help is whole.
    ElsewhereCommand("test", "Check the formatting and the content, and run every test, journey and shot."),
    ElsewhereCommand("journey", "Play one story against a fresh sandbox."),
    ElsewhereCommand("shot", "Picture one screen."),
    ElsewhereCommand("bench", "Measure speed and memory."),
};
// Only a lone help is rewritten to --help; with anything after it, the arguments are parsed as
// typed.
return root.Parse(args is ["help"] ? ["--help"] : args).Invoke();

static Command ElsewhereCommand(string name, string description)
{
    // Arguments meant for the real command are unknown here, and would otherwise end in a parse
    // error instead of the hint below.
    var command = new Command(name, description) { TreatUnmatchedTokensAsErrors = false };
    command.SetAction(_ =>
    {
        Console.Error.WriteLine($"Start this one as ./run {name}.");
        return 1;
    });
    return command;
}
