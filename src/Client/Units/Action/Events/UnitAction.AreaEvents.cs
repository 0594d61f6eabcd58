namespace Tarnvale.Client.Units;

// The clip events that act on other units without hitting them: buffs and pulls.
public sealed partial class UnitAction
{
    const int DireSurgeBuff = 2;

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
        else if (SheetsWithin((BuffReach)evt.Int(1)) is { Length: > 0 } sheets)
            world.buffMgr.AddBuff(this, sheets, buff, level.Value);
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

    UniversalBuffStat[] SheetsWithin(BuffReach reach)
    {
        if (reach == BuffReach.Self)
            return [Sheet];
        var team = UnitManager.GetOurTeam(friendly).Where(unit => unit.zone == zone);
        if (reach is BuffReach.Others or BuffReach.NearestOther)
            team = team.Where(unit => unit != this);
        if (reach == BuffReach.NearestOther)
            team = team.OrderBy(unit => Vector2.DistanceSquared(unit.GetPos, GetPos)).Take(1);
        return [.. team.Select(unit => unit.Sheet)];
    }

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
