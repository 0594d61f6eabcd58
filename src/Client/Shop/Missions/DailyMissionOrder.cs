namespace Tarnvale.Client.Shop;

/// <summary>The order of the daily missions: by state, then by the town of the start NPC, Ferrow first, then by NPC.</summary>
public sealed class DailyMissionOrder : IComparer<VMissionDailyInfo>
{
    const short FirstTown = 2;

    public static readonly DailyMissionOrder Instance = new();

    /// <summary>Within a state, a mission whose row or start NPC is missing comes first, by mission id.</summary>
    public int Compare(VMissionDailyInfo? x, VMissionDailyInfo? y)
    {
        if (x is null || y is null)
            return (x is null ? 0 : 1) - (y is null ? 0 : 1);
        if (x.m_byState != y.m_byState)
            return x.m_byState.CompareTo(y.m_byState);
        var (npcX, npcY) = (StartNpc(x), StartNpc(y));
        if (npcX is null || npcY is null)
            return npcX is null && npcY is null ? x.m_sMissionDailyID.CompareTo(y.m_sMissionDailyID)
                : npcX is null ? -1
                : 1;
        var (townX, townY) = (TownOf(npcX), TownOf(npcY));
        if (townX != townY)
            return townX == FirstTown ? -1
                : townY == FirstTown ? 1
                : townX.CompareTo(townY);
        return npcX.id.CompareTo(npcY.id);
    }

    public static short TownOf(DictNPC npc) => CommonUI.GetTempGateFieldID(npc.fieldID);

    static DictNPC? StartNpc(VMissionDailyInfo mission) =>
        DictMissionDaily.Get(mission.m_sMissionDailyID) is { } row ? DictNPC.Get(row.startNpc) : null;
}
