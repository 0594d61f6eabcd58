namespace Kestrano;

/// <summary>One character, in the full form that its own player receives.</summary>
public sealed partial class VUnitInfo : VStructure
{
    public long uidUnit = -1;
    public short idUnit = -1;

    /// <summary>Experience; the level follows from it (<c>DictUnitLevel.CalcExp2Lv</c>).</summary>
    public int exp;

    /// <summary>Costume id of the hair chosen at creation.</summary>
    public short standardHairId = -1;

    /// <summary>Costume id of the face chosen at creation.</summary>
    public short standardFaceId = -1;
    public List<VEquipInfo> m_listEquipInfo = [];
    public List<VCostumeInfo> m_listCostumeInfo = [];
    public List<VBroachInfo> m_listBroachInfo = [];

    /// <summary>Skills by skill id.</summary>
    public Dictionary<short, VSkillInfo> m_dictSkillInfo = [];

    /// <summary>Consumables that belong to the character.</summary>
    public List<VConsumeItemInfo> m_listConsumeItemInfo = [];
    public List<VSoulStoneInfo> m_listSoulStoneInfo = [];

    /// <summary>Tutorial progress of the character, one bit per step.</summary>
    public ulong m_unTutoUnit;

    /// <summary>Armour sets in effect: set id to the equipment parts of that set that are worn.</summary>
    public Dictionary<short, List<byte>> m_dictActiveArmorSet = [];

    /// <summary>Accessory sets in effect, the same way.</summary>
    public Dictionary<short, List<byte>> m_dictActiveAcceSet = [];
    public VCostumeBonusArray m_arCostumeBonus = new();

    /// <summary>Guild skill of the character, -1 for none.</summary>
    public short m_sGuildSkillID = -1;
    public byte m_byGuildSkillLv;

    /// <summary>
    /// How often the character was returned to the start; pages show one "+" per return after the level.
    /// </summary>
    public byte m_byReturnCount;

    /// <summary>The character is locked (shown as captured).</summary>
    public bool m_bLock;

    /// <summary>Gold-dungeon tickets bought in the current period.</summary>
    public byte m_byTicketGoldBuyCount;

    /// <summary>Weekly-dungeon tickets bought in the current period.</summary>
    public byte m_byTicketWeeklyBuyCount;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(uidUnit)
            .Put(idUnit)
            .Put(exp)
            .Put(standardHairId)
            .Put(standardFaceId)
            .Put(m_listEquipInfo)
            .Put(m_listCostumeInfo)
            .Put(m_listBroachInfo)
            .Put(m_dictSkillInfo)
            .Put(m_listConsumeItemInfo)
            .Put(m_listSoulStoneInfo)
            .Put(m_unTutoUnit)
            .Put(m_dictActiveArmorSet)
            .Put(m_dictActiveAcceSet)
            .Put(m_arCostumeBonus)
            .Put(m_sGuildSkillID)
            .Put(m_byGuildSkillLv)
            .Put(m_byReturnCount)
            .Put(m_bLock)
            .Put(m_byTicketGoldBuyCount)
            .Put(m_byTicketWeeklyBuyCount);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out uidUnit)
            .Get(out idUnit)
            .Get(out exp)
            .Get(out standardHairId)
            .Get(out standardFaceId)
            .Get(m_listEquipInfo)
            .Get(m_listCostumeInfo)
            .Get(m_listBroachInfo)
            .Get(m_dictSkillInfo)
            .Get(m_listConsumeItemInfo)
            .Get(m_listSoulStoneInfo)
            .Get(out m_unTutoUnit)
            .Get(m_dictActiveArmorSet)
            .Get(m_dictActiveAcceSet)
            .Get(m_arCostumeBonus)
            .Get(out m_sGuildSkillID)
            .Get(out m_byGuildSkillLv)
            .Get(out m_byReturnCount)
            .Get(out m_bLock)
            .Get(out m_byTicketGoldBuyCount)
            .Get(out m_byTicketWeeklyBuyCount);
}
