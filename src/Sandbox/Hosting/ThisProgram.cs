using System.Diagnostics;
using System.Reflection;

namespace Tarnvale.Sandbox;

/// <summary>Starts the running executable again, as a child with another command.</summary>
public static class ThisProgram
{
    public static ProcessStartInfo With(params IEnumerable<string> arguments)
    {
        var executable = Environment.ProcessPath!;
        var hosted = Path.GetFileNameWithoutExtension(executable) == "dotnet";
        return new(executable, hosted ? [Assembly.GetEntryAssembly()!.Location, .. arguments] : arguments);
    }

    /// <summary>Runs it on this console, and returns its exit code.</summary>
    public static int Run(params IEnumerable<string> arguments)
    {
        using var child = Process.Start(With(arguments))!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
