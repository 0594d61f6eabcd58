using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The events that start a motion of the unit itself.
public sealed partial class UniversalUnit
{
    private void EventRush(OneEvent evt) =>
        StartRush(
            evt.time,
            maxDuration: evt.Float(0),
            dynamicDuration: evt.Float(1),
            maxMovement: evt.Float(2),
            bestDistance: evt.Float(3)
        );

    private void EventBlitz(OneEvent evt) =>
        StartBlitz(evt.time, duration: evt.Float(0), maxMovement: evt.Float(1), bestDistance: evt.Float(2));

    private void EventJump(OneEvent evt) =>
        StartJump(power: evt.Int(0), duration: evt.Float(1), height: 0, guaranteeFromNowHeight: evt.Float(0));

    private void EventMove(OneEvent evt) =>
        StartMove(
            endTime: evt.Float(0),
            maxSpd: evt.Float(1),
            spdOfSpd: evt.Float(2),
            arriveSpdZero: evt.Bool(0),
            noneStop: evt.Bool(1),
            rotateDir: evt.Bool(2)
        );

    private void EventRotate(OneEvent evt) => StartRotate(endTime: evt.Float(0), maxSpd: evt.Float(1));

    /// <summary>ints[0]: 1 only on the ground, 2 only in the air. floats[2], when given, caps the speed.</summary>
    private void EventPush(OneEvent evt)
    {
        if (evt.Int(0) == (IsInAir() ? 1 : 2))
            return;
        Push(force: evt.Float(0), bestDistance: evt.Float(1));
        if (evt.floats is [_, _, var maxSpd, ..])
            pushMaxSpd = maxSpd;
    }

    /// <summary>A play has just cleared the air state, so an event at time 0 asks how the last animation ended.</summary>
    private void EventMaintainAir(OneEvent evt)
    {
        if (evt.time == 0 ? lastAnimationAir : IsInAir())
            StartMaintainAir(evt.Float(0));
    }

    /// <summary>ints[0]: 1 stops aiming, 2 turns at once, anything else aims for floats[0] seconds (0: without end).</summary>
    private bool EventTakeAim(OneEvent evt, EventData context)
    {
        switch (evt.Int(0))
        {
            case 1:
                actions.Remove(steps.TakeAim);
                break;
            case 2:
                FaceTarget();
                break;
            default:
                AddIfMissing(steps.TakeAim);
                limitTimeAim = evt.Float(0) > 0 ? Math.Max(0, Now + evt.Float(0) + evt.time - context.elapsed) : 0;
                break;
        }
        return true;
    }
}
