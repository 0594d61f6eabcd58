/*
 * Plays stages, vaults, maze steps, tower floors and social actions over a scripted player's game
 * connection, then checks how far missions, events and achievements have moved. Progress is mostly
 * read back through the same list requests that a client sends, and through the stored account
 * where the answer does not show it. The small static helpers at the end build those requests, and
 * the constants name the rows they ask about. A daily mission has to be accepted before the deed,
 * so tests accept first, act next and read last.
 */
using ActType = Tarnvale.Core.Foundation.DictMission.ActType;

namespace Tarnvale.Sandbox.Tests;

/// <summary>Story missions, daily missions, event missions and achievements, which move as the hero clears stages.</summary>
public sealed class MissionTests() : SandboxFixture(PreparedAccount.MidGame)
{
    /// <summary>
    /// Ids are only unique within their kind: 4 is both the daily mission GoodForTrade and the
    /// achievement DiligentStudent, and 1 is a stage, a daily mission, an event and an achievement.
    /// A constant therefore belongs only in requests and lookups of its own kind.
    /// </summary>
    const short Stage = 1;
    const short ShorePatrol = 1;
    const short ThinTheReeds = 2;
    const int Pathfinder = 10;
    const short LanternWeek = 1;
    const short GreatCull = 2;
    const byte Day = 1;
    const short GoodForTrade = 4;
    const int DiligentStudent = 4;
    const int FamiliarFace = 1;
    const int GoodMorningAll = 15;
    const short CountTheCoffers = 5;
    const short MapTheMaze = 6;
    const short CopperCellar = 3001;

    /// <summary>The story mission that asks to clear the second stage, which the prepared hero has cleared before.</summary>
    const short SecondStageStory = 1004;
    const short SecondStage = 2;

    /// <summary>
    /// One series of clears feeds three counters with different limits. The daily mission stops at
    /// its goal, while the event and the achievement go on counting past it.
    /// </summary>
    [Fact]
    public void ClearingAStageMovesTheAcceptedDailyMissionTheEventAndTheAchievement()
    {
        var me = Scripted("me").Join();
        var dailies = ListDailies(me);
        Assert.Equal(DictMissionDaily.GetAll().Count, dailies.Count);
        Assert.All(dailies, mission => Assert.Equal((0, false), (mission.m_nProgressCount, mission.m_bProgress)));
        // A mission that has not been accepted pays nothing, and accepting it a second time is
        // refused rather than starting it afresh.
        AssertRefused(
            me,
            eGS_MISSION_DAILY_REWARD_RECEIPT_REQ,
            body => body.Put(ShorePatrol),
            eFRET_REWARD_RECEIPT_NOT
        );
        me.Game.Ask(eGS_MISSION_DAILY_ACCEPT_REQ, body => body.Put(ShorePatrol));
        AssertRefused(me, eGS_MISSION_DAILY_ACCEPT_REQ, body => body.Put(ShorePatrol), eFRET_MISSION_ALREADY_EXIST);

        int goal = dailies.Find(mission => mission.m_sMissionDailyID == ShorePatrol)!.m_nGoalCount;
        // One run more than the goal is what tells a capped counter from an open one: with a goal
        // of 3, four clears leave the patrol at 3 and the other two at 4.
        for (int run = 0; run < goal + 1; run++)
            ClearStage(me);

        var patrol = ListDailies(me).Find(mission => mission.m_sMissionDailyID == ShorePatrol)!;
        Assert.Equal(goal, patrol.m_nProgressCount);
        var events = me.Game.Ask(eGS_EVENT_MISSION_LIST_REQ).Get<List<VEventMissionInfo>>();
        var lanterns = events.Find(evt => evt.m_sEventID == LanternWeek)!;
        // The receipt step is the next step to be paid, so it stays at 1 until a reward is
        // claimed, although the step reached has already moved past 1.
        Assert.Equal((goal + 1, (byte)1), (lanterns.m_nValue, lanterns.m_byRewardReceiptStep));
        Assert.True(lanterns.m_byStep > 1);
        var achievements = me.Game.Ask(eGS_ACHIEVE_LIST_REQ).Get<List<VAchieveInfo>>();
        var pathfinder = achievements.Find(record => record.m_nAchieveID == Pathfinder)!;
        Assert.Equal(
            (goal + 1, (byte)2, (byte)1),
            (pathfinder.m_nValue, pathfinder.m_byStep, pathfinder.m_byRewardReceiptStep)
        );
    }

