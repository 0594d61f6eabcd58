/*
 * Takes missions from briefing to reward by calling the acknowledgement methods of
 * AccountData.Mission directly, without a server. The constructor lays out a small story in the
 * tables: 1000 asks for two clears of dungeon 7, and 1001 follows it and leads to NPC 4. The state
 * lives in the static AccountData and moves only with AcceptACK, UpdateACK, RewardACK and a new
 * deal of daily missions, so the order of the calls in a test is the story that it tells.
 */
using Mission = Tarnvale.Client.Session.AccountData.Mission;

namespace Tarnvale.Client.Tests;

public sealed class MissionTests : AccountFixture
{
    const short Daily = 1;

    public MissionTests()
    {
        // NPCs 2 and 3 share a group, so either can stand for the one who finishes mission 1000.
        // NPC 4 belongs to dungeon 8, which is how a mission that targets an NPC can lead to a
        // dungeon.
        TableRows.Add(
            row => new DictNPC(row),
            "ID=1 GroupID=1",
            "ID=2 GroupID=2",
            "ID=3 GroupID=2",
            "ID=4 GroupID=4 DungeonID=8"
        );
        TableRows.Add(row => new DictDungeon(row), "ID=7 Episode=2", "ID=8 Episode=3");
        TableRows.Add(
            row => new DictMission(row),
            "ID=1000 ActType=2 TargetID=7 Goal=2 StartNpcID=1 FinishNpcID=2 AutoNext=1001",
            "ID=1001 PrevID=1000 ActType=1 TargetID=4 Goal=1 StartNpcID=2 FinishNpcID=4"
        );
        TableRows.Add(row => new DictMissionDaily(row), "ID=1 ActType=8 StartNpcID=1");
        // The unit is selected after the rows are in place, and with empty lists, so no mission
        // starts out accepted or rewarded.
        AccountData.OnSelectedUnit(hero.idUnit, [], []);
    }

    [Fact]
    public void AStoryRunsFromBriefingToRewardAndUnlocksTheNext()
    {
        // 1001 names 1000 as its PrevID, so it has no state to show until 1000 is rewarded.
        Assert.Equal((EMissionState.Briefing, EMissionState.None), (Mission.GetState(1000), Mission.GetState(1001)));
        Assert.Equal(1000, Assert.Single(Mission.GetNpcMissions(1, 1)).id);

        Mission.AcceptACK(1000);
        Mission.UpdateACK(DictMission.ActType.NormalDunClear_ID, 7, 1);
        Assert.Equal(EMissionState.OnGoing, Mission.GetState(1000));
        Assert.Empty(Mission.GetNpcMissions(2, 1));

        Mission.UpdateACK(DictMission.ActType.NormalDunClear_ID, 7, 2);
        // The state depends on who is asked. The goal of 2 is met, but NPC 1 only started the
        // mission and still sees it as ongoing, while NPC 3 sees it complete through the group it
        // shares with NPC 2.
        Assert.Equal(EMissionState.OnGoing, Mission.GetStateNpc(1000, 1));
        Assert.Equal(EMissionState.Complete, Mission.GetStateNpc(1000, 3));
        Assert.Equal(1000, Mission.GetAutoStartMissionID(2));

        Mission.RewardACK(1000);
        Assert.Equal(
            (EMissionState.Rewarded, EMissionState.Briefing),
            (Mission.GetState(1000), Mission.GetState(1001))
        );
        Assert.Equal(1001, Mission.GetEnableAutoNext(1000));
    }

    [Fact]
    public void OnlyAnUnfinishedStoryIsReported()
    {
        // The daily mission is accepted too, and still the first report below returns false.
        Deal(accepted: true);
        Mission.AcceptACK(1000);

        Assert.False(Mission.UpdateREQ(DictMission.ActType.GoldDunClear, -1, 1));
        // Same act but another dungeon: 8 is not the target of 1000, so nothing is reported. With
        // 7 the report goes out, until the count reaches the goal.
        Assert.False(Mission.UpdateREQ(DictMission.ActType.NormalDunClear_ID, 8, 1));
        Assert.True(Mission.UpdateREQ(DictMission.ActType.NormalDunClear_ID, 7, 1));

        Mission.UpdateACK(DictMission.ActType.NormalDunClear_ID, 7, 2);
        Assert.False(Mission.UpdateREQ(DictMission.ActType.NormalDunClear_ID, 7, 1));
    }

