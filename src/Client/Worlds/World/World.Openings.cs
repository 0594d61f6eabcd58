/*
 * Holds one opening routine per kind of content, picked by ActivateContent and awaited by Load
 * before it sets play. An opening typically raises waitPlay, sets the HUD mask, runs a banner or a
 * boss entrance, and only then starts the clock, so that the introduction costs no fighting time.
 * StartBattleClock, ShowStartBanner, WaitForEnemies and ReleaseEnemies are the steps they share.
 * The first enemy in UnitManager's list is taken as the boss or duel opponent, so enemies must
 * exist before it is read.
 */
namespace Tarnvale.Client.Worlds;

// How each content opens once its units exist: the HUD comes up, banners show and clocks start.
partial class World
{
    const float HudSlideDelay = 0.7f;
    const float HudSlideStagger = 0.1f;
    const float GoldBannerDelay = 1.2f;
    const float TowerBannerDelay = 0.8f;
    const float StartBannerTime = 2.4f;

    /// <summary>Real seconds that a raid's entrance waits for its party's heroes to be made.</summary>
    const float PartyPatience = 3;

    /// <summary>In seconds.</summary>
    float limitTime_RurivUdere;

    /// <summary>
    /// The arms are tried in order, so PVP and RurivUdere win whatever the dungeon type is. The
    /// prologue gets null, for which Load has no opening to wait on.
    /// </summary>
    IEnumerator? ActivateContent() =>
        (GamePlayInfo.worldType, GamePlayInfo.curDunType) switch
        {
            (WorldType.PVP, _) => _ActivatePVPUI(),
            (WorldType.RurivUdere, _) => _ActivateRurivUdereUI(),
            (_, EDunType.eRaid) => _ActivateRaidBossUI(),
            (_, EDunType.eGold) => _ActivateGoldDungeonUI(),
            (_, EDunType.eWeekly) => _ActivateWeeklyUI(),
            (_, EDunType.eWorldBoss) => _ActivateWorldBossUI(),
            _ => GamePlayInfo.prologueScene ? null : _ActivateBattleUI(),
        };

    IEnumerator _ActivateBattleUI()
    {
        // A running cinematic ends this opening before any HUD mask is applied.
        if (Cinematic.isPlaying)
            yield break;
        yield return Wait.RealSeconds(HudSlideDelay);
        Enable(myInfo);
        // The delays have to be on the panels before the mask chosen below shows them.
        StaggerSlideIns();

        if (GamePlayInfo.enableHideWeapon)
            OnToggleTownUI();
        else if (InLeagueWar)
            ShowLeagueWarHud();
        else
            OnToggleUI(InSurvival ? UIMaskUtility.UI_SURVIVAL_REVIVE : UIMaskUtility.UI_BATTLE);
    }

    void StaggerSlideIns()
    {
        if (!PageBattle.single)
            return;
        var slots = PageBattle.single.materialSlots ?? [];
        float delay = 0;
        // Two slots get 0.1 and 0.2, the inventory 0.3 and the menu button 0.4. A missing panel
        // still uses up its step, so the others keep their times.
        foreach (
            var panel in (BattleUI?[])[.. slots.Select(slot => slot.GetComponent<BattleUI>()), inventory, MenuButton]
        )
        {
            delay += HudSlideStagger;
            if (panel)
                panel.showDelay = delay;
        }
    }

    void ShowLeagueWarHud()
    {
        // On the first toggle, with no line-up being selected, leagueWarInfo takes over and no
        // mask is set here. A null info fails the pattern and falls to the plain mask.
        if (leagueWarInfo && leagueWarInfo.firstToggleUi && LeagueWarInfo.info is { inSelectLineUp: false })
            leagueWarInfo.OnContinueBattle();
        else
            OnToggleUI(UIMaskUtility.UI_LEAGUE_WAR);
    }

    IEnumerator _ActivateGoldDungeonUI()
    {
        UnitManager.myUnit?.SelfControl();
        ShowGoldHud();
        // Held through the banner, 1.2 s before it and 2.4 s after, so the clock starts about 3.6
        // s into the opening with its full time.
        waitPlay = true;
        yield return ShowStartBanner(GoldBannerDelay);

        waitPlay = false;
        StartBattleClock(DictStatic.goldDungeonTimeOut, () => _EndGoldDungeon(false));
        if (GamePlayInfo.snatcher)
            StartRoutine(_CreateSnatcher(DictStatic.goldDungeonTimeOut * GoldSnatcherEntryRate));
        _CheckPutGoldDungeonMonster();
        // The cast keeps the fraction: a reward of 500 over 40 monsters gives 12.5 each. Without a
        // reward entry goldPerMonster keeps its earlier value.
        if (SelectedDungeon is { rewardInfo: [var reward, ..] })
            goldPerMonster = (float)reward.m_nValue / DictStatic.goldDungeonMonsterCount;
    }

    void ShowGoldHud()
    {
        OnToggleUI(UIMaskUtility.UI_BATTLE_GOLD);
        killCounter?.Show(DictStatic.goldDungeonMonsterCount);
    }

    /// <summary>
    /// Returns only after the banner has had its time, so callers can start the clock on the next
    /// line. Without a battle page no banner is made, but both waits still run.
    /// </summary>
    static IEnumerator ShowStartBanner(float delay)
    {
        yield return Wait.Seconds(delay);
        _ShowTitleMsg(TitleMsg.Start, true);
        yield return Wait.Seconds(StartBannerTime);
    }

