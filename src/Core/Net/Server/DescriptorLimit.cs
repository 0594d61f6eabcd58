using System.Runtime.InteropServices;

namespace Tarnvale.Core.Net;

/// <summary>How many files and sockets this process may hold open at once, raised where the system allows it.</summary>
public static partial class DescriptorLimit
{
    const int OpenFiles = 7;

    [StructLayout(LayoutKind.Sequential)]
    struct Limits
    {
        public ulong Soft;
        public ulong Hard;
    }

    /// <summary>The current limit, or null where the system does not say.</summary>
    public static ulong? Current => Read() is { } limits ? limits.Soft : null;

    /// <summary>Raises the limit to at least <paramref name="needed"/> if the system allows it.</summary>
    /// <returns>Why it stays too low, with the number to set; null when it is enough or cannot be known.</returns>
    public static string? Shortfall(int needed)
    {
        if (Read() is not { } limits || limits.Soft >= (ulong)needed)
            return null;
        if (limits.Hard >= (ulong)needed)
        {
            var raised = limits with { Soft = (ulong)needed };
            if (setrlimit(OpenFiles, ref raised) == 0)
                return null;
        }
        return $"TOO FEW FILE DESCRIPTORS: {limits.Soft} ALLOWED, {needed} NEEDED (ulimit -n {needed})";
    }

    static Limits? Read()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;
        try
        {
            return getrlimit(OpenFiles, out var limits) == 0 ? limits : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int getrlimit(int resource, out Limits limits);

    [DllImport("libc", SetLastError = true)]
    static extern int setrlimit(int resource, ref Limits limits);
}
