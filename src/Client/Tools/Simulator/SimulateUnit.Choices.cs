namespace TarvSimulator;

// What a player would play next.
public sealed partial class SimulateUnit
{
    /// <summary>True from level 12 while the day has daily missions left to play.</summary>
    /// <remarks>A table of fewer than ten leaves the day's dailies done once each has been played.</remarks>
    public bool remainDailyMission =>
        unitlevel >= DAILY_MISSION_LEVEL && m_completeDaily.Count < DAILY_MISSION_MAX && GetEnableDaily() is not null;

    public DictMission? GetEnableStory()
    {
        var open = DictMission.GetEnableMissions(unitlevel, m_completeMission);
        return open.Find(mission => mission.attr == (int)DictMission.Attr.Story);
    }

    public DictMissionDaily? GetEnableDaily()
    {
        foreach (var mission in DictMissionDaily.GetAll().Values)
            if (!m_completeDaily.Contains(mission.id))
                return mission;
        return null;
    }

    /// <summary>The open normal dungeon of the highest required level; of equals, the one with the higher id.</summary>
    public DictDungeon? GetBestDungeon()
    {
        DictDungeon? best = null;
        foreach (var dungeon in DictDungeon.GetListByType((byte)EDunType.eNormal))
            if (CheckDungeon(dungeon) && (best is null || dungeon.requireLevel >= best.requireLevel))
                best = dungeon;
        return best;
    }

    public bool CheckDungeon(DictDungeon dungeon) =>
        unitlevel >= dungeon.requireLevel && (dungeon.previd == 0 || m_dunClearList.Contains(dungeon.previd));

    /// <summary>
    /// What the choice of a dungeon rests on: the level, the experience while it may still raise the level, and the
    /// dungeons cleared. A run that leaves it as it was will be followed by the same run for good.
    /// </summary>
    public (short Level, int Experience, int Cleared) Standing =>
        (unitlevel, unitlevel < DictUnitLevel.maxLv ? exp : 0, m_dunClearList.Distinct().Count());

    /// <summary>
    /// Whether the character could ever enter it: no level on its way asks more than the level table holds, and every
    /// dungeon before it is a normal one, which alone the character plays.
    /// </summary>
    public static bool CanEverEnter(DictDungeon dungeon)
    {
        HashSet<short> seen = [];
        for (var step = dungeon; step.requireLevel <= DictUnitLevel.maxLv && seen.Add(step.id); )
        {
            if (step.previd == 0)
                return true;
            if (DictDungeon.Get(step.previd) is not { eDunType: EDunType.eNormal } previous)
                return false;
            step = previous;
        }
        return false;
    }
}
