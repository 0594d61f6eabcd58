namespace Tarnvale.Client.Worlds;

// The end of a content that the client plays alone, and its report to the game server.
partial class World
{
    const float FinishScale = 0.05f;
    const float FinishSlowTime = 3;

    /// <summary>Event pickups collected in this play.</summary>
    public int eventItemCnt;

    /// <summary>A whole number.</summary>
    public float finalDPS;

    /// <summary>Scene time of the decision, 0 until then.</summary>
    float timeBattleEnd;

    /// <summary>The seconds of a room's bout at the decision, by the room's clock; null elsewhere.</summary>
    float? roomBoutSeconds;

    /// <summary>The real clock when the room let the play start, 0 before.</summary>
    double roomStart;

    /// <summary>The real clock at the start of a raid's fight, as every client of its room counts it; 0 before.</summary>
    double raidFightStart;

    /// <summary>The first finish stands: a play reports one, whether it is won, lost or given up.</summary>
    bool finished;

    /// <summary>
    /// Takes the play's one finish report for a give-up: false when a win or a fall has already decided it and its
    /// report is on the way, whose answer then takes the player to town. A win or a fall after the give-up sends none.
    /// </summary>
    public bool TakeFinishForGiveUp()
    {
        bool reportOnItsWay = finished && ReportsItsDecision;
        finished = true;
        return !reportOnItsWay;
    }

    /// <summary>A rift mission ends by the rift, and tells the game server nothing of a win or a fall.</summary>
    static bool ReportsItsDecision => GamePlayInfo.curDunType != EDunType.eElite || !GamePlayInfo.riftMission;

    public void ReportFinish(bool success)
    {
        if (finished)
            return;
        finished = true;
        if (!InPvp)
            EndFighting(success);
        FinishDisplay();
        StartRoutine(_DelayedReportFinish(success));
    }

    public void FinishDisplay()
    {
        StopPlayClock();
        if (!InPvp && !InLeagueWar)
            play = false;
        timeLimit?.Stop();
        Music.Stop();
        Sound.PlayFX("hitfinal", 2);
        viewer.timeToCoolBlur = Math.Max(viewer.timeToCoolBlur, Clock.PreciseSceneTime + 1);
        AddTimer(FinishScale, FinishSlowTime);
    }

    /// <summary>Seconds from the battle's start to its decision, or until now while it runs.</summary>
    public float GetPlayTime() =>
        timeBattleStart == 0
            ? 0
            : Math.Max(0, (timeBattleEnd == 0 ? Clock.SceneTime : timeBattleEnd) - timeBattleStart);

    /// <summary>
    /// The play time ends with the decision, not when the result opens: the slow motion, the blur and the last move
    /// that the result waits for last differently on each client of one room.
    /// </summary>
    public void StopPlayClock()
    {
        if (timeBattleStart == 0 || timeBattleEnd != 0)
            return;
        timeBattleEnd = Clock.SceneTime;
        roomBoutSeconds = RoomBoutSeconds();
    }

    /// <summary>
    /// A duel's room starts its clock at the call of the fight for both players, and the bout's clock follows it; each
    /// client's own watch starts only when its face-off has ended, which a client that loads later ends later, so one
    /// bout showed 3:00 on one screen and 2:58 on the other. A raid's fight is timed on the real clock, from one
    /// entrance after the room's start: the scene's clock counts no frame as longer than a third of a second, and a
    /// client that stalled counted less of the same fight.
    /// </summary>
    float? RoomBoutSeconds() =>
        GamePlayInfo.connect != WorldConnect.Network ? null
        : InPvp && timeLimit ? Math.Max(0, BoutLength.Seconds - timeLimit.GetRemainTime())
        : InRaid && raidFightStart > 0 ? (float)(Clock.PreciseRealTime - raidFightStart)
        : null;

    /// <summary>
    /// Seconds of the play as its result shows them: the room's for a duel, the real clock's for a raid, else the
    /// player's own.
    /// </summary>
    public float GetClearTime() => roomBoutSeconds ?? GetPlayTime();

    public void CalcMyDPS()
    {
        if (UnitManager.myUnit is { } me)
            finalDPS = MathF.Truncate(me.totalDamageAsAttacker / Math.Max(0.1f, GetPlayTime()));
    }

    public byte GetDungeonClearStar(EDunType type) =>
        (type, UnitManager.myUnit) switch
        {
            (EDunType.eNormal or EDunType.eElite or EDunType.eWeekly, { hp: { } hp }) => StarsFor(hp.GetRate()),
            (EDunType.eGold, _) when killCounter?.GetKillCount() >= DictStatic.goldDungeonMonsterCount => 3,
            (EDunType.eGold, { die: false }) => 2,
            _ => 1,
        };

