using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnvale.Driver;

/// <summary>The ways of ending a process that leave it time to tidy up.</summary>
static class Signals
{
    /// <summary>As Ctrl+C does.</summary>
    public static void Interrupt(Process process) => _ = kill(process.Id, 2);

    public static void Terminate(Process process) => _ = kill(process.Id, 15);

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
