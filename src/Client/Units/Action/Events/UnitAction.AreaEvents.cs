using System.Runtime.InteropServices;

namespace Tarnvale.Client.Units;

// The clip events that act on other units without hitting them: buffs and pulls.
public sealed partial class UnitAction
{
    const int DireSurgeBuff = 2;

    /// <summary>Shared by every unit, since a buff is given at once; it has room for all the units there are.</summary>
    static readonly List<UniversalBuffStat> areaSheets = [];

    enum BuffReach
    {
        Self,
        Team,
        Others,
        NearestOther,
    }

    /// <summary>The share of a push or bounce that moves this unit.</summary>
    float Mobility =>
        !animator.hasRun ? 0
        : animator.heavy ? 0.5f
        : 1;

    void EventBuff(OneEvent evt)
    {
        int which = evt.Int(0);
        if (HasRoom || IsPeaceful || FindBuffSkill(which) is not { } skill)
            return;
        short id = which is 0 or DireSurgeBuff ? skill.effID1 : skill.effID2;
        int? level = stat.unitInfo is null ? lv : LevelIn(skill);
        if (DictMagicEffect.Get(id) is not { } buff)
            Log.Error($"Can not found Buff(Id:{id})");
        else if (level is null)
            Log.Error($"Can not found Skill({skill.name}) Level");
        else if (which == DireSurgeBuff)
            world.buffMgr.AddPermanentBuff(UniversalBuffMgr.DIRE_SURGE, Sheet, buff, level.Value);
        else if (SheetsWithin((BuffReach)evt.Int(1)) is { Count: > 0 } sheets)
            world.buffMgr.AddBuff(this, CollectionsMarshal.AsSpan(sheets), buff, level.Value);
    }

    DictSkill? FindBuffSkill(int which)
    {
        if (which == DireSurgeBuff)
        {
            if (!isHero)
                Log.Error("Mob Use DireSurge");
            return stat.dictUnit?.direSurge;
        }
        var skill = atkState > 0 ? stat.GetSkill(atkState - 1) : null;
        if (skill is null)
            Log.Error($"Can not found Skill(Atk State({atkState}) in EventBuff");
        return skill;
    }

    /// <summary>The sheets of the units in the reach, in team order. The next call reuses the list.</summary>
    List<UniversalBuffStat> SheetsWithin(BuffReach reach)
    {
        areaSheets.Clear();
        if (reach == BuffReach.Self)
        {
            areaSheets.Add(Sheet);
            return areaSheets;
        }
        UnitAction? nearest = null;
        foreach (var unit in UnitManager.GetOurTeam(friendly))
        {
            if (unit.zone != zone || (unit == this && reach is BuffReach.Others or BuffReach.NearestOther))
                continue;
            if (reach != BuffReach.NearestOther)
                areaSheets.Add(unit.Sheet);
            else if (nearest is null || DistanceSquaredTo(unit) < DistanceSquaredTo(nearest))
                nearest = unit;
        }
        if (nearest is not null)
            areaSheets.Add(nearest.Sheet);
        return areaSheets;
    }

    float DistanceSquaredTo(UnitAction unit) => Vector2.DistanceSquared(unit.GetPos, GetPos);

    void EventPull(OneEvent evt)
    {
        if (HasRoom)
            return;
        var centre = GetPos + Facing * evt.Float(0);
        foreach (var unit in PossibleVictims)
            if (unit != this && unit.CanBePulled && IsInPull(evt, unit.GetPos - centre))
                unit._Pull(centre, evt.Float(3));
    }

    bool CanBePulled => SceneObject.ActiveSelf && !isFalling && !isGod && !isTuff && !isDef;

    bool IsInPull(OneEvent evt, Vector2 offset)
    {
        if (offset.Length() < evt.Float(2) || offset.Length() > evt.Float(1))
            return false;
        return !evt.Bool(0) || MathF.Abs(Maths.ShortestAngle(Yaw + evt.Float(4), HeadingOf(offset))) <= evt.Float(5);
    }

    /// <summary>Pushes the unit so that its distance from a centre is scaled.</summary>
    void _Pull(Vector2 centre, float scaling)
    {
        if (Mobility == 0)
            return;
        ZeroPush();
        Push((centre - GetPos) * ((1 - scaling) * Mobility));
    }
}
