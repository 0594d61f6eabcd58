/*
 * Groups item changes by kind in seven lists that travel together. Serialize and Deserialize name
 * the lists in the same order, while GetAllList joins them into one list of the base type. That
 * joined list is new but holds the same entry objects, so changing an entry there changes it in
 * the bundle too.
 */
namespace Kestrano;

/// <summary>A bundle of item changes.</summary>
public sealed class VItemList : VStructure
{
    public List<VItemInfo> m_listMoneyInfo = [];
    public List<VLevelInfo> m_listLevelInfo = [];
    public List<VEquipInfo> m_listEquipInfo = [];
    public List<VCostumeInfo> m_listCostumeInfo = [];
    public List<VBroachInfo> m_listBroachInfo = [];
    public List<VSoulStoneInfo> m_listSoulStoneInfo = [];
    public List<VConsumeItemInfo> m_listConsumeItmeInfo = [];

    /// <summary>Every entry in a new list; unlike on the wire, the level changes come last.</summary>
    public List<VItemInfo> GetAllList() =>
        [
            .. m_listMoneyInfo,
            .. m_listEquipInfo,
            .. m_listCostumeInfo,
            .. m_listBroachInfo,
            .. m_listSoulStoneInfo,
            .. m_listConsumeItmeInfo,
            .. m_listLevelInfo,
        ];

    /// <summary>
    /// No kind is written between the lists here, so a new list needs the same position in
    /// Deserialize.
    /// </summary>
    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_listMoneyInfo)
            .Put(m_listLevelInfo)
            .Put(m_listEquipInfo)
            .Put(m_listCostumeInfo)
            .Put(m_listBroachInfo)
            .Put(m_listSoulStoneInfo)
            .Put(m_listConsumeItmeInfo);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(m_listMoneyInfo)
            .Get(m_listLevelInfo)
            .Get(m_listEquipInfo)
            .Get(m_listCostumeInfo)
            .Get(m_listBroachInfo)
            .Get(m_listSoulStoneInfo)
            .Get(m_listConsumeItmeInfo);
}
