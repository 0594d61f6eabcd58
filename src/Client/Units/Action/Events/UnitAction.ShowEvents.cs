/*
 * Turns clip events into camera, light and blur effects, most of the camera ones just when this
 * unit is the view target. Without a room, victims are recognised at once by their unitToHitMe.
 * With a room their hits are reported later, so the attacker keeps certain events in waitHitEvt,
 * and CheckWaitEvent, called on each victim, applies what is left of them.
 */
namespace Tarnvale.Client.Units;

// The clip events that only show something, and those that must also reach victims whose hits come later.
public sealed partial class UnitAction
{
    /// <summary>Events of the current attack that wait for the room to name its victims.</summary>
    public readonly List<OneEvent> waitHitEvt = [];

    /// <summary>Applies the waiting events of an attacker whose hit on this unit the room has just reported.</summary>
    public void CheckWaitEvent(UnitAction atker)
    {
        // The list belongs to the attacker, so an event removed here is gone for its later victims
        // as well.
        var waiting = atker.waitHitEvt;
        // After a removal the next event slides into the same index, and stepping back keeps it
        // from being skipped.
        for (int i = 0; i < waiting.Count; i++)
            if (!ApplyWaitingEvent(waiting[i], atker))
                waiting.RemoveAt(i--);
    }

    /// <summary>Returns whether the event goes on waiting for further victims.</summary>
    bool ApplyWaitingEvent(OneEvent evt, UnitAction atker)
    {
        // Clip seconds since the event was due: an event at 0.4 with the clip at 0.7 is 0.3 late.
        // It has no meaning for bullet time, whose waiting copy holds a real time.
        float late = atker.ClipTime - evt.time;
        switch (evt.category)
        {
            case EventCategory.BulletTime:
                // A copy stamped at 50 with 2 seconds has 1.5 left at 50.5, so a late victim wakes
                // together with the earlier ones.
                float left = evt.time + evt.Float(1) - Clock.RealTime;
                if (left > 0)
                    AddTimer(evt.Float(0), left);
                return left >= 0;
            case EventCategory.CameraAnimate when IsViewTarget && late < CameraClipLength(evt):
                animator.EventByHitCameraAnimate(evt, atker.animator, late);
                break;
            case EventCategory.SolidEnviroment when IsViewTarget && late < evt.Float(0):
                EventByHitSolidEnviroment(evt, evt.Float(0) - late);
                break;
        }
        // Camera and environment events are used up by the first victim checked; bullet time alone
        // can go on waiting.
        return false;
    }

    /// <summary>
    /// A missing template or animator gives 0, and an event that is already due then fails the
    /// lateness test.
    /// </summary>
    static float CameraClipLength(OneEvent evt) => evt.Template(0)?.Root.GetComponent<CamAnimator>()?.duration ?? 0;

    void EventBulletTime(OneEvent evt)
    {
        bool slowedVictim = false;
        foreach (var unit in UnitManager.GetActivated())
            if (unit != this && unit.unitToHitMe == this && !unit.isGod)
            {
                unit.AddTimer(evt.Float(0), evt.Float(1));
                slowedVictim = true;
            }
        // The first flag slows the attacker too; with the third set, that happens only if some
        // victim was slowed.
        if (evt.Bool(0) && (slowedVictim || !evt.Bool(2)))
            AddTimer(evt.Float(0), evt.Float(1));
        // ApplyWaitingEvent measures the rest against the real clock, so the copy carries the real
        // time in place of the clip time.
        if (HasRoom && evt.Bool(1))
            waitHitEvt.Add(new(EventCategory.BulletTime, Clock.RealTime) { floats = evt.floats });
    }

    void EventSolidEnviroment(OneEvent evt)
    {
        bool showsVictim = evt.Int(0) == 1;
        if (IsViewTarget || (showsVictim && HasHitViewTarget()))
            EventByHitSolidEnviroment(evt, evt.Float(0));
        // The event itself is stored here, since its clip time is what the lateness is worked out
        // from.
        if (showsVictim && HasRoom)
            waitHitEvt.Add(evt);
    }

    /// <summary>
    /// The first view target found decides; with none the answer is false.
    /// </summary>
    bool HasHitViewTarget()
    {
        foreach (var unit in UnitManager.GetActivated())
            if (unit.IsViewTarget)
                return unit.unitToHitMe == this;
        return false;
    }

    void EventByHitSolidEnviroment(OneEvent evt, float duration) =>
        viewer.StartSolidEnv(duration, Color.FromVector(new(evt.Vec3(0), 1)), true, evt.Bool(0));

    bool EventQuake(OneEvent evt, EventData data)
    {
        // An event without geometry shakes from the unit's own position.
        var centre = data.geometry ? data.geometry.Transform.Position : Transform.LocalPosition;
        viewer.AddQuake(evt.Float(0), evt.Float(1), centre);
        return true;
    }

    void EventCoolBlur(OneEvent evt)
    {
        // Overlapping blurs keep the later end, unlike FocusCamera, where the newest call replaces
        // the end even with an earlier one.
        if (IsViewTarget)
            viewer.timeToCoolBlur = Math.Max(viewer.timeToCoolBlur, Clock.PreciseSceneTime + evt.Float(0));
    }

    void EventFocus(OneEvent evt)
    {
        if (IsViewTarget)
            FocusCamera(evt.Float(0));
    }

    void FocusCamera(float realSeconds) => viewer.timeToFocus = Clock.PreciseRealTime + realSeconds;

    void EventTwinkle(OneEvent evt) => renderer.FireBright((WorldRes.Preset)evt.Int(0), evt.Int(1), evt.Float(0));

    void EventSnapShot(OneEvent evt) => renderer.SnapShot((WorldRes.Preset)evt.Int(0), evt.Int(1), evt.Float(0));

    void EventDark(OneEvent evt) => world.StartDark(evt.Float(0));

    void EventMotionBlur(OneEvent evt)
    {
        // Blur is left out below half speed. It is given an end in clip time, not a length: an
        // event at 0.3 with 0.2 passes 0.5.
        if (mBlur && animator.timeScale >= 0.5f)
            mBlur.StartMotionBlur(evt.time + evt.Float(0));
    }

    void EventKeyPadPush(OneEvent evt)
    {
        if (keyPadEff)
            keyPadEff.Push(evt.Int(0));
    }

    static void EventClientCommand(OneEvent evt)
    {
        if (evt.Int(0) == 0)
            RemoteTalk.BomberSupport();
    }

    Effect? CreateEffect(Template? template) =>
        template is null ? null : Effect.Spawn(Effect.AUTO_ISSUE_UID, template, animator, null, (int)AniCat.None);
}