    [Fact]
    public void AStoryMissionCountsOnlyTheClearsOfItsStageSinceItWasAccepted()
    {
        var me = Scripted("me").Join();
        // Claims one clear of the story mission's stage. The server checks the claim against the
        // clears it has seen itself, so the same body is refused until such a clear has happened.
        Action<VEventBuff> oneClear = body => body.Put(SecondStageStory).Put(1);
        me.Game.Ask(eGS_MISSION_ACCEPT_REQ, body => body.Put(SecondStageStory));
        AssertRefused(me, eGS_MISSION_UPDATE_REQ, oneClear, eFRET_FAILED);
        // This clears the first stage, which is not the one the mission asks for, so the claim
        // after it still fails.
        ClearStage(me);
        AssertRefused(me, eGS_MISSION_UPDATE_REQ, oneClear, eFRET_FAILED);

        ClearStage(me, SecondStage);
        // Five clears are claimed but only one was made since the acceptance, and the answer
        // grants 1. That is enough for the reward asked for next.
        var advanced = me.Game.Ask(eGS_MISSION_UPDATE_REQ, body => body.Put(SecondStageStory).Put(5));
        Assert.Equal((SecondStageStory, 1), (advanced.Get<short>(), advanced.Get<int>()));
        me.Game.Ask(eGS_MISSION_REWARD_REQ, body => body.Put(SecondStageStory));
    }