    [Fact]
    public void TheStoryLeadsToItsTargetAndThenToItsNpc()
    {
        Mission.AcceptACK(1000);
        Assert.True(Mission.IsMissionDungeon(7));
        // The 2 here is the Episode of dungeon 7, not its ID. The 2 expected after completion is
        // the finishing NPC's ID.
        Assert.Equal((EPathTargetType.eDungeonGate, 2), PlaceOf(1000));

        Mission.UpdateACK(DictMission.ActType.NormalDunClear_ID, 7, 2);
        Assert.False(Mission.IsMissionDungeon(7));
        Assert.Equal((EPathTargetType.eNPC, 2), PlaceOf(1000));

        Mission.RewardACK(1000);
        Mission.AcceptACK(1001);
        // 1001 targets NPC 4, whose row names dungeon 8, so the way leads to the gate of that
        // dungeon's episode, 3.
        Assert.True(Mission.IsMissionDungeon(8));
        Assert.Equal((EPathTargetType.eDungeonGate, 3), PlaceOf(1001));
    }

    [Fact]
    public void ANewDayOffersARewardedDailyMissionAgain()
    {
        hero.exp = ExpOfLevel(AccountData.DAILY_MISSION_LIMIT_LEVEL);
        // A story reward is recorded as well, to show at the end that a new deal clears the daily
        // reward and leaves this one.
        Mission.RewardACK(1000);
        Deal(accepted: true);
        Mission.RewardACK(Daily);
        Assert.Empty(Mission.GetNpcDailyMissions(1));
        Assert.False(Mission.ExistDailyMission());

        Deal(accepted: false);

        Assert.Equal(Daily, Assert.Single(Mission.GetNpcDailyMissions(1)).id);
        Assert.True(Mission.isRewarded(1000));
    }

    [Fact]
    public void OneUpdateCountsForEveryMissionOfThatActAndTheFirstFinishedOneNamesTheDungeon()
    {
        TableRows.Add(
            row => new DictMission(row),
            "ID=2000 ActType=2 TargetID=7 Goal=1 StartNpcID=1 FinishNpcID=4",
            "ID=2001 ActType=2 TargetID=7 Goal=5 StartNpcID=1 FinishNpcID=2"
        );
        foreach (short id in (short[])[1000, 2000, 2001])
            Mission.AcceptACK(id);
        // Accepting 1000 is not enough to open 1001; only its reward is.
        Assert.Equal(EMissionState.None, Mission.GetState(1001));

        Mission.UpdateACK(DictMission.ActType.NormalDunClear_ID, 7, 1);

        Assert.Equal([1, 1, 1], ((short[])[1000, 2000, 2001]).Select(Mission.GetCurrentCount));
        // One clear finishes 2000, whose goal is 1. It then leads to NPC 4 in dungeon 8, and that
        // hides dungeon 7 although 1000 and 2001 still need it.
        Assert.False(Mission.IsMissionDungeon(7));
        Assert.True(Mission.IsMissionDungeon(8));
    }

    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    public void DailyMissionsAreOfferedFromLevelTwelve(int level, int offered)
    {
        hero.exp = ExpOfLevel(level);
        Deal(accepted: false);

        Assert.Equal(offered, Mission.GetNpcDailyMissions(1).Count);
        // Holds at level 11 as well: the mission exists there, but no NPC offers it yet.
        Assert.True(Mission.ExistDailyMission());
    }

    static (EPathTargetType, int) PlaceOf(short id)
    {
        var target = VPathTarget.Get(DictMission.Get(id)!);
        return (target.EType, target.id);
    }

    /// <summary>
    /// Deals the one daily mission with its reward flag left at false, so a second call stands for
    /// a new day on which the reward can be earned again.
    /// </summary>
    static void Deal(bool accepted) =>
        AccountData.UpdateDailyMission(
            [
                new()
                {
                    m_sMissionDailyID = Daily,
                    m_nGoalCount = 3,
                    m_bProgress = accepted,
                },
            ],
            new()
        );
}
