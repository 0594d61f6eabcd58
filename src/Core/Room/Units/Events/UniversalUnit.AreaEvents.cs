using System.Runtime.InteropServices;
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The events that reach other units without a hit: buffs, pulls and slow motion.
public sealed partial class UniversalUnit
{
    /// <summary>The value of a buff event's ints[0] that names the dire surge rather than the running skill.</summary>
    private const int DireSurgeSource = 2;

    /// <summary>Who gets a buff. Any other value reaches the whole team.</summary>
    /// <summary>The units that an area event reaches, and their sheets; reused by each event.</summary>
    private readonly List<UniversalUnit> areaUnits = [];
    private readonly List<UniversalBuffStat> areaSheets = [];

    private enum BuffReach
    {
        Self = 0,
        TeamButSelf = 2,
        NearestAlly = 3,
    }

    /// <summary>A skill's magic effect by an event's choice: 0 for the first, else the second.</summary>
    private static DictMagicEffect? MagicEffectOf(DictSkill? skill, int choice) =>
        skill is null ? null : DictMagicEffect.Get(choice == 0 ? skill.effID1 : skill.effID2);

    private void EventBuff(OneEvent evt)
    {
        bool direSurge = evt.Int(0) == DireSurgeSource;
        var skill = direSurge ? dictUnit?.direSurge : GetSkill(atkState - 1);
        if (room.IsPeaceful || MagicEffectOf(skill, direSurge ? 0 : evt.Int(0)) is not { } effect)
            return;

        var receivers = BuffReceivers(direSurge ? BuffReach.Self : (BuffReach)evt.Int(1));
        if (receivers.Count == 0)
            return;

        int level = LearntLevelOf(skill) ?? lv;
        if (direSurge)
            room.buffMgr.AddPermanentBuff(UniversalBuffMgr.DIRE_SURGE, buffStat, effect, level);
        else
            room.buffMgr.AddBuff(this, SheetsOf(receivers), effect, level);
        var report = Report(HEAD_BUFF, VERSION_BUFF).Put(effect.id).Put((byte)level);
        report.Put(checked((short)receivers.Count));
        foreach (var unit in receivers)
            report.Put(unit.uid);
        Send(report, SendHow.TCP_IgnoreDistance);
    }

    /// <summary>The units in the reach, in team order. The next call reuses the list.</summary>
    private List<UniversalUnit> BuffReceivers(BuffReach reach)
    {
        var found = areaUnits;
        found.Clear();
        if (reach == BuffReach.Self)
        {
            found.Add(this);
            return found;
        }
        bool withSelf = reach is not (BuffReach.TeamButSelf or BuffReach.NearestAlly);
        foreach (var unit in units.TeamOf(this))
        {
            if (unit.zone == zone && (withSelf || unit != this))
                found.Add(unit);
        }
        if (reach == BuffReach.NearestAlly)
            KeepNearest(found);
        return found;
    }

    /// <summary>Leaves the first of the nearest units alone in the list.</summary>
    private void KeepNearest(List<UniversalUnit> found)
    {
        if (found.Count == 0)
            return;
        var nearest = found[0];
        foreach (var unit in found)
        {
            if (SqrDistanceTo(unit) < SqrDistanceTo(nearest))
                nearest = unit;
        }
        found.Clear();
        found.Add(nearest);
    }

    private ReadOnlySpan<UniversalBuffStat> SheetsOf(List<UniversalUnit> receivers)
    {
        areaSheets.Clear();
        foreach (var unit in receivers)
            areaSheets.Add(unit.buffStat);
        return CollectionsMarshal.AsSpan(areaSheets);
    }

    /// <summary>floats: 0 the centre's distance ahead, 3 the factor on each caught unit's distance from it.</summary>
    private void EventPull(OneEvent evt)
    {
        var centre = GetPos() + Facing * evt.Float(0);
        var caught = areaUnits;
        caught.Clear();
        foreach (var unit in units.OpponentsOf(this))
        {
            if (unit != this && unit.CanBePulled && IsInPullArea(evt, unit.GetPos() - centre))
                caught.Add(unit);
        }
        if (caught.Count == 0)
            return;

        float scaling = evt.Float(3);
        var report = Report(HEAD_PULL, VERSION_PULL).PutPoint(centre).Put(scaling).Put((ushort)caught.Count);
        foreach (var unit in caught)
        {
            unit._Pull(centre, scaling);
            report.Put(unit.uid);
        }
        Send(report);
    }

    private bool CanBePulled => !(isFalling || isGod || isTuff || isDef);

    /// <summary>A ring from floats[2] to floats[1]; with bools[0] only its sector of floats[5] about the heading + floats[4].</summary>
    private bool IsInPullArea(OneEvent evt, Vector2 fromCentre)
    {
        float outer = evt.Float(1),
            inner = evt.Float(2);
        if (fromCentre.sqrMagnitude < inner * inner || fromCentre.sqrMagnitude > outer * outer)
            return false;
        return !evt.Bool(0)
            || MathF.Abs(MathX.DeltaAngle(HeadingOf(fromCentre), MathX.WrapAngle360(rotationAngle + evt.Float(4))))
                <= evt.Float(5);
    }

    private void _Pull(Vector2 centre, float scaling)
    {
        if (!data.hasRun)
            return;
        ZeroPush();
        Push((GetPos() - centre) * ((scaling - 1) * PushFactor));
    }

    /// <summary>Slows whom the unit has hit to floats[0] for floats[1] real seconds. bools: 0 itself too, 2 only if it hit.</summary>
    private void EventBulletTime(OneEvent evt)
    {
        bool slowedAny = false;
        foreach (var unit in units.activated)
        {
            if (unit == this || unit.unitToHitMe != uid || unit.isGod)
                continue;
            unit.AddTimer(evt.Float(0), evt.Float(1));
            slowedAny = true;
        }
        if (evt.Bool(0) && (slowedAny || !evt.Bool(2)))
            AddTimer(evt.Float(0), evt.Float(1));
    }
}
