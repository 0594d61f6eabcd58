using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarnvale.Driver;

/// <summary>
/// Names what one thread allocates while it is open, by type, from the runtime's allocation events. The runtime
/// reports each allocation only in a process that started with those events on, as <see cref="StartupEnvironment"/>
/// has it; elsewhere the log stays empty.
/// </summary>
public sealed class AllocationLog : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const long SampledAllocations = 0x200000;
    const int SampledAllocationEvent = 20;

    /// <summary>Turns the allocation events on from the start, into a trace that nobody keeps.</summary>
    public static readonly IReadOnlyDictionary<string, string> StartupEnvironment = new Dictionary<string, string>
    {
        ["DOTNET_EnableEventPipe"] = "1",
        ["DOTNET_EventPipeOutputPath"] = "/dev/null",
        ["DOTNET_EventPipeConfig"] = $"{RuntimeSource}:0x{SampledAllocations:x}:5",
    };

    readonly int thread = CurrentOsThread();
    readonly Lock gate = new();
    readonly Dictionary<nint, Made> made = [];
    readonly DateTime opened;
    bool open;

    /// <summary>The listener makes a few objects of its own as it starts; the log begins after them.</summary>
    public AllocationLog() => (opened, open) = (DateTime.UtcNow, true);

    /// <summary>How many objects of a type were made, and their bytes.</summary>
    public readonly record struct Made(string Type, long Objects, long Bytes);

    /// <summary>Waits for the runtime's last reports, stops listening, and gives the types by bytes, most first.</summary>
    public List<Made> Close()
    {
        Thread.Sleep(ReportDelay);
        lock (gate)
        {
            open = false;
            return [.. made.Values.OrderByDescending(entry => entry.Bytes)];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)SampledAllocations);
    }

    protected override void OnEventWritten(EventWrittenEventArgs report)
    {
        if (
            report.EventId != SampledAllocationEvent
            || report.OSThreadId != thread
            || report.Payload is not { } payload
        )
            return;
        // Address, type handle, objects and bytes since the type's last report, runtime instance.
        var (type, objects, bytes) = (
            payload[1] is nint handle ? handle : (nint)Convert.ToInt64(payload[1], CultureInfo.InvariantCulture),
            Convert.ToInt64(payload[2], CultureInfo.InvariantCulture),
            Convert.ToInt64(payload[3], CultureInfo.InvariantCulture)
        );
        lock (gate)
        {
            if (!open || report.TimeStamp < opened)
                return;
            made[type] = made.TryGetValue(type, out var before)
                ? before with
                {
                    Objects = before.Objects + objects,
                    Bytes = before.Bytes + bytes,
                }
                : new(NameOf(type), objects, bytes);
        }
    }

    static string NameOf(nint type)
    {
        try
        {
            return Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr(type))?.ToString() ?? $"type {type:x}";
        }
        catch (ArgumentException)
        {
            return $"type {type:x}";
        }
    }

    static int CurrentOsThread() => OperatingSystem.IsLinux() ? gettid() : Environment.CurrentManagedThreadId;

    [DllImport("libc")]
    static extern int gettid();

    /// <summary>The runtime hands its events over in batches, about once a second.</summary>
    static readonly TimeSpan ReportDelay = TimeSpan.FromSeconds(1.5);
}
