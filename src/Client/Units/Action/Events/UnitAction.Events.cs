/*
 * Ties clip event categories to handlers, which run on this unit as its animation clip reaches
 * them. A handler's bool result decides whether the next due event follows; most have no say in it
 * and go through the wrapping Bind. They work by adding or removing entries of steps in actions,
 * by starting motions, or by writing fields such as timeGod and godSection. The second action and
 * the combo window stand aside while the unit has a room.
 */
namespace Tarnvale.Client.Units;

// The clip events that the unit answers, and those that only set its state or start a motion.
public sealed partial class UnitAction
{
    void _CollectEventCallback()
    {
        // These four bind directly because their handlers take the EventData or decide for
        // themselves whether the next event follows.
        animator.eventData.Bind(EventCategory.FireSecondAction, EventFireSecAction);
        animator.eventData.Bind(EventCategory.Attack, EventAttack);
        animator.eventData.Bind(EventCategory.Combo, EventCombo);
        animator.eventData.Bind(EventCategory.Quake, EventQuake);
        Bind(EventCategory.BulletTime, EventBulletTime);
        Bind(EventCategory.CoolBlur, EventCoolBlur);
        Bind(EventCategory.Twinkle, EventTwinkle);
        Bind(EventCategory.Rush, EventRush);
        Bind(EventCategory.Push, EventPush);
        Bind(EventCategory.Jump, EventJump);
        Bind(EventCategory.Charge, EventCharge);
        Bind(EventCategory.Move, EventMove);
        Bind(EventCategory.SnapShot, EventSnapShot);
        Bind(EventCategory.Repeat, EventRepeat);
        Bind(EventCategory.WeaponState, EventWeaponState);
        Bind(EventCategory.Dark, EventDark);
        Bind(EventCategory.MotionBlur, EventMotionBlur);
        Bind(EventCategory.Focus, EventFocus);
        Bind(EventCategory.God, EventGod);
        Bind(EventCategory.Tuff, EventTuff);
        Bind(EventCategory.MaintainAir, EventMaintainAir);
        Bind(EventCategory.KeyPadPush, EventKeyPadPush);
        Bind(EventCategory.TakeAim, EventTakeAim);
        Bind(EventCategory.SolidEnviroment, EventSolidEnviroment);
        Bind(EventCategory.Suicide, EventSuicide);
        Bind(EventCategory.UseBullet, EventUseBullet);
        Bind(EventCategory.Rotate, EventRotate);
        Bind(EventCategory.Buff, EventBuff);
        Bind(EventCategory.GhostMode, EventGhostMode);
        Bind(EventCategory.ClientCommand, EventClientCommand);
        Bind(EventCategory.Blitz, EventBlitz);
        Bind(EventCategory.Pull, EventPull);
        Bind(EventCategory.UnableRoll, EventUnableRoll);
    }

    /// <summary>Binds a handler after which the next due event always follows.</summary>
    void Bind(EventCategory category, Action<OneEvent> handler) =>
        animator.eventData.Bind(
            category,
            (evt, _) =>
            {
                handler(evt);
                return true;
            }
        );

    bool EventFireSecAction(OneEvent evt, EventData data)
    {
        // Without a room, the player's own unit in attack states 1 to 3 also stops here unless its
        // follow-up skill exists and has been learnt. A null FollowUpSkill fails the pattern and
        // so counts as not learnt.
        if (HasRoom || (isMyUnit && atkState is >= 1 and <= 3 && !(FollowUpSkill is { } next && HasLearnt(next))))
            return true;
        switch (evt.Int(0))
        {
            case 1:
                Ensure(steps.SecAction);
                return true;
            case 2:
                actions.Remove(steps.SecAction);
                return true;
        }
        // Kinds other than 1 and 2 fire at once. A true from FireSecAction is turned into false,
        // which holds back the next due event.
        HideFollowUpIcon();
        if (!ai)
            return !FireSecAction(false);
        OnComboSecSkillAI();
        return !stopActionLoop;
    }

