/*
 * Wakes a zone's enemies and picks the camera's extra target. ListDormantEnemies fills
 * standbyInZone; _awake_monster, meant to run once a frame because it adds up Clock.Delta, moves
 * that whole pool to enemiesToAwake as soon as the player is near one of them, and
 * _FirstEnemyAwake then revives them from the front, one at a time. An enemy leaves its list
 * before it is revived, so that it is not woken twice. _update_extra_target shares no list or
 * timer with this.
 */
namespace Tarnvale.Client.Worlds;

// A zone's monsters sleep until the player comes near one, and then rise nearest first.
partial class World
{
    /// <summary>
    /// Squared: the player must come within 9.
    /// </summary>
    const float AWAKEN_MOB_SQR = 81;
    const float AWAKEN_GAP = 0.1f;

    public bool stopAwakeMonster;

    /// <summary>Stops the choice of the nearest opponent as the camera's second target.</summary>
    public bool lockExtraTarget;

    /// <summary>The zone's enemies that have not noticed the player; in contents with waves, the pool.</summary>
    readonly List<UnitAction> standbyInZone = [];
    readonly List<UnitAction> enemiesToAwake = [];
    float elapsedAwake;

    void ListDormantEnemies(int zone)
    {
        enemiesToAwake.Clear();
        standbyInZone.Clear();
        standbyInZone.AddRange(UnitManager.GetStandby().Where(unit => unit.zone == zone && !unit.friendly));
    }

    void _awake_monster()
    {
        if (stopAwakeMonster || bossAwakening || UnitManager.myUnit is not { } me)
            return;
        if (IsNearDormantEnemy(me.GetPos))
            NoticePlayer(me.GetPos);
        if (enemiesToAwake.Count == 0)
            return;

        elapsedAwake += Clock.Delta;
        if (elapsedAwake > AWAKEN_GAP)
        {
            elapsedAwake = 0;
            _FirstEnemyAwake(me);
        }
    }

    bool IsNearDormantEnemy(Vector2 point)
    {
        foreach (var unit in standbyInZone)
        {
            if (Vector2.DistanceSquared(unit.GetPos, point) < AWAKEN_MOB_SQR)
                return true;
        }
        return false;
    }

    void NoticePlayer(Vector2 point)
    {
        enemiesToAwake.AddRange(standbyInZone.OrderBy(unit => Vector2.DistanceSquared(unit.GetPos, point)));
        standbyInZone.Clear();
        // A full gap lets the first one rise in this same frame, as soon as any time is added.
        elapsedAwake = AWAKEN_GAP;
        if (enemiesToAwake.Find(unit => unit.stat.isBoss) is { } boss)
        {
            enemiesToAwake.Remove(boss);
            enemiesToAwake.Insert(0, boss);
        }
    }

    void _FirstEnemyAwake(UnitAction me)
    {
        var unit = enemiesToAwake[0];
        enemiesToAwake.RemoveAt(0);
        if (!unit.stat.isBoss)
            TurnTowards(unit, me.GetPos);
        unit.Revive();
        if (unit.stat.isBoss)
            StartRoutine(_BossAwaken([unit, .. WakeCompanions()], [me]));

        if (snatcherCreateZone == unit.zone)
        {
            // Reset, so that only the first enemy to rise in that zone brings the snatcher.
            snatcherCreateZone = -1;
            StartRoutine(_CreateSnatcher(RushSnatcherDelay));
        }
    }

    /// <summary>On a weekly floor of the tower, all the others rise together with the boss.</summary>
    UnitAction[] WakeCompanions()
    {
        if (GamePlayInfo.towerType != ETowerType.eWeekly)
            return [];
        UnitAction[] companions = [.. enemiesToAwake];
        // Emptied so that _awake_monster does not revive them again.
        enemiesToAwake.Clear();
        foreach (var companion in companions)
            companion.Revive();
        return companions;
    }

    void _update_extra_target()
    {
        var me = UnitManager.myUnit;
        // A lost weapon comes before any unit, even under lockExtraTarget.
        if (me && me.lostWeapon)
        {
            viewer.extraTarget = me.lostWeapon.Transform;
            return;
        }
        if (viewer.extraTarget)
        {
            if (viewer.extraTarget.GetComponent<UnitAction>() is not { } target)
                return;
            // Under lockExtraTarget a dead target is dropped and none takes its place.
            if (target.die)
                viewer.SetExtraTarget(null);
        }
        if (!lockExtraTarget && me)
            viewer.SetExtraTarget(NearestOpponent(me)?.Transform);
    }

    /// <summary>A boss counts as nearer than it is.</summary>
    static UnitAction? NearestOpponent(UnitAction me)
    {
        UnitAction? nearest = null;
        // Starting at the limit leaves null when no opponent is closer, which clears the target.
        float least = Viewer.SQR_EXTRA_SAMPLE;
        foreach (var unit in UnitManager.GetOpponent(me.friendly))
        {
            float measure = Vector3.DistanceSquared(unit.Transform.LocalPosition, me.Transform.LocalPosition);
            // Halving a squared distance counts a boss as about 0.71 times as far: at 10 it
            // measures 50 and beats a unit at 8, which measures 64.
            if (unit.stat.isBoss)
                measure /= 2;
            if (!unit.die && measure < least)
                (nearest, least) = (unit, measure);
        }
        return nearest;
    }
}
