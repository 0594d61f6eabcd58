namespace Tarnvale.Client.Session;

// Cleared dungeons and their best star ratings.
partial class AccountData
{
    public static VDunListInfo dunListInfo
    {
        get => AccountInfo.vDunListInfo;
        set => AccountInfo.vDunListInfo = value;
    }

    public static void SetFinishedDun(EDunType type, VDunInfo info)
    {
        if (ClearedDungeons(type) is not { } cleared)
            return;
        if (!cleared.TryGetValue(info.m_sDunID, out var best) || info.m_byStar > best.m_byStar)
            cleared[info.m_sDunID] = info;
    }

    public static void SetFinishedWeeklyDun(byte byDay, VDunWeeklyInfo info)
    {
        if (!dunListInfo.m_dictDunWeek.TryGetValue(info.m_sDunID, out var clears))
            dunListInfo.m_dictDunWeek[info.m_sDunID] = clears = [];

        int index = clears.FindIndex(clear => clear.m_byWeeklyDay == byDay);
        if (index < 0)
            clears.Add(info);
        else if (info.m_byStar > clears[index].m_byStar)
            clears[index] = info;
    }

    public static bool CheckFinishedDun(EDunType type, short id) => ClearedDungeons(type)?.ContainsKey(id) ?? false;

    /// <summary>Whether the last normal dungeon of the episode, which this elite dungeon follows, is cleared.</summary>
    public static bool CheckFinishedEliteDun(DictDungeon dict) =>
        CheckFinishedDun(EDunType.eNormal, dict.previd)
        && dict.previd == DictDungeon.GetLastDunIDByEpisode((byte)EDunType.eNormal, dict.episode);

    public static byte GetDunStar(EDunType type, short id) =>
        ClearedDungeons(type)?.GetValueOrDefault(id)?.m_byStar ?? 0;

    public static byte GetWeeklyDunStar(byte byDay, short id) =>
        dunListInfo.m_dictDunWeek.GetValueOrDefault(id)?.Find(clear => clear.m_byWeeklyDay == byDay)?.m_byStar ?? 0;

    public static List<VDunWeeklyInfo> GetFinishedWeeklyDunList(byte byDay) =>
        [
            .. dunListInfo
                .m_dictDunWeek.Values.SelectMany(clears => clears)
                .Where(clear => clear.m_byWeeklyDay == byDay)
                .OrderBy(clear => clear.m_sDunID),
        ];

    public static byte GetLastClearDunEpisode() =>
        dunListInfo.m_dictDunNormal.Keys.Max(id => DictDungeon.Get(id)?.episode) ?? 0;

    static Dictionary<short, VDunInfo>? ClearedDungeons(EDunType type) =>
        type switch
        {
            EDunType.eNormal => dunListInfo.m_dictDunNormal,
            EDunType.eElite => dunListInfo.m_dictDunElite,
            EDunType.eGold => dunListInfo.m_dictDunGold,
            _ => null,
        };
}
