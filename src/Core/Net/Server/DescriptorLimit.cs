using System.Runtime.InteropServices;

namespace Tarnvale.Core.Net;

/// <summary>How many files and sockets this process may hold open at once, raised where the system allows it.</summary>
public static partial class DescriptorLimit
{
    const int OpenFiles = 7;

    /// <summary>The fewest descriptors kept free for the runtime.</summary>
    const ulong FewestKeptFree = 64;

    [StructLayout(LayoutKind.Sequential)]
    struct Limits
    {
        public ulong Soft;
        public ulong Hard;
    }

    /// <summary>The current limit, or null where the system does not say.</summary>
    public static ulong? Current => Read() is { } limits ? limits.Soft : null;

    /// <summary>
    /// Whether a descriptor just opened leaves too few free for the runtime, which needs some for each new thread and
    /// aborts the process without them. The system gives the lowest free number, so every one below it is taken.
    /// </summary>
    public static bool LeavesTooFew(nint descriptor) =>
        Current is { } limit && (ulong)descriptor + KeptFreeOf(limit) >= limit;

    /// <summary>
    /// Whether a descriptor just opened in the reserve still leaves the upper half of it free, as one that the reserve
    /// lets a newcomer keep must: so at most half of it goes to newcomers, however many come.
    /// </summary>
    public static bool LeavesHalfOfTheReserve(nint descriptor) =>
        Current is { } limit && (ulong)descriptor + KeptFreeOf(limit) / 2 < limit;

    /// <summary>How many descriptors are kept free for the runtime: a sixteenth of the limit, or more for a low one.</summary>
    public static int KeptFree => (int)KeptFreeOf(Current ?? 0);

    private static ulong KeptFreeOf(ulong limit) => Math.Max(FewestKeptFree, limit / 16);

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
