using System.Diagnostics;

namespace Tarnvale.Sandbox.Tests;

/// <summary>The built launcher, which offers the sandbox command, for a sandbox in a process of its own.</summary>
static class Launcher
{
    public static string Assembly =>
        Path.Combine(
            Workspace.Artifacts,
            "bin",
            "Launcher",
            new DirectoryInfo(AppContext.BaseDirectory).Name,
            "Tarnvale.Launcher.dll"
        );

    public static ProcessStartInfo Start() => new("dotnet") { ArgumentList = { Assembly } };
}
