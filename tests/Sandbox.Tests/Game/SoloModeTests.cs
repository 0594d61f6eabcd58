namespace Tarnvale.Sandbox.Tests;

/// <summary>The tower, the world boss, the gold vaults and the weekly maze, for a hero a few levels in.</summary>
public sealed class SoloModeTests() : SandboxFixture(PreparedAccount.Seasoned)
{
    const short CopperCellar = 3001;
    const short SilverVault = 3002;

    static int Money(VItemList changes, EItemType money) =>
        changes.m_listMoneyInfo.Find(change => change.m_eType == money)?.m_nValue ?? -1;

    static void Floor(VEventBuff body, short floor) => body.Put(floor);

    static Action<VEventBuff> TowerRun(short floor, bool won) =>
        body => body.Put(floor).Put(won).Put(0.8f).Put(won ? 0f : 0.5f).Put(0.5f);

    [Fact]
    public void TowerTicketsAreSpentAtTheStartAndBoughtAtASteppedPriceUpToTheDaysLimit()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_TOWER_LIST_REQ);
        for (int run = 0; run < DictTowerStatic.defaultTicket; run++)
        {
            var started = me.Game.Ask(eGS_TOWER_START_REQ, body => Floor(body, 1));
            started.Get(out short _);
            Assert.Equal(
                DictTowerStatic.defaultTicket - run - 1,
                Money(started.Get<VItemList>(), EItemType.TicketTower)
            );
            me.Game.Ask(eGS_TOWER_FINISH_REQ, TowerRun(1, won: false));
        }
        AssertRefused(me, eGS_TOWER_START_REQ, body => Floor(body, 1), eFRET_TICKET_NOT_ENOUGH);

        int cubics = Stored(me.Account.m_nAccountUID).Count(EItemType.CubicFree);
        foreach (int price in (int[])[30, 45, 60])
        {
            var paid = me.Game.Ask(eGS_TOWER_TICKET_BUY_REQ).Get<VItemList>();
            cubics -= price;
            Assert.Equal(cubics, Money(paid, EItemType.CubicFree));
        }
        AssertRefused(me, eGS_TOWER_TICKET_BUY_REQ, null, eFRET_BUY_TICKET_NOT);
    }

    [Fact]
    public void AFloorIsPlayedOnceTheOneBelowIsPassedAndARewardFloorPassesByItsFreeBoxOnce()
    {
        const short RewardFloor = 5;
        var me = Scripted("me").Join();
        AssertRefused(me, eGS_TOWER_START_REQ, body => Floor(body, 2), eFRET_PREV_DUN_NOT);
        AssertRefused(me, eGS_TOWER_SWEEP_REQ, body => Floor(body, 1), eFRET_DUN_SWEEP_NOT);
        for (short floor = 1; floor < RewardFloor; floor++)
        {
            if (floor > DictTowerStatic.defaultTicket)
                me.Game.Ask(eGS_TOWER_TICKET_BUY_REQ);
            me.Game.Ask(eGS_TOWER_START_REQ, body => Floor(body, floor));
            me.Game.Ask(eGS_TOWER_FINISH_REQ, TowerRun(floor, won: true));
            me.Game.Ask(eGS_TOWER_SWEEP_REQ, body => Floor(body, floor));
        }
        AssertRefused(me, eGS_TOWER_SWEEP_REQ, body => Floor(body, 4), eFRET_DUN_SWEEP_NOT);
        AssertRefused(me, eGS_TOWER_START_REQ, body => Floor(body, RewardFloor), eFRET_PREV_DUN_NOT);
        AssertRefused(me, eGS_TOWER_FLOOR_REWARD_BUY_REQ, body => Floor(body, RewardFloor), eFRET_REWARD_RECEIPT_NOT);

        // The lobby moves on from a reward floor without a word, so the floor above is open at once.
        me.Game.Ask(eGS_TOWER_TICKET_BUY_REQ);
        me.Game.Ask(eGS_TOWER_START_REQ, body => Floor(body, RewardFloor + 1));
        me.Game.Ask(eGS_TOWER_FLOOR_REWARD_REQ, body => Floor(body, RewardFloor));
        AssertRefused(me, eGS_TOWER_FLOOR_REWARD_REQ, body => Floor(body, RewardFloor), eFRET_REWARD_RECEIPT_ALREADY);
        var boxes = me.Game.Ask(eGS_TOWER_FLOOR_REWARD_BUY_REQ, body => Floor(body, RewardFloor));
        Assert.Equal((RewardFloor, (byte)1), (boxes.Get<short>(), boxes.Get<byte>()));

        var climb = Stored(me.Account.m_nAccountUID).Tower;
        Assert.True(climb.IsPassed(RewardFloor) && climb.BestFloor == RewardFloor);
        Assert.InRange(climb.HpRate, 0.79f, 0.81f);
    }

    /// <summary>The highest floor is the highest won: a lost run does not raise it, nor does taking a reward later.</summary>
    [Fact]
    public void TheHighestFloorIsTheHighestWon()
    {
        var me = Scripted("me").Join();
        short Best() => Stored(me.Account.m_nAccountUID).Tower.BestFloor;
        me.Game.Ask(eGS_TOWER_START_REQ, body => Floor(body, 1));
        me.Game.Ask(eGS_TOWER_FINISH_REQ, TowerRun(1, won: false));
        Assert.Equal(0, Best());
        me.Game.Ask(eGS_TOWER_START_REQ, body => Floor(body, 1));
        me.Game.Ask(eGS_TOWER_FINISH_REQ, TowerRun(1, won: true));
        Assert.Equal(1, Best());
        me.Game.Ask(eGS_TOWER_SWEEP_REQ, body => Floor(body, 1));
        Assert.Equal(1, Best());
    }

    [Fact]
    public void ASeasonsRankPaysItsRewardOnceTheSeasonIsOverAndTheClimbStartsAgain()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_TOWER_START_REQ, body => Floor(body, 1));
        me.Game.Ask(eGS_TOWER_FINISH_REQ, TowerRun(1, won: true));
        me.Game.Ask(eGS_TOWER_SWEEP_REQ, body => Floor(body, 1));
        Assert.False(me.Game.Ask(eGS_TOWER_LIST_REQ).Get<VTowerInfo>().m_bSeasonReward);
        AssertRefused(me, eGS_TOWER_SEASON_REWARD_REQ, null, eFRET_REWARD_RECEIPT_NOT);

        Restart(TimeSpan.FromDays(DictTowerStatic.seasonDay));
        me = Scripted("me").Join();
        var record = me.Game.Ask(eGS_TOWER_LIST_REQ).Get<VTowerInfo>();
        Assert.True(record.m_bSeasonReward);
        Assert.Empty(record.m_dictFloorScore);
        Assert.NotEmpty(me.Game.Ask(eGS_TOWER_SEASON_REWARD_REQ).Get<VItemList>().m_listMoneyInfo);
        AssertRefused(me, eGS_TOWER_SEASON_REWARD_REQ, null, eFRET_REWARD_RECEIPT_NOT);
    }

    [Fact]
    public void TheWorldBossIsFoughtInItsOpenDaysAndPaysItsPeriodOnce()
    {
        var now = DateTimeOffset.UtcNow;
        var open = UntilTheBossIsOpen(now);
        Restart(open);
        var me = Scripted("me").Join();
        AssertRefused(me, eGS_WORLD_BOSS_FINISH_REQ, body => body.Put(1000f), eFRET_FINISH_ALREADY);
        AssertRefused(me, eGS_WORLD_BOSS_REWARD_RECEIPT_REQ, null, eFRET_REWARD_RECEIPT_NOT);
        me.Game.Ask(eGS_WORLD_BOSS_LIST_REQ);
        me.Game.Ask(eGS_WORLD_BOSS_START_REQ);
        Assert.Equal(1000f, me.Game.Ask(eGS_WORLD_BOSS_FINISH_REQ, body => body.Put(1000f)).Get<float>());
        me.Game.Ask(eGS_WORLD_BOSS_START_REQ);
        Assert.Equal(1500f, me.Game.Ask(eGS_WORLD_BOSS_FINISH_REQ, body => body.Put(500f)).Get<float>());
        Assert.Equal(1500f, me.Game.Ask(eGS_WORLD_BOSS_LIST_REQ).Get<VWorldBossInfo>().m_fMyTotScore);

        Restart(open + Until(now + open, moment => !Seasons.BossIsOpen(moment)));
        me = Scripted("me").Join();
        var list = me.Game.Ask(eGS_WORLD_BOSS_LIST_REQ).Get<VWorldBossInfo>();
        Assert.Equal((byte)EWorldBossState.Rest, list.m_byWorldBossState);
        Assert.Equal(list.m_nMyRank, list.m_nLastMyRank);
        AssertRefused(me, eGS_WORLD_BOSS_START_REQ, null, eFRET_TIME_NOT);
        AssertRefused(me, eGS_WORLD_BOSS_TICKET_BUY_REQ, null, eFRET_TIME_NOT);
        me.Game.Ask(eGS_WORLD_BOSS_REWARD_RECEIPT_REQ);
        AssertRefused(me, eGS_WORLD_BOSS_REWARD_RECEIPT_REQ, null, eFRET_REWARD_RECEIPT_NOT);
    }

    [Fact]
    public void GoldVaultsSpendTheirTicketsAtTheStartAndPayTheFirstClearOnce()
    {
        var me = Scripted("me").Join();
        AssertRefused(me, eGS_GOLD_DUN_START_REQ, body => body.Put(SilverVault), eFRET_PREV_DUN_NOT);
        var firstReward = DictDungeon.Get(CopperCellar)!.rewardBonusInfo;
        int[] cubicsGained = new int[DictStatic.goldDungeonTicket];
        for (int run = 0; run < cubicsGained.Length; run++)
        {
            int before = Stored(me.Account.m_nAccountUID).Count(EItemType.CubicFree);
            me.Game.Ask(eGS_GOLD_DUN_START_REQ, body => body.Put(CopperCellar));
            var finish = me.Game.Ask(
                eGS_GOLD_DUN_FINISH_REQ,
                body => body.Put(CopperCellar).Put((byte)2).Put(500).Put(0)
            );
            finish.Get<VDunInfo>();
            Assert.Equal(DictStatic.goldDungeonTicket - run - 1, Money(finish.Get<VItemList>(), EItemType.TicketGold));
            cubicsGained[run] = Stored(me.Account.m_nAccountUID).Count(EItemType.CubicFree) - before;
        }
        Assert.Equal([firstReward.m_nValue, 0, 0], cubicsGained);
        AssertRefused(me, eGS_GOLD_DUN_START_REQ, body => body.Put(CopperCellar), eFRET_TICKET_NOT_ENOUGH);
        AssertRefused(
            me,
            eGS_GOLD_DUN_FINISH_REQ,
            body => body.Put(CopperCellar).Put((byte)2).Put(500).Put(0),
            eFRET_FINISH_ALREADY
        );
    }

    /// <summary>
    /// The jackpot's banner names the rate at which the Snatcher's gold comes back, and the run pays it: the cellar
    /// lists 6,000 gold, the jackpot is worth 10 and three stars 1.2 times as much.
    /// </summary>
    [Fact]
    public void AGoldVaultPaysTheSnatchersGoldBackAtTheJackpotsRateAndNoMoreThanAVaultCanHold()
    {
        var me = Scripted("me").Join();
        (int Gathered, int Recovered, long Paid)[] runs = [(3000, 1500, 21_600), (600_000, 0, 72_000)];
        foreach (var (gathered, recovered, paid) in runs)
        {
            long before = Stored(me.Account.m_nAccountUID).Count(EItemType.Gold);
            me.Game.Ask(eGS_GOLD_DUN_START_REQ, body => body.Put(CopperCellar));
            me.Game.Ask(
                eGS_GOLD_DUN_FINISH_REQ,
                body => body.Put(CopperCellar).Put((byte)3).Put(gathered).Put(recovered)
            );
            Assert.Equal(paid, Stored(me.Account.m_nAccountUID).Count(EItemType.Gold) - before);
        }
    }

    [Fact]
    public void TheMazeIsClimbedStepByStepOnTodaysLadderPaysItsBonusOnceAndLimitsItsTickets()
    {
        var me = Scripted("me").Join();
        byte today = me.Account.m_byWeeklyDay;
        short second = DictWeeklyDungeonDrop.Get(today, 2)!.dunId;
        AssertRefused(me, eGS_WEEKLY_DUN_START_REQ, body => body.Put(second), eFRET_PREV_DUN_NOT);
        AssertRefused(me, eGS_WEEKLY_DUN_START_REQ, body => body.Put((short)CopperCellar), eFRET_DUN_WEEKLY_NOT);
        short first = DictWeeklyDungeonDrop.Get(today, 1)!.dunId;
        int bonus = DictDungeon.Get(first)!.rewardBonusInfo.m_nValue;
        int[] cubicsGained = new int[2];
        for (int run = 0; run < cubicsGained.Length; run++)
        {
            int before = Stored(me.Account.m_nAccountUID).Count(EItemType.CubicFree);
            me.Game.Ask(eGS_WEEKLY_DUN_START_REQ, body => body.Put(first));
            var cleared = me
                .Game.Ask(eGS_WEEKLY_DUN_FINISH_REQ, body => body.Put(first).Put((byte)3))
                .Get<VDunWeeklyInfo>();
            Assert.Equal(today, cleared.m_byWeeklyDay);
            cubicsGained[run] = Stored(me.Account.m_nAccountUID).Count(EItemType.CubicFree) - before;
        }
        Assert.Equal([bonus, 0], cubicsGained);
        me.Game.Ask(eGS_WEEKLY_DUN_START_REQ, body => body.Put(second));

        for (int bought = 0; bought < DictStatic.buyWeeklyTicketBuyMax; bought++)
            me.Game.Ask(eGS_WEEKLY_TICKET_BUY_REQ);
        AssertRefused(me, eGS_WEEKLY_TICKET_BUY_REQ, null, eFRET_BUY_TICKET_NOT);
    }
}
