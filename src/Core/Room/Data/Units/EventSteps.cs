namespace Tarnvale.Core.Room;

/// <summary>
/// How a list of events in ascending time is run, by the room's units and the client's alike. Each user keeps its own
/// index of the last event fired, -1 at the start.
/// </summary>
public static class EventSteps
{
    /// <summary>Fires the next event if it is due, and tells whether the caller may go on in this step.</summary>
    public static bool Run<TEvent, TData>(List<TEvent> events, ref int idx, TData data)
        where TEvent : ITimedEvent
        where TData : IEventFiring<TEvent>
    {
        int next = idx + 1;
        if (next >= events.Count || data.Elapsed < events[next].Time)
            return false;

        idx = next;
        bool goOn = data.Fire(events[next]);
        if (!data.Repeat)
            return goOn;

        // Step back from where the index stands now: a callback that started another clip has reset it to that
        // clip's start already, and stepping back from the old list's place would skip the new list's first events.
        idx = Math.Max(idx - 1, -1);
        data.Repeat = false;
        return false;
    }

    /// <summary>Passes the events up to an index, and those before the elapsed time, without firing them.</summary>
    public static void Skip<TEvent>(List<TEvent> events, ref int idx, float elapsed, int minIdx = -1)
        where TEvent : ITimedEvent
    {
        while (idx + 1 < events.Count && (idx + 1 <= minIdx || events[idx + 1].Time < elapsed))
            idx++;
    }
}
