/*
 * Gives the owner's event data the local time, effect and geometry each frame, then runs the event
 * runner until it returns false.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Fires timed events (attacks, sounds, further effects) through the owning unit's callbacks.</summary>
public sealed class EventAnimator : EffectAnimator
{
    [Authored]
    public EventRunner? eventRunner;

    /// <summary>
    /// The runner's cursor, advanced by ref; -1 again on reuse, so that events start over.
    /// </summary>
    public int lastEvent = -1;

    public override EffectAnimatorType _type => EffectAnimatorType.Event;

    protected override void OnReused()
    {
        base.OnReused();
        lastEvent = -1;
    }

    public override void Simulation()
    {
        if (eventRunner is null || Caster is not { eventData: { } data })
            return;
        (data.elapsed, data.effect, data.geometry) = (GetLocalElapsed(), effect, geometry);
        while (eventRunner.Run(ref lastEvent, data)) { }
    }
}
