/*
 * Takes in a unit's death through ReportUnitDie, counts it and decides whether it ends the play.
 * In dungeons and towers JudgeDeath sorts it into my unit, an enemy hero or anything else; gold,
 * world boss and PvP contents are handled after that, if the play is still on. A decision goes to
 * ReportFinish, which ignores later calls, so several deaths may reach it. The kill counters
 * gather until ReportDailyMissionUpdateMonster sends and clears them.
 */
namespace Tarnvale.Client.Worlds;

// Every death is heard here, and some of them end the play.
partial class World
{
    const float KillGap = 0.1f;
    const float KillPush = -2;

    // Since the last report to the daily missions.
    int dieCnt_Mon;
    int dieCnt_EliteMon;

    static bool IsWeeklyContent =>
        GamePlayInfo.curDunType == EDunType.eWeekly || GamePlayInfo.towerType == ETowerType.eWeekly;

    public void ReportUnitDie(UnitAction unit)
    {
        OnSomeoneDied();
        if (InDungeon || InTower)
            JudgeDeath(unit);
        if (!playing)
            return;

        // Practice is tested before InPvp, so a death there leads to a revive instead of ending
        // the play.
        if (IsGoldContent)
            CountGoldKill(unit);
        else if (GamePlayInfo.curDunType == EDunType.eWorldBoss)
            _CheckPutWorldBossWisp();
        else if (GamePlayInfo.isPVPPractice)
            AllPVPUnitsRevive(unit, win: !unit.isMyUnit);
        else if (InPvp)
            ReportFinish(true);
    }

    public void ReportDailyMissionUpdateMonster()
    {
        ReportDailyCount(DictMission.ActType.MonsterKill, dieCnt_Mon);
        ReportDailyCount(DictMission.ActType.EliteMonKill, dieCnt_EliteMon);
        dieCnt_Mon = dieCnt_EliteMon = 0;
    }

    /// <summary>
    /// True also when there is no enemy at all, since All holds for an empty list.
    /// </summary>
    public static bool IsDieAllMonster() => UnitManager.GetEnemy().All(enemy => enemy.die);

    public void KillThemAll() => StartRoutine(_KillThemAll());

    /// <summary>A developer's aid: presses a button for the first other unit of the hosted room.</summary>
    public IEnumerator _ExtraUnitAtk(ActionButtonType actionType, float timeDuration)
    {
        if (
            connectedWorld is null
            || UnitManager.GetActivated().FirstOrDefault(unit => !unit.isMyUnit) is not { } other
        )
            yield break;
        connectedWorld.ChangeButton(other.animator.uid, (ushort)actionType, true);
        yield return Wait.RealSeconds(timeDuration);
        if (actionType <= ActionButtonType.SkillF)
            connectedWorld.ChangeButton(other.animator.uid, (ushort)actionType, false);
    }

    void JudgeDeath(UnitAction unit)
    {
        if (unit.isMyUnit)
        {
            Log.Info("My unit died!!");
            // A raid offers a revive, and its server decides when it is lost.
            if (GamePlayInfo.curDunType != EDunType.eRaid)
                ReportFinish(false);
        }
        else if (unit.isHero && !unit.friendly)
        {
            Log.Info("Enemy hero died!!");
            ReportFinish(true);
        }
        else
        {
            CountKill(unit.stat);
            JudgeMonsterDeath(unit);
        }
    }

    void CountKill(UnitStat victim)
    {
        // A fallen ally hero also gets here, and a victim without mobInfo is not counted. A boss
        // of type StrongMonster adds to dieCnt_Mon but not to dieCnt_EliteMon.
        if (victim.mobInfo is not { } monster)
            return;
        dieCnt_Mon++;
        if (!victim.isBoss && monster.type == (byte)FieldEventType.StrongMonster)
            dieCnt_EliteMon++;
    }

    void JudgeMonsterDeath(UnitAction unit)
    {
        // Weekly content ends with the last enemy, not with a boss. A dying unit that GetEnemy
        // still lists must already read as die, or the last death goes unnoticed.
        if (IsWeeklyContent)
        {
            if (!IsDieAllMonster())
                return;
            Log.Info("All monsters died!!");
            ReportFinish(true);
        }
        else if (unit.stat.isBoss)
        {
            Log.Info("Boss died!!");
            if (GamePlayInfo.curDunType != EDunType.eRaid)
                ReportFinish(true);
            if (GamePlayInfo.curDunType is EDunType.eNormal or EDunType.eTutorial)
                RemoteTalk.CheckStart(DictRemoteTalk.EStartType.BossKill, GamePlayInfo.selectedDunID, 0);
        }
    }

    void CountGoldKill(UnitAction unit)
    {
        if (!unit.isSnatcher)
            killCounter?.Add();
        // A monster that dies while the snatcher absorbs gold also counts as stolen, and
        // ReportGold subtracts it: 10 kills with 3 stolen pay for 7, plus the 3 if recoverSteel is
        // set.
        if (snatcher && snatcherAbsorbGold)
            killCounter?.AddSteel();
        _CheckPutGoldDungeonMonster();
    }

    static void ReportDailyCount(DictMission.ActType type, int count)
    {
        if (count > 0)
            VGameClient.Obj.ReportDailyProgress(type, count);
    }

    static IEnumerator _KillThemAll()
    {
        // The copy keeps the loop valid if the enemy list changes during the waits, and the check
        // below skips units that have gone or died meanwhile.
        foreach (var enemy in UnitManager.GetEnemy().ToList())
        {
            if (!enemy || enemy.die)
                continue;
            enemy.animator.PlayRewind(enemy.animator.hasDie ? AniCat.Die : AniCat.Down);
            enemy.Push(KillPush, 0);
            enemy.Die();
            // Real time, because FinishDisplay slows the scene to 0.05, where a gap of 0.1 scene
            // seconds would last 2 real ones.
            yield return Wait.RealSeconds(KillGap);
        }
    }

    static void HaltEnemies()
    {
        foreach (var enemy in UnitManager.GetEnemy().Where(IsFighting))
            enemy.Automatic(false);
    }
}