    /// <summary>Kind 1 closes the combo window. It opens for air clips only with 2, skills with 3, no roll with 4.</summary>
    bool EventCombo(OneEvent evt, EventData data)
    {
        if (HasRoom)
            return true;
        int kind = evt.Int(0);
        // Closing returns before the three flags are written, so they keep the values of the last
        // opening.
        if (kind == 1)
        {
            if (!ai)
                actions.Remove(steps.WaitAction);
            return true;
        }
        (onlyAirCombo, onlySkillCombo, enableRollCombo) = (kind == 2, kind == 3, kind != 4);
        // Each opening has rewritten all three flags by now. Kind 2, for example, leaves
        // onlyAirCombo true, onlySkillCombo false and rolling allowed.
        if (ai)
            EventAICombo();
        else
            Ensure(steps.WaitAction);
        return !stopActionLoop;
    }

    /// <summary>
    /// Lasts until a combo event of a kind other than 1 writes the flag again.
    /// </summary>
    void EventUnableRoll(OneEvent evt) => enableRollCombo = false;

    void EventRush(OneEvent evt) => StartRush(evt.time, evt.Float(0), evt.Float(1), evt.Float(2), evt.Float(3));

    /// <summary>
    /// The second float is passed ahead of the first, so keep this order when changing either side.
    /// </summary>
    void EventJump(OneEvent evt) => StartJump(evt.Int(0), evt.Float(1), evt.Float(0), 0);

    void EventRotate(OneEvent evt) => StartRotate(evt.Float(0), evt.Float(1));

    void EventMove(OneEvent evt) =>
        StartMove(evt.Float(0), evt.Float(1), evt.Float(2), padState, evt.Bool(0), evt.Bool(1), evt.Bool(2));

    /// <summary>Condition 1 pushes only on the ground, 2 only in the air.</summary>
    void EventPush(OneEvent evt)
    {
        // The right side is the condition that fails at this moment: 1 in the air, 2 on the
        // ground. Any other value, such as 0, pushes in both.
        if (evt.Int(0) == (IsInAir ? 1 : 2))
            return;
        Push(evt.Float(0), evt.Float(1));
        // An event without a third float leaves the limit as it stands after Push.
        pushMaxSpd = evt.Float(2, absent: pushMaxSpd);
    }

    void EventMaintainAir(OneEvent evt)
    {
        // At exactly time 0 the answer comes from lastAnimationAir; from any later time on, from
        // the unit's present state.
        if (evt.time == 0 ? lastAnimationAir : IsInAir)
            StartMaintainAir(evt.Float(0));
    }

    /// <summary>Mode 1 stops aiming, 2 turns at once, any other follows the target.</summary>
    void EventTakeAim(OneEvent evt)
    {
        if (evt.Int(0) == 1)
            actions.Remove(steps.TakeAim);
        else if (evt.Int(0) == 2)
            FaceTarget();
        else
        {
            // Subtracting the clip time already run past the event keeps a late call from
            // lengthening the aim. With Now 100, 2 seconds, the event at 0.5 and the clip at 0.6,
            // the limit is 101.9. A length of zero or less gives 0.
            limitTimeAim = evt.Float(0) > 0 ? Math.Max(0, Now + evt.Float(0) + evt.time - ClipTime) : 0;
            Ensure(steps.TakeAim);
        }
    }

    void EventGod(OneEvent evt) => ExtendOrEnd(ref timeGod, ref godSection, evt.Float(0));

    void EventTuff(OneEvent evt) => ExtendOrEnd(ref timeTuff, ref tuffSection, evt.Float(0));

    /// <summary>
    /// Zero ends both the timed state and the one held for the clip. Other lengths can extend but
    /// not shorten: with Now 100 and an end at 105, 3 seconds leave 105 and 8 give 108.
    /// </summary>
    void ExtendOrEnd(ref double until, ref bool forTheClip, float seconds)
    {
        if (seconds == 0)
            (until, forTheClip) = (0, false);
        else
            until = Math.Max(until, Now + seconds);
    }

    void EventGhostMode(OneEvent evt)
    {
        if (!IsAttack(animator.cat))
            return;
        bool isGhost = evt.Bool(0);
        // EventGod shares this field, and its zero length clears it too.
        godSection = isGhost;
        if (animator.solidBound)
        {
            // Leaving ghost mode makes the bound valid again but does not write solidBoundRate.
            solidBounValide = !isGhost;
            if (isGhost)
                solidBoundRate = 0;
        }
        ShowGroundRing(!isGhost);
        RefreshSimpleShadow();
    }
}