    /// <summary>
    /// Claims are tried before, at and after the moment they fall due, for the daily mission, the
    /// count of paid dailies, the event and the achievement in turn. The order of the requests
    /// matters, since each payment changes what the next claim is allowed.
    /// </summary>
    [Fact]
    public void EachReachedStepPaysOnceAndInOrder()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_MISSION_DAILY_ACCEPT_REQ, body => body.Put(ShorePatrol));
        int goal = ListDailies(me).Find(mission => mission.m_sMissionDailyID == ShorePatrol)!.m_nGoalCount;
        // The clears also have to reach the first step of the event and of the achievement, so at
        // least two are made even if the patrol's goal is one. They must stay short of the second
        // steps, whose claims are refused below.
        for (int run = 0; run < Math.Max(goal, 2); run++)
            ClearStage(me);

        // The patrol is complete here but its reward has not been taken. The count reward goes by
        // rewards received, so it is refused now and paid once the patrol's own reward has been
        // claimed.
        AssertRefused(me, eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ, Count(1), eFRET_REWARD_RECEIPT_NOT);
        Assert.NotEmpty(
            me.Game.Ask(eGS_MISSION_DAILY_REWARD_RECEIPT_REQ, body => body.Put(ShorePatrol))
                .Get(out short _)
                .Get<VItemList>()
                .GetAllList()
        );
        AssertRefused(
            me,
            eGS_MISSION_DAILY_REWARD_RECEIPT_REQ,
            body => body.Put(ShorePatrol),
            eFRET_REWARD_RECEIPT_ALREADY
        );
        // Only one daily has been paid, so the reward for three is not yet due, while the reward
        // for one is paid once and then refused as already received.
        AssertRefused(me, eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ, Count(3), eFRET_REWARD_RECEIPT_NOT);
        var paid = me.Game.Ask(eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ, Count(1));
        Assert.Equal((Day, (short)1), (paid.Get<byte>(), paid.Get<short>()));
        AssertRefused(me, eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ, Count(1), eFRET_REWARD_RECEIPT_ALREADY);

        var record = me
            .Game.Ask(eGS_EVENT_MISSION_REWARD_RECEIPT_REQ, body => body.Put(LanternWeek))
            .Get<VEventMissionInfo>();
        // The claim moved the receipt step from 1 to 2. The second step has not been reached, so
        // the next claim is refused as not due, not as already received.
        Assert.Equal((byte)2, record.m_byRewardReceiptStep);
        AssertRefused(
            me,
            eGS_EVENT_MISSION_REWARD_RECEIPT_REQ,
            body => body.Put(LanternWeek),
            eFRET_REWARD_RECEIPT_NOT
        );

        // No achievement has been claimed yet, so the level reward is not due. The single claim on
        // Pathfinder below brings the one achievement point that the stored account shows at the
        // end.
        AssertRefused(me, eGS_ACHIEVE_LV_REWARD_RECEIPT_REQ, body => body.Put((byte)1), eFRET_REWARD_RECEIPT_NOT);
        var star = me.Game.Ask(eGS_ACHIEVE_REWARD_RECEIPT_REQ, body => body.Put(Pathfinder));
        Assert.Equal((Pathfinder, (byte)2), (star.Get<int>(), star.Get<byte>()));
        AssertRefused(me, eGS_ACHIEVE_REWARD_RECEIPT_REQ, body => body.Put(Pathfinder), eFRET_REWARD_RECEIPT_NOT);
        AssertRefused(me, eGS_ACHIEVE_REWARD_RECEIPT_REQ, body => body.Put(GoodMorningAll), eFRET_REWARD_RECEIPT_NOT);
        Assert.Equal(1, Stored(me.Account.m_nAccountUID).Feats.Level.m_nAchievePoint);
    }

    [Fact]
    public void TheTurnOfTheDayDealsNewDailiesAndKeepsTheWeeksCount()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_MISSION_DAILY_ACCEPT_REQ, body => body.Put(ShorePatrol));
        ClearStage(me);
        // The player joins again after the restart, and both the account sent at login and the
        // list asked for afterwards must show the patrol no longer accepted.
        Restart(TimeSpan.FromDays(1));
        me = Scripted("me").Join();
        Assert.All(
            me.Account.m_listMissionDaily,
            mission => Assert.Equal((0, false), (mission.m_nProgressCount, mission.m_bProgress))
        );
        Assert.All(ListDailies(me), mission => Assert.False(mission.m_bProgress));
    }

    /// <summary>
    /// The stage is cleared once by hand before it is swept, so the event's value of 2 is one for
    /// the clear and one for the sweep.
    /// </summary>
    [Fact]
    public void ASweptStageCountsAsCleared()
    {
        var me = Scripted("me").Join();
        ClearStage(me);
        me.Game.Ask(eGS_NORMAL_DUN_SWEEP_REQ, body => body.Put(Stage).Put(new Dictionary<short, float>()));

        var events = me.Game.Ask(eGS_EVENT_MISSION_LIST_REQ).Get<List<VEventMissionInfo>>();
        Assert.Equal(2, events.Find(evt => evt.m_sEventID == LanternWeek)!.m_nValue);
    }

    [Fact]
    public void RaisingASkillCountsTheSkillAndTheGoldThatItCost()
    {
        var me = Scripted("me").Join();
        long uid = me.Account.m_nAccountUID;
        me.Game.Ask(eGS_MISSION_DAILY_ACCEPT_REQ, body => body.Put(GoodForTrade));
        // The skill is taken from the hero that the stored visit names. The stored account is read
        // again after the raise, so that the gold spent is a difference of two readings and the
        // test needs no price of its own.
        var stored = Stored(uid);
        short skill = stored.Heroes[stored.Visit.Hero!.Value].Info.m_dictSkillInfo.Keys.First();
        int goldBefore = stored.Count(EItemType.Gold);

        me.Game.Ask(eGS_UNIT_SKILL_LV_UP_REQ, body => body.Put(skill));

        int spent = goldBefore - Stored(uid).Count(EItemType.Gold);
        Assert.True(spent > 0);
        var trade = ListDailies(me).Find(mission => mission.m_sMissionDailyID == GoodForTrade)!;
        Assert.Equal(spent, trade.m_nProgressCount);
        var achievements = me.Game.Ask(eGS_ACHIEVE_LIST_REQ).Get<List<VAchieveInfo>>();
        var student = achievements.Find(record => record.m_nAchieveID == DiligentStudent)!;
        Assert.Equal((1, (byte)2), (student.m_nValue, student.m_byStep));
    }

    /// <summary>The cull counts every kill that the server believes, with no goal to stop it.</summary>
    [Fact]
    public void KillsCountOnlyWhileARunIsOpenAndNoMoreThanARunHolds()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_MISSION_DAILY_ACCEPT_REQ, body => body.Put(ThinTheReeds));
        // No run is open, so these kills are answered but counted nowhere, even though the mission
        // has been accepted.
        ReportKills(me, 200);
        Assert.Equal((0, 0), (Reeds(me), Culled(me)));

        StartStage(me);
        ReportKills(me, 7);
        Assert.Equal((7, 7), (Reeds(me), Culled(me)));
        // A run holds 200 kills in all, not per report: after the first 7, this huge report adds
        // only 193 and the 50 after it add nothing.
        ReportKills(me, int.MaxValue);
        ReportKills(me, 50);
        Assert.Equal(200, Culled(me));
        FinishStage(me);
        ReportKills(me, 5);
        Assert.Equal(200, Culled(me));

        // A new run brings a new allowance, so its 5 kills take the total from 200 to 205.
        StartStage(me);
        ReportKills(me, 5);
        Assert.Equal(205, Culled(me));
    }

    /// <summary>A gold vault and a step of the weekly maze, cleared, each count for the daily mission that counts them.</summary>
    [Fact]
    public void ClearingAVaultAndAMazeStepMovesTheirDailyMissions()
    {
        var me = Scripted("me").Join();
        foreach (short mission in (short[])[CountTheCoffers, MapTheMaze])
            me.Game.Ask(eGS_MISSION_DAILY_ACCEPT_REQ, body => body.Put(mission));

        me.Game.Ask(eGS_GOLD_DUN_START_REQ, body => body.Put(CopperCellar));
        // A finish that reports 0 in the byte after the vault's id does not count as a clear. The
        // second run reports 2 there and does.
        me.Game.Ask(eGS_GOLD_DUN_FINISH_REQ, body => body.Put(CopperCellar).Put((byte)0).Put(100).Put(0));
        Assert.Equal(0, Progress(me, CountTheCoffers));
        me.Game.Ask(eGS_GOLD_DUN_START_REQ, body => body.Put(CopperCellar));
        me.Game.Ask(eGS_GOLD_DUN_FINISH_REQ, body => body.Put(CopperCellar).Put((byte)2).Put(100).Put(0));
        // The maze step has to come from the ladder of the account's own weekly day, so it is
        // looked up rather than fixed.
        short step = DictWeeklyDungeonDrop.Get(me.Account.m_byWeeklyDay, 1)!.dunId;
        me.Game.Ask(eGS_WEEKLY_DUN_START_REQ, body => body.Put(step));
        me.Game.Ask(eGS_WEEKLY_DUN_FINISH_REQ, body => body.Put(step).Put((byte)3));

        Assert.Equal((1, 1), (Progress(me, CountTheCoffers), Progress(me, MapTheMaze)));
    }

    /// <summary>
    /// A guild check-in, a floor of the tower won and swept and the friend points of a gift each count for the
    /// achievement that counts them.
    /// </summary>
    [Fact]
    public void CheckingInWinningAndSweepingAFloorAndEarningFriendPointsMoveTheirAchievements()
    {
        // Each deed needs the one before it: the guild exists before the check-in, the floor is
        // won before it is swept, and the two are friends before the gift is sent and received.
        // The win and the sweep both count for the tower, hence 2.
        var (me, friend) = (Scripted("me").Join(), Scripted("friend").Join("Sorrel"));
        me.FoundGuild("Otters");
        me.Game.Ask(eGS_GUILD_ATTEND_REQ);
        const short FirstFloor = 1;
        me.Game.Ask(eGS_TOWER_START_REQ, body => body.Put(FirstFloor));
        me.Game.Ask(eGS_TOWER_FINISH_REQ, body => body.Put(FirstFloor).Put(true).Put(1f).Put(0f).Put(1f));
        me.Game.Ask(eGS_TOWER_SWEEP_REQ, body => body.Put(FirstFloor));
        friend.ApplyTo(me.Nick);
        me.AcceptApplicants();
        friend.SendGifts();
        me.Game.Ask(eGS_FRIEND_GIFT_RECEIVE_REQ, body => body.Put(friend.Account.m_nAccountUID));

        Assert.Equal(
            (1, 2, DictStatic.friendGiftReceivePoint),
            (Counted(me, ActType.HelloToGuild), Counted(me, ActType.TowerClear), Counted(me, ActType.FriendPointGet))
        );
    }

    /// <summary>Each day on which the account signs in counts once, and so does a day that turns while it is in.</summary>
    [Fact]
    public void EachDayOfSigningInCountsOnce()
    {
        // Two logins on the same day count once.
        Scripted("me").Join();
        var me = Scripted("me").Join();
        Assert.Equal(1, Counted(me, ActType.LoginCount));

        Restart(TimeSpan.FromDays(1));
        me = Scripted("me").Join();
        Assert.Equal(2, Counted(me, ActType.LoginCount));
        Restart(TimeSpan.FromDays(2));
        me = Scripted("me").Join();
        Restart(TimeSpan.FromDays(3));
        // The fourth day is reached without a login: a new connection presents the reconnect value
        // from the login before the restart, then asks for the new day's data. The count is read
        // from the store, because the player's own connection dates from before that restart.
        using var stayed = new ScriptedConnection(Options.Ports.Game);
        stayed.Ask(
            eGS_RECONNECTION_CHECK_REQ,
            body => body.Put(me.Account.m_nReconnectValue).Put(me.Account.m_nAccountUID)
        );
        stayed.Ask(eGS_NEXT_DAY_INIT_DATA_UPDATE_REQ);
        Assert.Equal(4, Stored(me.Account.m_nAccountUID).Feats.Achievement(FamiliarFace).m_nValue);
    }

    /// <summary>The gold and the pieces that a request gives count for the achievements of a purse and of finds.</summary>
    [Fact]
    public void TheGoldAndThePiecesThatALetterGivesMoveTheAchievementsOfTheirFinds()
    {
        var me = Scripted("me").Join();
        // Takes the first piece of equipment for that part, so the test depends on no particular
        // id. The table may hold empty rows, which the null check passes over.
        short Piece(EEquipPartType part) => DictEquip.GetAll().First(row => row?.ePart == part).id;
        List<VItemInfo> attachments =
        [
            new((byte)EItemType.Gold, 0, 1_500),
            new((byte)EItemType.Equip, Piece(EEquipPartType.eWeapon), 2),
            new((byte)EItemType.Equip, Piece(EEquipPartType.eBody), 1),
            new((byte)EItemType.Equip, Piece(EEquipPartType.eRing), 1),
        ];
        // The letter is put straight into the stored mail, and its id is then found through the
        // post list by its four attachments. No other letter in the list may have four, or the
        // lookup throws.
        Store(store =>
        {
            var account = store.Find(me.Account.m_nAccountUID)!;
            account.Mail.Add(
                new Letter(account.NextUid(), Letter.ForAccount, "MAIL_GUILD", DateTimeOffset.UtcNow, attachments)
            );
        });
        long letter = me
            .Game.Ask(eGS_POST_LIST_REQ)
            .Get<List<VPostInfo>>()
            .Single(letter => letter.m_listItemInfo.Count == attachments.Count)
            .m_nPostUID;
        me.Game.Ask(eGS_POST_RECEIPT_REQ, body => body.Put(letter));

        // Quantities count, not attachments: one entry of two weapons gives 2. The body piece
        // counts as armor and the ring does not, so armor stays at 1.
        Assert.Equal(
            (1_500, 2, 1),
            (Counted(me, ActType.GoldGet), Counted(me, ActType.WeaponGet), Counted(me, ActType.ArmorGet))
        );
    }

    /// <summary>What the achievement that counts the deed has counted.</summary>
    static int Counted(ScriptedPlayer me, ActType deed) =>
        me.Game.Ask(eGS_ACHIEVE_LIST_REQ)
            .Get<List<VAchieveInfo>>()
            .Find(record => DictAchieve.Get(record.m_nAchieveID)!.type == (byte)deed)
            ?.m_nValue
        ?? 0;

    /// <summary>
    /// The mission must be among the day's dailies, since a missing one throws here instead of
    /// reading as zero.
    /// </summary>
    static int Progress(ScriptedPlayer me, short mission) =>
        ListDailies(me).Find(daily => daily.m_sMissionDailyID == mission)!.m_nProgressCount;

    static int Reeds(ScriptedPlayer me) =>
        ListDailies(me).Find(mission => mission.m_sMissionDailyID == ThinTheReeds)!.m_nProgressCount;

    /// <summary>
    /// An event missing from the list reads as zero, so this can be asked before any kill has
    /// counted.
    /// </summary>
    static int Culled(ScriptedPlayer me) =>
        me.Game.Ask(eGS_EVENT_MISSION_LIST_REQ)
            .Get<List<VEventMissionInfo>>()
            .Find(evt => evt.m_sEventID == GreatCull)
            ?.m_nValue
        ?? 0;

    static void ReportKills(ScriptedPlayer me, int kills) =>
        me.Game.Ask(eGS_MISSION_DAILY_UPDATE_REQ, body => body.Put((short)ActType.MonsterKill).Put(kills));

    /// <summary>
    /// The answer carries a flag ahead of the list, which has to be read off first for the list to
    /// be read correctly.
    /// </summary>
    static List<VMissionDailyInfo> ListDailies(ScriptedPlayer me) =>
        me.Game.Ask(eGS_MISSION_DAILY_LIST_REQ, body => body.Put(true)).Get(out bool _).Get<List<VMissionDailyInfo>>();

    /// <summary>
    /// Opens and closes the run in one go. A test that reports kills calls the two halves itself,
    /// because kills count only between them.
    /// </summary>
    static void ClearStage(ScriptedPlayer me, short stage = Stage)
    {
        StartStage(me, stage);
        FinishStage(me, stage);
    }

    static void StartStage(ScriptedPlayer me, short stage = Stage) =>
        me.Game.Ask(eGS_NORMAL_DUN_START_REQ, body => body.Put(stage));

    static void FinishStage(ScriptedPlayer me, short stage = Stage) =>
        me.Game.Ask(
            eGS_NORMAL_DUN_FINISH_REQ,
            report =>
                report
                    .Put(stage)
                    .Put((byte)3)
                    .Put(true)
                    .Put(60)
                    .Put(new Dictionary<short, float>())
                    .Put(false)
                    .Put((byte)0)
        );

    /// <summary>
    /// Builds the body for claiming the reward for a number of paid dailies. The answer repeats
    /// both values in the same order.
    /// </summary>
    static Action<VEventBuff> Count(short missions) => body => body.Put(Day).Put(missions);
}