    static byte StarsFor(float hpRate) =>
        hpRate switch
        {
            >= 0.75f => 3,
            >= 0.5f => 2,
            _ => 1,
        };

    void EndFighting(bool success)
    {
        play = false;
        ReportDailyMissionUpdateMonster();
        if (!success)
        {
            HaltEnemies();
            return;
        }
        if (snatcher)
            snatcherEnableJackPot = false;
        KillThemAll();
    }

    IEnumerator _DelayedReportFinish(bool success)
    {
        yield return Wait.Seconds(1);
        if (success || GamePlayInfo.curDunType == EDunType.eGold)
            yield return Wait.While(MyUnitIsInMidMove);
        stopAwakeMonster = true;
        yield return Wait.While(() => PageNetRescue.exists);

        if (InTower)
            ReportTower(success);
        else if (ReportsItsDecision)
            ReportDungeon(success);
    }

    static bool MyUnitIsInMidMove() =>
        UnitManager.myUnit is { die: false, animator.cat: not (AniCat.Normal or AniCat.Run) };

    void ReportTower(bool success) =>
        VGameClient.Obj.OnGS_TOWER_FINISH_REQ(
            GamePlayInfo.selectSGStage,
            success,
            _TotalRemainHPRate(true),
            _TotalRemainHPRate(false),
            timeLimit?.GetRemainTimeRate() ?? 0
        );

    static float _TotalRemainHPRate(bool friendly)
    {
        var side = UnitManager.GetOurTeam(friendly).Where(unit => unit).ToList();
        float most = side.Sum(unit => unit.stat.buffStat.finalMaxHP);
        float left = side.Sum(unit => friendly && unit.die ? 1 : unit.hp?.Get() ?? 0);
        return most > 0 ? Maths.Clamp01(left / most) : 0;
    }

    void ReportDungeon(bool success)
    {
        var server = VGameClient.Obj;
        short id = GamePlayInfo.selectedDunID;
        byte stars = GetDungeonClearStar(GamePlayInfo.curDunType);
        int seconds = (int)GetPlayTime();
        switch (GamePlayInfo.curDunType)
        {
            case EDunType.eNormal:
                server.OnGS_NORMAL_DUN_FINISH_REQ(
                    id,
                    stars,
                    success,
                    seconds,
                    Bonuses(GoldHunt()),
                    snatcherKill,
                    eventItemCnt
                );
                break;
            case EDunType.eElite:
                server.OnGS_ELITE_DUN_FINISH_REQ(id, stars, success, seconds, Bonuses(0), eventItemCnt);
                break;
            case EDunType.eWeekly when success:
                server.OnGS_WEEKLY_DUN_FINISH_REQ(id, stars);
                break;
            case EDunType.eWeekly:
                OnRecvPlayResult(RandomVictoryPose(), new VItemList(), EDunResult.eLose, stars);
                break;
            case EDunType.eGold:
                ReportGold(id, stars);
                break;
            // The prologue's script goes on after its boss has fallen, and the tutorial dungeon is still to come.
            case EDunType.eTutorial when GamePlayInfo.prologueScene:
                if (!success)
                    GamePlayInfo.ReturnTown();
                break;
            case EDunType.eTutorial:
                StartRoutine(GamePlayInfo.FinishTutorialGrave());
                break;
            case EDunType.eWorldBoss:
                server.OnGS_WORLD_BOSS_FINISH_REQ(worldbossInfo?.GetDmg() ?? 0);
                break;
        }
    }

    static Dictionary<short, float> Bonuses(float extraGold)
    {
        const MagicEffect.Type Gold = MagicEffect.Type.BonusMazeGoldGainRate;
        const MagicEffect.Type Experience = MagicEffect.Type.BonusMazeEXPGainRate;
        var sheet = UnitManager.myUnit?.stat.buffStat;
        return new()
        {
            [(short)Gold] = (sheet?.GetValue(Gold) ?? 0) + extraGold,
            [(short)Experience] = sheet?.GetValue(Experience) ?? 0,
        };
    }

    static float GoldHunt()
    {
        if (UnitManager.myUnit is not { isYuvoSuccessGoldHunting: true })
            return 0;
        Log.Info(STR.YELLOW("Yuvo Successfuly Hunt Gold Bonus!!"));
        return MazeBonus.GoldHunt;
    }

    void ReportGold(short id, byte stars)
    {
        int kills = killCounter?.GetKillCount() ?? 0;
        int stolen = killCounter?.GetSteelCount() ?? 0;
        int recovered = killCounter is { recoverSteel: true } ? stolen : 0;
        float factor = 1 + GoldHunt();
        VGameClient.Obj.OnGS_GOLD_DUN_FINISH_REQ(id, stars, GoldOf(kills - stolen), GoldOf(recovered));

        int GoldOf(int monsters) => Maths.RoundToInt(factor * (monsters * goldPerMonster));
    }
}
