using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// Plays a stage by the keys as somebody would who has just learnt them: walks up to the nearest foe, keeps tapping
/// attack, tries a skill now and then, guards when a foe beside it swings at it, and steps out of a boss's marked blow a
/// little late, away from one that strikes all round the boss and else aside, rolling at the growl that comes just before
/// it lands. A masher does the same walking and only holds attack.
/// </summary>
sealed class Newcomer(UnitAction hero, bool mashes = false) : IDisposable
{
    const int FramesPerTap = 12;
    const int TapsPerSkill = 8;
    const float ReactionTime = 0.5f;
    const float DangerReach = 7.5f;
    const float GuardReach = 3;

    static readonly Key[] skillKeys = [Key.K, Key.L, Key.U, Key.I, Key.O];

    readonly Hands hands = new();
    int frame;
    float threatenedFor;

    float Reach =>
        hero.animator.anis[(int)AniCat.Action0]!.targetLimitDistance > TargetLimitDistance.Middle ? 3.5f : 1.4f;

    /// <summary>The other side's units; a hero on the room's second seat is on the unfriendly one.</summary>
    List<UnitAction> Foes => UnitManager.GetOurTeam(!hero.friendly);

    bool IsTapDown => frame % FramesPerTap < FramesPerTap / 2;

    /// <summary>Sets the keys for the next frame.</summary>
    public void Play()
    {
        frame++;
        var foe = Foes.Where(unit => !unit.die).MinBy(DistanceTo);
        var threat = Foes.Find(IsThreat);
        threatenedFor = threat ? threatenedFor + Player.FrameSeconds : 0;

        if (!World.playing)
            hands.LetGo();
        else if (threat && threatenedFor > ReactionTime && !mashes)
            Act(OutOf(threat), HasGrowled(threat) ? Key.Shift : null, held: true);
        else if (!mashes && Foes.Exists(IsSwingingAtMe))
            Act(foe!.GetPos - hero.GetPos, Key.H, held: true);
        else if (!foe)
            Act(WayOn() - hero.GetPos, null);
        else
            Act(foe.GetPos - hero.GetPos, DistanceTo(foe) < Reach + foe.bound.radius ? NextStrike() : null);
    }

    public void Dispose() => hands.Dispose();

    float DistanceTo(UnitAction unit) => Vector2.Distance(unit.GetPos, hero.GetPos);

    bool IsThreat(UnitAction unit) =>
        unit is { stat.isBoss: true, animator.cat: >= AniCat.Action1 and <= AniCat.Action3 }
        && DistanceTo(unit) < DangerReach;

    /// <summary>Whether the foe has given the cry that it gives just before its marked blow lands.</summary>
    static bool HasGrowled(UnitAction threat)
    {
        var clip = threat.animator.anis[(int)threat.animator.cat]!;
        var growl = clip.eventRunner.events.Find(evt =>
            evt is { category: EventCategory.PlayAudio, strings: ["ah", ..] }
        );
        return growl is null || threat.animator.GetTime() >= growl.time;
    }

    /// <summary>Straight away from a blow all round the foe; else out of a lane or a fan that points along the way from it.</summary>
    Vector2 OutOf(UnitAction threat)
    {
        var away = (hero.GetPos - threat.GetPos).Normalized;
        bool allRound = threat.animator.anis[(int)threat.animator.cat]!.doNotLimitAngle;
        return allRound ? away : away * 0.5f + new Vector2(away.Y, -away.X);
    }

    bool IsSwingingAtMe(UnitAction unit) =>
        unit is { die: false, animator.cat: AniCat.Action0 }
        && unit.target == hero.animator
        && DistanceTo(unit) < GuardReach;

    Key NextStrike()
    {
        if (mashes)
            return Key.J;
        var (round, tap) = Math.DivRem(frame / FramesPerTap, TapsPerSkill);
        return tap == 0 ? skillKeys[round % skillKeys.Length] : Key.J;
    }

    void Act(Vector2 direction, Key? tapped, bool held = false)
    {
        hands.Steer(direction);
        foreach (var key in (Key[])[Key.J, Key.Shift, Key.H, .. skillKeys])
            hands.Keep(key, key == tapped && (IsTapDown || mashes || held));
    }

    /// <summary>To what lies on the ground, else through the open gate, else on to where the zone's foes sleep.</summary>
    Vector2 WayOn()
    {
        var (world, road) = (World.single, (Field)hero.field);
        if (BounceItem.Count > 0)
            return BounceItem.nearestPos;
        var sleeper = UnitManager.GetStandby().Find(unit => unit.zone == hero.zone && !unit.friendly);
        var goal = world.openedGate < 0 && sleeper ? sleeper.GetPos : road.zones[hero.zone].eCen.XZ;
        if (world.openedGate >= 0 && Vector2.Distance(hero.GetPos, world.gatePos) < 2)
            return world.gatePos - 2 * world.gateDir;
        return new Detour(road, hero.zone, hero.bound.radius, goal).NextWaypoint(hero.GetPos);
    }
}
