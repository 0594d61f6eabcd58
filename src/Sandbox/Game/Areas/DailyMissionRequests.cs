using ActType = Tarnvale.Core.Foundation.DictMission.ActType;

namespace Tarnvale.Sandbox;

/// <summary>A hero's daily missions, dealt each day, and the rewards for the missions completed in a period.</summary>
static class DailyMissionRequests
{
    /// <summary>The most monsters of a kind that one run may count; a stage has fewer.</summary>
    const int MostKillsARun = 200;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_MISSION_DAILY_LIST_REQ, List);
        routes.Add(eGS_MISSION_DAILY_ACCEPT_REQ, Accept);
        routes.Add(eGS_MISSION_DAILY_UPDATE_REQ, Report);
        routes.Add(eGS_MISSION_DAILY_REWARD_RECEIPT_REQ, Reward);
        routes.Add(eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ, RewardCount);
    }

    static void List(Request request)
    {
        var daily = DailyDeal.Today(request.Hero, request.Now);
        request.Answer.Put(request.Body.Get<bool>()).Put(daily.Missions).Put(daily.Count);
    }

    static void Accept(Request request)
    {
        var mission = ReadMission(request);
        Refusal.Unless(!mission.m_bProgress, eFRET_MISSION_ALREADY_EXIST);
        mission.m_bProgress = true;
        request.Answer.Put(mission.m_sMissionDailyID);
    }

    /// <summary>
    /// The client counts the monsters that fell in a stage, a floor or a boss fight that it played alone, and reports
    /// them as the fight ends. Nothing else is believed, nor a report with no run open, nor more than a run can hold.
    /// </summary>
    static void Report(Request request)
    {
        request.Body.Get(out short deed).Get(out int amount);
        if ((ActType)deed is not (ActType.MonsterKill or ActType.EliteMonKill) || amount <= 0)
            return;
        if (!HasRunOpen(request.Account))
        {
            Ignore(request, deed, amount, "with no run open");
            return;
        }
        var kills = request.Account.Visit.Kills;
        int counted = Math.Min(amount, MostKillsARun - kills.GetValueOrDefault(deed));
        if (counted < amount)
            Ignore(request, deed, amount - counted, "beyond what a run holds");
        if (counted <= 0)
            return;
        kills[deed] = kills.GetValueOrDefault(deed) + counted;
        Deeds.Record(request, (ActType)deed, counted);
    }

    /// <summary>Whether a dungeon, a floor of the tower or a fight with the world boss has been started and not finished.</summary>
    static bool HasRunOpen(Account account) =>
        account.Visit.Dungeon is not null || account.Tower.Running is not null || account.WorldBoss.Running is not null;

    static void Ignore(Request request, short deed, int amount, string why) =>
        request.Realm.Log.WriteLine($"ignored {eGS_MISSION_DAILY_UPDATE_REQ}: {amount} of {(ActType)deed} {why}");

    /// <summary>Handed out by the mission's NPC once its goal is reached.</summary>
    static void Reward(Request request)
    {
        var mission = ReadMission(request);
        Refusal.Unless(
            mission.m_bProgress && mission.m_nProgressCount >= mission.m_nGoalCount,
            eFRET_REWARD_RECEIPT_NOT
        );
        Refusal.Unless(!mission.m_bRewardReceipt, eFRET_REWARD_RECEIPT_ALREADY);
        mission.m_bRewardReceipt = true;
        Deeds.Record(request, ActType.MissionComplete);
        var count = DailyDeal.Today(request.Hero, request.Now).Count;
        count.m_sDailyProgressCount++;
        count.m_sWeekProgressCount++;
        count.m_sMonthProgressCount++;
        var level = DictUnitLevel.CalcExp2Lv(request.Hero.Info.exp);
        request.Inventory.GainExperience(level.missionDailyRewardExp);
        request.Inventory.Earn(EItemType.Gold, level.missionDailyRewardGold);
        request.Inventory.Give(DictMissionDaily.Get(mission.m_sMissionDailyID)!.rewardList);
        request.Answer.Put(mission.m_sMissionDailyID).Put(request.Inventory.Changes);
    }

    /// <summary>Pays the lowest step of a period that has been reached and not paid; the steps go in order.</summary>
    static void RewardCount(Request request)
    {
        request.Body.Get(out byte period).Get(out short missions);
        var count = DailyDeal.Today(request.Hero, request.Now).Count;
        var (done, received) = Period(count, period);
        var step = DictMissionDailyCount.GetListByType(period).Find(row => row.missionCount == missions);
        Refusal.Unless(step is not null && done >= missions, eFRET_REWARD_RECEIPT_NOT);
        Refusal.Unless(received < missions, eFRET_REWARD_RECEIPT_ALREADY);
        Refusal.Unless(
            DictMissionDailyCount.GetEnableRewardCount(period, received) == missions,
            eFRET_REWARD_RECEIPT_NOT
        );
        SetReceived(count, period, missions);
        request.Inventory.Give(step.reward);
        request.Answer.Put(period).Put(missions).Put(request.Inventory.Changes);
    }

    static (short Done, short Received) Period(VMissionDailyCountInfo count, byte period) =>
        period switch
        {
            1 => (count.m_sDailyProgressCount, count.m_sDailyRewardReceiveCount),
            2 => (count.m_sWeekProgressCount, count.m_sWeekRewardReceiveCount),
            3 => (count.m_sMonthProgressCount, count.m_sMonthRewardReceiveCount),
            _ => throw new Refusal(eFRET_REWARD_RECEIPT_NOT),
        };

    static void SetReceived(VMissionDailyCountInfo count, byte period, short missions)
    {
        if (period == 1)
            count.m_sDailyRewardReceiveCount = missions;
        else if (period == 2)
            count.m_sWeekRewardReceiveCount = missions;
        else
            count.m_sMonthRewardReceiveCount = missions;
    }

    static VMissionDailyInfo ReadMission(Request request)
    {
        short id = request.Body.Get<short>();
        return DailyDeal.Today(request.Hero, request.Now).Missions.Find(mission => mission.m_sMissionDailyID == id)
            ?? throw new Refusal(eFRET_MISSION_NOT_EXIST);
    }
}
