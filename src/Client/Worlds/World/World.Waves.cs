namespace Tarnvale.Client.Worlds;

// Waves never create units: they revive the dead of a pool that was made at load.
partial class World
{
    /// <summary>A gold wave waits until no more than this many monsters are left.</summary>
    const int GoldRefillAt = 9;
    const float PutGap = 0.1f;

    /// <summary>What one monster of the gold dungeon is worth.</summary>
    public float goldPerMonster;

    bool creatingGoldDungeonMonster;
    bool creatingWBWisp;

    int putWBWispStep = 1;

    /// <summary>Seconds to the next step.</summary>
    int increaseWispSec;

    /// <summary>The step has grown, so the next check tops the minions up even while some live.</summary>
    bool changeWBWispStep;

    static bool IsGoldContent =>
        GamePlayInfo.curDunType == EDunType.eGold || GamePlayInfo.towerType == ETowerType.eGold;

    void _CheckPutGoldDungeonMonster()
    {
        if (creatingGoldDungeonMonster || finished || !killCounter)
            return;
        int alive = UnitManager.GetEnemy().Count(enemy => !enemy.die && !enemy.isSnatcher);
        int missing = killCounter.GetRemainKillCount() - alive;
        if (alive == 0 && killCounter.completeKill)
            _EndGoldDungeon(true);
        else if (alive <= GoldRefillAt && missing > 0)
            StartRoutine(_PutGoldDungeonMonster(missing));
    }

    IEnumerator _PutGoldDungeonMonster(int remainMob)
    {
        if (RequireRoad() is not { } road || UnitManager.myUnit is not { } me)
            yield break;
        creatingGoldDungeonMonster = true;
        int wanted = Math.Min(DictStatic.goldDungeonPutMonsterCount, remainMob);
        bool ranOut = false;
        yield return PutFromPool(road, me.zone, wanted, () => ranOut = true);
        // The rest of the pool is still dissolving, and there may be nobody left whose death would ask again.
        if (ranOut)
            yield return Wait.Seconds(PutGap);
        creatingGoldDungeonMonster = false;
        if (ranOut)
            _CheckPutGoldDungeonMonster();
    }

    void _EndGoldDungeon(bool success) => ReportFinish(success);

    void _CheckPutWorldBossWisp()
    {
        if (creatingWBWisp)
            return;
        int alive = UnitManager.GetEnemy().Count(enemy => !enemy.die && !enemy.stat.isBoss);
        if (alive > 0 && !changeWBWispStep)
            return;
        changeWBWispStep = false;
        int wave = DictStatic.WorldBoss.wispCount + putWBWispStep * DictStatic.WorldBoss.wispCountIncrease;
        StartRoutine(_PutWorldBossWisp(wave - alive));
    }

    IEnumerator _PutWorldBossWisp(int putCnt)
    {
        if (RequireRoad() is not { } road)
            yield break;
        creatingWBWisp = true;
        yield return PutFromPool(road, GamePlayInfo.Path.Now, Math.Min(putCnt, DictStatic.WorldBoss.MaxWispCount));
        creatingWBWisp = false;
    }

    void _ChangedSecWorldBoss()
    {
        if (increaseWispSec != 1)
        {
            increaseWispSec--;
            return;
        }
        increaseWispSec = DictStatic.WorldBoss.wispIncreaseSec;
        putWBWispStep++;
        changeWBWispStep = true;
        _CheckPutWorldBossWisp();
    }

    void _EndWorldBoss()
    {
        worldbossInfo?.Stop();
        ReportFinish(true);
    }

    /// <summary>Revives pool members one by one on the zone's outermost ring; always one, if there is one.</summary>
    IEnumerator PutFromPool(Field road, int zone, int count, Action? onRanOut = null)
    {
        int put = 0;
        for (int i = 0; i < standbyInZone.Count && !finished; i++)
        {
            var unit = standbyInZone[i];
            if (!unit || !unit.die || unit.SceneObject.ActiveSelf)
                continue;
            PutOnRing(unit, road, zone);
            if (++put >= count)
                yield break;
            yield return Wait.Seconds(PutGap);
        }
        onRanOut?.Invoke();
    }

    void PutOnRing(UnitAction unit, Field road, int zone)
    {
        unit.zone = zone;
        unit.Transform.LocalPosition = MonsterRoll.PointOnOuterRing(road, road.zones[zone]);
        if (viewer.targetUnit)
            TurnTowards(unit, viewer.targetUnit.Transform.LocalPosition.XZ);
        unit.Revive();
    }
}
