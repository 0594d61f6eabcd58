namespace Tarnvale.Core.Room;

/// <summary>What a runner of timed events needs of the context that fires them.</summary>
public interface IEventFiring<in TEvent>
{
    /// <summary>The time up to which events may fire.</summary>
    float Elapsed { get; }

    /// <summary>Set by a callback to have its event fire again at the next run.</summary>
    bool Repeat { get; set; }

    /// <summary>Fires an event; false holds the next due event back until the next run.</summary>
    bool Fire(TEvent evt);
}
