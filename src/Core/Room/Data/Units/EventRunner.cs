using System.Diagnostics.CodeAnalysis;
using Tarnvale.Core.Room;

namespace VirtualQorin;

/// <summary>Events in ascending time. Each user keeps its own index of the last one fired, -1 at the start.</summary>
public sealed class EventRunner(List<OneEvent> events)
{
    public readonly List<OneEvent> events = events;

    public EventRunner(BinaryReader r)
        : this(r.ReadList(r => new OneEvent(r))) { }

    public static implicit operator bool([NotNullWhen(true)] EventRunner? runner) => runner is not null;

    /// <summary>Fires the next event if it is due, and tells whether the caller may go on in this step.</summary>
    public bool Run(ref int idx, EventData data) => EventSteps.Run(events, ref idx, data);

    /// <summary>Passes the events that lie before the elapsed time without firing them.</summary>
    public void Skip(ref int idx, EventData data) => EventSteps.Skip(events, ref idx, data.elapsed);

    public void Write(BinaryWriter w) => w.WriteList(events, evt => evt.Write(w));
}
