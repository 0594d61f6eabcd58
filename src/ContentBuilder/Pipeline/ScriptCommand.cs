using System.CommandLine;
using System.CommandLine.Help;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// The top of a program's command line that the run script starts, named as the script is, so that its help shows the
/// commands as they are typed rather than under the executable's own name.
/// </summary>
public class ScriptCommand : Command
{
    public ScriptCommand(string description)
        : base("./run", description)
    {
        Add(new HelpOption());
        Add(new VersionOption());
    }
}
