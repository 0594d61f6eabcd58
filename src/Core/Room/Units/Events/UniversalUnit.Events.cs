using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The timed events of the unit's animations and effects. A handler returns false to hold the next event back a tick.
public sealed partial class UniversalUnit
{
    /// <summary>What a Combo event does. Every kind but Close opens the window.</summary>
    private enum ComboKind
    {
        Open,
        Close,
        AirOnly,
        SkillsOnly,
        NoRoll,
    }

    /// <summary>Categories that are left out here are presentation, which only clients run.</summary>
    private void _CollectEventCallback()
    {
        Bind(EventCategory.CreateEffect, EventCreateEffect);
        Bind(EventCategory.FireSecondAction, EventFireSecAction);
        Bind(EventCategory.Attack, EventAttack);
        Bind(EventCategory.Combo, EventCombo);
        Bind(EventCategory.BulletTime, EventBulletTime);
        Bind(EventCategory.Rush, EventRush);
        Bind(EventCategory.Push, EventPush);
        Bind(EventCategory.Jump, EventJump);
        Bind(EventCategory.Charge, EventCharge);
        Bind(EventCategory.Move, EventMove);
        Bind(EventCategory.Repeat, EventRepeat);
        Bind(EventCategory.WeaponState, EventWeaponState);
        Bind(EventCategory.God, EventGod);
        Bind(EventCategory.Tuff, EventTuff);
        Bind(EventCategory.MaintainAir, EventMaintainAir);
        Bind(EventCategory.TakeAim, EventTakeAim);
        Bind(EventCategory.Suicide, EventSuicide);
        Bind(EventCategory.UseBullet, EventUseBullet);
        Bind(EventCategory.Rotate, EventRotate);
        Bind(EventCategory.Buff, EventBuff);
        Bind(EventCategory.GhostMode, EventGhostMode);
        Bind(EventCategory.Blitz, EventBlitz);
        Bind(EventCategory.Pull, EventPull);
        Bind(EventCategory.UnableRoll, EventUnableRoll);
    }

    private void Bind(EventCategory category, EventData.Callback handler) =>
        eventData.callbacks[(int)category] = handler;

    /// <summary>Binds a handler that needs no context and never holds the next event back.</summary>
    private void Bind(EventCategory category, Action<OneEvent> handler) =>
        Bind(
            category,
            (evt, _) =>
            {
                handler(evt);
                return true;
            }
        );

    /// <summary>Stops when a handler swaps the event list, since the index then belongs to the new one.</summary>
    private void OnEventRunner()
    {
        if (eventRunner is not { } runner)
            return;
        eventData.elapsed = elapsedAnimation;
        eventData.effNode = null;
        while (runner.Run(ref eventIndexer, eventData) && runner == eventRunner) { }
    }

    private bool EventCombo(OneEvent evt, EventData context)
    {
        var kind = (ComboKind)evt.Int(0);
        if (kind == ComboKind.Close)
        {
            if (!ai)
                actions.Remove(steps.WaitAction);
            return true;
        }

        onlyAirCombo = kind == ComboKind.AirOnly;
        onlySkillCombo = kind == ComboKind.SkillsOnly;
        enableRollCombo = kind != ComboKind.NoRoll;
        if (die)
            return true;

        byte playing = animationUid;
        if (ai)
            EventAICombo();
        else
            AddIfMissing(steps.WaitAction);
        return animationUid == playing;
    }

    /// <summary>ints[0]: 1 starts listening for the secondary skill, 2 stops, anything else fires it now.</summary>
    private bool EventFireSecAction(OneEvent evt, EventData context)
    {
        if (die || (IsInPrimarySkill && !(lv >= SecondarySkill?.acquireLv)))
            return true;

        switch (evt.Int(0))
        {
            case 1:
                AddIfMissing(steps.SecAction);
                return true;
            case 2:
                actions.Remove(steps.SecAction);
                return true;
            default:
                return (ai && !aiExistHit) || !FireSecAction(forceValideInput: ai);
        }
    }

    private void EventUnableRoll(OneEvent evt) => enableRollCombo = false;

    /// <summary>floats: end time, greatest power. ints[0] above 0: the charge raises the skill's stage, not its damage.</summary>
    private void EventCharge(OneEvent evt)
    {
        if (SlotOf(cat) == NoSlot)
            return;
        idxCharge = SlotOf(cat);
        uidCharge = evt.eventUid;
        (startCharge, endCharge, maxPowerCharge) = (evt.time, evt.Float(0), evt.Float(1));
        powerCharge[idxCharge] = 1;
        lvUpCharge[idxCharge] = evt.Int(0) > 0;
        actions.Add(steps.Charge);
    }

    /// <summary>Loops back to floats[0]. bools: 0 a looping clip, 2 held by the action's button, 3 open to other input.</summary>
    private void EventRepeat(OneEvent evt)
    {
        if (actions.Contains(steps.Repeat))
            return;
        (loopStart, loopEnd) = (evt.Float(0), evt.time);
        idxRepeatPush = evt.Bool(2) ? ButtonOf(SlotOf(cat)) : NoSlot;

        bool useLoopClip = evt.Bool(0);
        if (useLoopClip)
            actions.Remove(steps.RecoverFromAnimOver);
        stopRecoverCheck = true;
        actions.Add(steps.Repeat);
        if (evt.Bool(3))
        {
            AddIfMissing(steps.WaitRun);
            AddIfMissing(steps.WaitAction);
        }
        if (!OnRepeat())
            actions.Remove(steps.Repeat);
    }

    /// <summary>Shows the weapon by bools[0] or, with bools[1], loses it if the action's button is still held.</summary>
    private void EventWeaponState(OneEvent evt)
    {
        if (!evt.Bool(1))
            showWeapon = evt.Bool(0);
        else if (!ai && SlotOf(cat) != NoSlot && IsHeld(ButtonOf(SlotOf(cat))))
        {
            ReleaseAction();
            _EventLostWeapon();
        }
    }

    /// <summary>ints[0]: 1 only while shooting, above 1 only while reloading. bools: refill, with special bullets.</summary>
    private void EventUseBullet(OneEvent evt)
    {
        int when = evt.Int(0);
        if (when >= 1 && (movingAtkStep != MovingAtkStep.Shooting || movingAtkReloading != when > 1))
            return;

        if (evt.Bool(0))
            (bulletsCount, bulletsSpecial) = (MagazineSize, evt.Bool(1));
        else if (bulletsCount > 0)
            bulletsCount--;
        else if (!movingAtkReloading)
            _OnTryReload();
    }

    private void EventGod(OneEvent evt) => ExtendOrEndWindow(ref timeGod, ref godSection, evt.Float(0));

    private void EventTuff(OneEvent evt) => ExtendOrEndWindow(ref timeTuff, ref tuffSection, evt.Float(0));

    private void ExtendOrEndWindow(ref double end, ref bool section, float seconds)
    {
        if (seconds == 0)
            (end, section) = (0, false);
        else
            end = Math.Max(end, Now + seconds);
    }

    /// <summary>With bools[0] an attacking solid unit passes through others, untouchable; without, it is solid again.</summary>
    private void EventGhostMode(OneEvent evt)
    {
        if (!IsInAction || !data.solidBound)
            return;
        godSection = evt.Bool(0);
        solidBounValide = !godSection;
        if (godSection)
            solidBoundRate = 0;
    }

    /// <summary>floats[0]: the seconds until the body goes.</summary>
    private void EventSuicide(OneEvent evt)
    {
        suicideTime = evt.Float(0);
        ZeroPush();
        actions.Clear();
        actions.Add(steps.Suicide);
        Die();
    }
}
