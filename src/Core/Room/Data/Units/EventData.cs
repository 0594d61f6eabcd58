using Tarnvale.Core.Room;
using Universal;

namespace VirtualQorin;

/// <summary>The context through which a unit's animations and effects fire their events.</summary>
public sealed class EventData(UniversalUnit unit) : IEventFiring<OneEvent>
{
    /// <summary>Returns false to hold the next due event back until the next step.</summary>
    public delegate bool Callback(OneEvent evt, EventData data);

    public readonly UniversalUnit unit = unit;

    /// <summary>By <see cref="EventCategory"/>. An event without a callback is skipped.</summary>
    public readonly Callback?[] callbacks = new Callback?[(int)EventCategory.Max];

    public float elapsed;

    /// <summary>Set by a callback to have its event fire again in the next step.</summary>
    public bool repeat;

    /// <summary>The effect node that runs the list, or null for the unit's own animation.</summary>
    public UniversalEffNode? effNode;

    float IEventFiring<OneEvent>.Elapsed => elapsed;

    bool IEventFiring<OneEvent>.Repeat
    {
        get => repeat;
        set => repeat = value;
    }

    bool IEventFiring<OneEvent>.Fire(OneEvent evt) => Fire(evt);

    internal bool Fire(OneEvent evt)
    {
        var callback = (uint)evt.category < callbacks.Length ? callbacks[(int)evt.category] : null;
        return callback?.Invoke(evt, this) ?? true;
    }
}