    /// <summary>
    /// Marks the start of the fight even when there is no timeLimit panel; in that case onZero is
    /// not attached to anything.
    /// </summary>
    void StartBattleClock(float seconds, Action onZero)
    {
        timeBattleStart = Clock.SceneTime;
        if (!timeLimit)
            return;
        timeLimit.RemainTime(seconds);
        timeLimit.onZero = onZero;
    }

    IEnumerator _ActivateRurivUdereUI()
    {
        var stage = DictTower.Get(GamePlayInfo.selectSGStage)!;
        // Kept in a field because _BeginRurivUdereTime reads it, on some floors long after this
        // routine has ended.
        limitTime_RurivUdere = stage.limitSec;
        waitPlay = true;
        if (stage.towerType == ETowerType.eGold)
            ShowGoldHud();
        else
            OnToggleUI(UIMaskUtility.UI_BATTLE);

        // The time of the other floors starts when the battle gate closes.
        if (stage.towerType is ETowerType.eGold or ETowerType.ePVP)
        {
            yield return ShowStartBanner(TowerBannerDelay);
            _BeginRurivUdereTime();
        }
        if (stage.towerType == ETowerType.eGold)
        {
            GamePlayInfo.RemoveFirstPath();
            _CheckPutGoldDungeonMonster();
        }
        else if (stage.towerType == ETowerType.ePVP && UnitManager.GetEnemy() is [var opponent, ..])
        {
            SetOppPortrait(opponent);
            MenuButton?.ChangeFinalPos(MenuBesideOnePanel);
            ShowDuelHud();
        }
        ReleaseEnemies();
    }

    void _BeginRurivUdereTime() => StartBattleClock(limitTime_RurivUdere, () => ReportFinish(false));

    void SetOppPortrait(UnitAction opponent) => oppPortrait?.Set(opponent.stat);

    void ReleaseEnemies()
    {
        waitPlay = false;
        // Enemies whose ai is already set are left as they are.
        foreach (var enemy in UnitManager.GetEnemy().Where(enemy => !enemy.ai))
            enemy.Automatic(true);
    }

    IEnumerator _ActivateRaidBossUI()
    {
        waitPlay = true;
        yield return Wait.Until(() => UnitManager.GetEnemy().Count > 0);
        yield return WaitForTheParty();
        var boss = UnitManager.GetEnemy()[0];
        // Heroes are listed in slot order. A slot with no uid gives null, and OfType drops it
        // below, so the entrance gets only the heroes found.
        var party = Enumerable
            .Range(0, RaidParty.Size)
            .Select(slot => GamePlayInfo.raidUidBySlot.TryGetValue(slot, out int uid) ? UnitManager.Find(uid) : null);
        // Read after both waits so that only the entrance is measured. With roomStart at 100 and
        // an entrance from 102 to 110, raidFightStart is 108, not 110.
        double entranceStart = Clock.PreciseRealTime;
        yield return _BossAwaken([boss], [.. party.OfType<UnitAction>()]);
        // The room let the party start at once, and the entrance is as long on every screen; the wait for the party
        // is not, so it is left out of the fight.
        raidFightStart = roomStart + (Clock.PreciseRealTime - entranceStart);

        viewer.SetExtraTarget(boss.Transform);
        timeBattleStart = Clock.SceneTime;
        OnToggleUI(UIMaskUtility.UI_BOSS);
        lockExtraTarget = true;
        waitPlay = false;
    }

    /// <summary>
    /// The mates' heroes are made in the frames after the room's start, one client sooner than another; an entrance
    /// that began without one left it out on that screen alone, and was shorter there.
    /// </summary>
    static IEnumerator WaitForTheParty()
    {
        double since = Clock.PreciseRealTime;
        // Looks once a frame and gives up after 3 real seconds, when the entrance goes on with
        // whoever is there. A complete party costs no frame at all.
        while (Clock.PreciseRealTime - since < PartyPatience && !IsPartyMade())
            yield return null;
    }

    /// <summary>
    /// With no uids registered the loop has nothing to check and the party counts as made.
    /// </summary>
    static bool IsPartyMade()
    {
        foreach (int uid in GamePlayInfo.raidUidBySlot.Values)
            if (!UnitManager.Find(uid))
                return false;
        return true;
    }

    IEnumerator _ActivateWeeklyUI()
    {
        yield return WaitForEnemies();
        yield return _BossAwaken([.. UnitManager.GetEnemy()], [UnitManager.myUnit!]);
    }

    IEnumerator _ActivateWorldBossUI()
    {
        yield return WaitForEnemies();
        yield return _BossAwaken([UnitManager.GetEnemy()[0]], [UnitManager.myUnit!]);

        // Started after the entrance, so the boss's awakening takes nothing from the time limit.
        StartBattleClock(DictStatic.WorldBoss.limitSec, _EndWorldBoss);
        timeLimit?.onChangedSec = _ChangedSecWorldBoss;
        OnToggleUI(UIMaskUtility.UI_BOSS);
        increaseWispSec = DictStatic.WorldBoss.wispIncreaseSec;
        GamePlayInfo.RemoveFirstPath();
        _CheckPutWorldBossWisp();
        ReleaseEnemies();
    }

    /// <summary>Holds play until nothing is left to create. With no enemy by then, the load ends here.</summary>
    IEnumerator WaitForEnemies()
    {
        // Raised before the wait, so play is held while units are still being created. It stays
        // raised on return, and lowering it is left to the caller.
        waitPlay = true;
        yield return Wait.While(() => IsCreatingUnits);
        // The world boss opening indexes the first enemy without a check and relies on AbandonLoad
        // stopping the load routine here.
        if (UnitManager.GetEnemy().Count == 0)
            AbandonLoad("No enemy could be created", GamePlayInfo.ReturnTown);
    }
}
