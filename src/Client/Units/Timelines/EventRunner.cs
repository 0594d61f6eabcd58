namespace Tarnvale.Client.Units;

/// <summary>Events in ascending time. Each user keeps its own index of the last one fired, -1 at the start.</summary>
public sealed class EventRunner
{
    public List<OneEvent> events = [];

    /// <summary>Fires the next event if it is due, and tells whether the caller may go on in this frame.</summary>
    public bool Run(ref int idx, EventData data) => EventSteps.Run(events, ref idx, data);

    /// <summary>Fires every event up to an index, due or not.</summary>
    public void RunTo(ref int idx, int idxEnd, EventData data)
    {
        for (int next = idx + 1; next <= idxEnd && next < events.Count; next++)
        {
            idx = next;
            data.Fire(events[next]);
        }
    }

    /// <summary>Passes the events up to an index, and those before the elapsed time, without firing them.</summary>
    public void Skip(ref int idx, EventData data, int minIdx) => EventSteps.Skip(events, ref idx, data.elapsed, minIdx);

    /// <summary>Lets the events from a time on fire again. The first event of the list never does.</summary>
    public void Rewind(ref int idx, float time)
    {
        if (idx < 1)
            return;
        do idx--;
        while (idx > 0 && events[idx].time >= time);
    }
}
