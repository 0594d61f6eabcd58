namespace Kestrano;

/// <summary>The account's dungeon progress.</summary>
public sealed class VDunListInfo : VStructure
{
    /// <summary>Cleared normal dungeons, keyed by dungeon id.</summary>
    public Dictionary<short, VDunInfo> m_dictDunNormal = [];
    public Dictionary<short, VDunInfo> m_dictDunElite = [];
    public Dictionary<short, VDunInfo> m_dictDunGold = [];

    /// <summary>Weekly dungeons: per dungeon id, one entry per weekday on which it was cleared.</summary>
    public Dictionary<short, List<VDunWeeklyInfo>> m_dictDunWeek = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_dictDunNormal).Put(m_dictDunElite).Put(m_dictDunGold).Put(m_dictDunWeek);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(m_dictDunNormal).Get(m_dictDunElite).Get(m_dictDunGold).Get(m_dictDunWeek);
}
