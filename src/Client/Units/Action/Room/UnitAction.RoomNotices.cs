/*
 * Applies the room's single-purpose messages, from buffs and charge endings to weapon loss and
 * pulls. Each Dispatch method reads its fields in wire order and acts on them at once; buffs and
 * pulls name their units by uid, while the others act on this unit. Several messages vary in
 * length with a flag or code read earlier, so a branch that picks an action also decides which
 * bytes are consumed.
 */
namespace Tarnvale.Client.Units;

// The room's smaller notices about a unit.
public sealed partial class UnitAction
{
    public void DispatchBuff(byte version, VEventBuff buff)
    {
        List<int> uids = [];
        buff.Get(out short id).Get(out byte level).Get(uids);
        if (DictMagicEffect.Get(id) is not { } effect || uids.Count == 0)
            return;
        NetLog.Received($"TCP << Buff Adjust({uids.Count})");
        // Uids with no unit here are dropped, so sheets may be shorter than uids.
        UniversalBuffStat[] sheets = [.. uids.Select(uid => UnitManager.Find(uid)?.Sheet).OfType<UniversalBuffStat>()];
        // A positive duration gives a timed buff to the units found. Without one, the effect
        // becomes permanent, and only when exactly one unit was found.
        if (effect.duration > 0 && sheets.Length > 0)
            world.buffMgr.AddBuff(null, sheets, effect, level);
        else if (sheets is [var only])
            world.buffMgr.AddPermanentBuff(UniversalBuffMgr.DIRE_SURGE, only, effect, level);
    }

    public void DispatchPadState(byte version, VEventBuff buff)
    {
        buff.Get(out actionPadState);
        NetLog.Received($"TCP << Pad State({actionPadState})");
    }

    public void DispatchEndRepeat(byte version, VEventBuff buff)
    {
        buff.Get(out bool resume).Get(out float time);
        animator.RunTo(time);
        if (resume)
            ResumeClip(time);
        ClipTime = time;
        stopRecoverCheck = isDef = false;
        // Remove returns false when the repeat step was not in the chain; only then is a unit
        // still in DefSuccess sent back to the normal pose.
        if (!actions.Remove(steps.Repeat) && animator.cat == AniCat.DefSuccess)
            animator.Play(AniCat.Normal, 0.2f);
        InterruptEffects();
        NetLog.Received($"TCP << End Repeat({(resume ? "Resume" : "No Resume")}, {time}sec)");
    }

    public void DispatchEndCharge(byte version, VEventBuff buff)
    {
        buff.Get(out byte eventUid).Get(out float time);
        if (animator.GetOneEvent(eventUid) is { } begin)
            animator.RunTo(begin.time);
        animator.Skip(time, -1);
        actions.Remove(steps.Charge);
        // The charge fields are read only while a skill is running. Besides deciding what is
        // consumed, the range keeps atkState usable as an index, since it is -1 outside attacks.
        if (atkState is >= 1 and <= SkillSlots)
        {
            buff.Get(out powerCharge[atkState]).Get(out lvUpCharge[atkState]);
            InterruptEffects();
        }
        HideChargeGauge();
        NetLog.Received($"TCP << End Charge({eventUid}, {time}sec)");
    }

    public void DispatchMovingAtk(byte version, VEventBuff buff)
    {
        buff.Get(out byte cat).Get(out bool reload);
        if (InfoOf((AniCat)cat) is not null)
            animator.Play((AniCat)cat, 0);
        // A stop carries a bullet byte before the point and a reload does not, so each branch must
        // leave the buffer exactly at the point.
        if (reload)
        {
            _OnTryReload();
            NetLog.Received($"TCP << Moving Atk(Reload)");
        }
        else
            CeaseFireByRoom(bullets: buff.Get<byte>());
        PlaceAt(StateReport.ReadPoint(buff));
    }

    public void DispatchTargetChanged(byte version, VEventBuff buff)
    {
        int uid = buff.Get<int>();
        // Clearing comes first because the new target replaces the old ones; a uid of -1 leaves
        // the unit with none.
        ClearTarget();
        if (uid != -1)
            AddTarget(uid);
        NetLog.Received($"TCP << Target Changed({uid})");
    }

    public void DispatchGoPoint(byte version, VEventBuff buff)
    {
        var point = StateReport.ReadPoint(buff);
        if (!unitPath)
            return;
        // An unfinished path is closed before the new point is given. AI play ends with it if the
        // path asks for that, except on my unit while auto play is on.
        if (!unitPath.arrived)
        {
            unitPath.arrived = true;
            if (unitPath.aiCheckWhenStop && !(isMyUnit && IsAutoPlayOn))
                Automatic(false);
        }
        unitPath.GoPoint(point);
        NetLog.Received($"TCP << Go Point({point})");
    }

    public void DispatchWeaponState(byte version, VEventBuff buff)
    {
        if (buff.Get<bool>())
            _RecoverWeapon();
        else
            _LostWeapon(StateReport.ReadPoint(buff));
    }

    /// <summary>A hero's special. The gauge comes as its value here, not as a rate.</summary>
    public void DispatchPlayAniEx(byte version, VEventBuff buff)
    {
        switch (buff.Get<byte>())
        {
            case 0:
                _YuvoCrisis();
                SetGauge(buff.Get<byte>());
                break;
            case 1:
                _MalekReload();
                break;
            case 2:
                _BrisaBuff();
                SetGauge(buff.Get<byte>());
                break;
        }
    }

    public void DispatchPull(byte version, VEventBuff buff)
    {
        var centre = StateReport.ReadPoint(buff);
        float scaling = buff.Get<float>();
        // The uid is read even when no such unit is found, which keeps the loop aligned with the
        // next entry.
        for (int count = buff.Get<ushort>(); count > 0; count--)
            UnitManager.Find(buff.Get<int>())?._Pull(centre, scaling);
    }

    void CeaseFireByRoom(byte bullets)
    {
        movingAtkStopByServer = true;
        if (isMyUnit)
            HudMagazine?.Set(bullets);
        NetLog.Received($"TCP << Moving Atk(Stop, {bullets})");
    }
}
