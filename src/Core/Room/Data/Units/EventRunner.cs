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
    public bool Run(ref int idx, EventData data)
    {
        int next = idx + 1;
        if (next >= events.Count || data.elapsed < events[next].time)
            return false;

        idx = next;
        bool goOn = data.Fire(events[next]);
        if (!data.repeat)
            return goOn;

        // A callback that started another animation has reset the index already.
        idx = Math.Max(idx - 1, -1);
        data.repeat = false;
        return false;
    }

    /// <summary>Passes the events that lie before the elapsed time without firing them.</summary>
    public void Skip(ref int idx, EventData data)
    {
        while (idx + 1 < events.Count && events[idx + 1].time < data.elapsed)
            idx++;
    }

    public void Write(BinaryWriter w) => w.WriteList(events, evt => evt.Write(w));
}
