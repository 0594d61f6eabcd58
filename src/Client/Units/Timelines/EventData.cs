namespace Tarnvale.Client.Units;

/// <summary>The context through which a unit's clips and effects fire their events.</summary>
public sealed class EventData(UnitAnimator owner) : IEventFiring<OneEvent>
{
    /// <summary>Returns false to hold the next due event back until the next frame.</summary>
    public delegate bool Callback(OneEvent evt, EventData data);

    public readonly UnitAnimator unit = owner;

    /// <summary>By <see cref="EventCategory"/>. An event without a callback is passed over.</summary>
    public readonly Callback?[] callbacks = new Callback?[(int)EventCategory.Max];

    /// <summary>The clip time up to which events may fire.</summary>
    public float elapsed;

    /// <summary>Set by a callback to have its event fire again in the next frame.</summary>
    public bool repeat;
    public AniCat cat = AniCat.None;

    /// <summary>The effect that runs the list, and its part; null for the unit's own clip.</summary>
    public Effect? effect;
    public EffectGeometry? geometry;

    public void Bind(EventCategory category, Callback callback) => callbacks[(int)category] = callback;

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
