/*
 * Runs a hero's story missions from acceptance through reported progress to the reward. A hero's
 * Missions holds the running missions and also the rewarded ones, told apart by the receipt flag,
 * while MissionClears counts the stages won for those still running. NoteClear raises that count,
 * and Advance uses it to limit what the client may report. Handlers find the mission's row with
 * ReadMission, then its running entry with Running.
 */
namespace Tarnvale.Sandbox;

/// <summary>Story missions, whose progress the client reports.</summary>
static class MissionRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_MISSION_ACCEPT_REQ, Accept);
        routes.Add(eGS_MISSION_CANCEL_REQ, Cancel);
        routes.Add(eGS_MISSION_UPDATE_REQ, Advance);
        routes.Add(eGS_MISSION_REWARD_REQ, Reward);
    }

    static void Accept(Request request)
    {
        var (row, hero) = (ReadMission(request), request.Hero);
        // Rewarded missions stay in the hero's list, so they can be offered to CheckEnable here,
        // and the check below keeps them from being accepted twice.
        List<short> rewarded =
        [
            .. hero.Missions.Values.Where(done => done.m_bRewardReceipt).Select(done => done.m_sMissionID),
        ];
        Refusal.Unless(!hero.Missions.ContainsKey(row.id), eFRET_MISSION_ALREADY_EXIST);
        Refusal.Unless(row.CheckEnable(hero.Level, rewarded), eFRET_MISSION_NOT_EXIST);
        hero.Missions[row.id] = new VMissionInfo { m_sMissionID = row.id };
        // Clears start from zero, so stages won before the acceptance never count.
        hero.MissionClears.Remove(row.id);
        request.Answer.Put(row.id);
    }

    static void Cancel(Request request)
    {
        // Running refuses a rewarded mission, so cancelling cannot erase the record that Accept
        // relies on. A cancelled one may be accepted again, from zero.
        var mission = Running(request.Hero, ReadMission(request));
        request.Hero.Missions.Remove(mission.m_sMissionID);
        request.Hero.MissionClears.Remove(mission.m_sMissionID);
        request.Answer.Put(mission.m_sMissionID);
    }

    /// <summary>
    /// Adds the client's reported step, held to the goal and to the clears the server has seen.
    /// With a goal of 3, a count of 1 and 2 clears, a report of 5 gives min(6, min(3, 2)) = 2.
    /// Another report is then refused until a further clear is noted.
    /// </summary>
    static void Advance(Request request)
    {
        var row = ReadMission(request);
        var mission = Running(request.Hero, row);
        int count = request.Body.Get<int>();
        int borneOut = MostBorneOut(row, request.Hero);
        Refusal.Unless(count > 0 && mission.m_nCount < borneOut, eFRET_FAILED);
        // The sum is made as a long, since a huge reported count would overflow an int and turn
        // negative.
        mission.m_nCount = (int)Math.Min((long)mission.m_nCount + count, Math.Min(row.goal, borneOut));
        request.Answer.Put(row.id).Put(mission.m_nCount);
    }

    static void Reward(Request request)
    {
        var row = ReadMission(request);
        var mission = Running(request.Hero, row);
        Refusal.Unless(mission.m_nCount >= row.goal, eFRET_REWARD_RECEIPT_NOT);
        // The flag ends the mission but its entry remains, so a second claim is refused by
        // Running.
        mission.m_bRewardReceipt = true;
        request.Hero.MissionClears.Remove(row.id);
        Deeds.Record(request, DictMission.ActType.MissionComplete);
        request.Inventory.Earn(EItemType.Gold, row.rewardGold);
        request.Inventory.GainExperience(row.rewardExp);
        request.Inventory.Give(row.rewardList);
        request.Answer.Put(row.id).Put(request.Inventory.Changes);
    }

    /// <summary>Counts a won run of a stage towards the running story missions that ask to clear it.</summary>
    public static void NoteClear(Hero hero, DictDungeon dungeon)
    {
        // Only MissionClears is written here, so the walk over Missions stays valid. One win can
        // count for several missions.
        foreach (var mission in hero.Missions.Values.Where(mission => !mission.m_bRewardReceipt))
            if (DictMission.Get(mission.m_sMissionID) is { } row && AsksToClear(row, dungeon))
                hero.MissionClears[row.id] = hero.MissionClears.GetValueOrDefault(row.id) + 1;
    }

    /// <summary>
    /// Of all that missions count, the server sees only the stages that were won, and a mission counts those won since
    /// it was accepted.
    /// </summary>
    static int MostBorneOut(DictMission row, Hero hero) =>
        StageKind(row) is null ? int.MaxValue : hero.MissionClears.GetValueOrDefault(row.id);

    /// <summary>
    /// Both kind and id must match, so an elite win does not count for a mission that asks for a
    /// normal stage.
    /// </summary>
    static bool AsksToClear(DictMission row, DictDungeon dungeon) =>
        StageKind(row) == dungeon.eDunType && row.targetID == dungeon.id;

    /// <returns>Null for a mission that asks to clear no stage.</returns>
    static EDunType? StageKind(DictMission row) =>
        (DictMission.ActType)row.actType switch
        {
            DictMission.ActType.NormalDunClear_ID => EDunType.eNormal,
            DictMission.ActType.EliteDunClear_ID => EDunType.eElite,
            _ => null,
        };

    /// <summary>
    /// Reading consumes the mission id from the body, so call this once per request and before
    /// reading what follows, such as the count in Advance.
    /// </summary>
    static DictMission ReadMission(Request request) =>
        DictMission.Get(request.Body.Get<short>()) ?? throw new Refusal(eFRET_MISSION_NOT_EXIST);

    /// <summary>
    /// Tells a mission that was not accepted from one already rewarded, with a different refusal
    /// for each.
    /// </summary>
    static VMissionInfo Running(Hero hero, DictMission row)
    {
        var mission = hero.Missions.GetValueOrDefault(row.id) ?? throw new Refusal(eFRET_MISSION_NOT_EXIST);
        Refusal.Unless(!mission.m_bRewardReceipt, eFRET_REWARD_RECEIPT_ALREADY);
        return mission;
    }
}
