/*
 * Files the rows of the data tables in static creators and makes computer-played heroes from them.
 * The other GetBotInfo overloads end in the last one, which runs InitSetting on first use and then
 * replaces equipment and skills. Broaches and soul stones are left empty there and come from
 * GetSettingBroach and GetSettingSoulStone. The GetSetting methods do not build the lookups
 * themselves and return empty collections until InitSetting has run.
 */
using Tarnvale.Core.Room;

namespace Universal;

/// <summary>Generates the hero records of computer-played opponents from the data tables.</summary>
public static class UniversalBot
{
    const string HairStyles = "ABC";
    const int LookVariants = 3;
    const byte SecondRing = 2;

    static readonly (byte Category, int Count)[] SoulStoneCounts = [(1, 20), (2, 16)];

    static readonly Dictionary<short, EquipmentCreater> dicEquipmentCreater = [];
    static BroachCreater broachCreater = new();
    static SoulStoneCreater soulStoneCreater = new();
    static SkillCreater skillCreater = new();
    /// <summary>
    /// Set as the last step of InitSetting, so a build that throws is tried again by the next
    /// GetBotInfo.
    /// </summary>
    static bool init;

    /// <summary>Builds the lookups anew from the loaded tables.</summary>
    public static void InitSetting()
    {
        SetEquipmentCreater();
        SetBroachCreater();
        SetSoulStoneCreater();
        SetSkillCreater();
        // Without clearing, a second build would file each option twice, and DrawOptions, which
        // removes one copy a draw, could give an item the same option twice.
        MagicEffectCreater.Clear();
        DictEquipOption.GetAll().ForEach(MagicEffectCreater.Add);
        init = true;
    }

    /// <summary>A new hero with a random hairstyle and face.</summary>
    public static VUnitInfo GetBotInfo(long uid, short id, int exp, byte bySetting)
    {
        // Next excludes its upper bound, so the names run from Hair_A0 to Hair_C2 and from Face_0
        // to Face_2.
        var ran = Random.Shared;
        var info = new VUnitInfo
        {
            uidUnit = uid,
            idUnit = id,
            standardHairId = DictCostume.GetSingleByType(
                id,
                $"Hair_{HairStyles[ran.Next(HairStyles.Length)]}{ran.Next(LookVariants)}"
            ),
            standardFaceId = DictCostume.GetSingleByType(id, $"Face_{ran.Next(LookVariants)}"),
        };
        return GetBotInfo(info, exp, bySetting);
    }

    /// <summary>Rewrites a hero at the top of the setting's own level, or of the highest level that there is.</summary>
    public static VUnitInfo GetBotInfo(VUnitInfo info, byte bySetting)
    {
        var level = DictUnitLevel.Get(BotSettingInfo.GetLevel(bySetting)) ?? DictUnitLevel.CalcExp2Lv(int.MaxValue);
        // One point below the level's exp; the last overload turns this exp back into a level for
        // the skills.
        return GetBotInfo(info, level.exp - 1, bySetting);
    }

    /// <summary>Replaces a hero's equipment, skills and growth; its looks stay.</summary>
    public static VUnitInfo GetBotInfo(VUnitInfo info, int exp, byte bySetting)
    {
        if (!init)
            InitSetting();
        info.exp = exp;
        info.m_listEquipInfo = GetSettingEquipment(info.idUnit, bySetting);
        info.m_dictSkillInfo = GetSettingSkill(info.idUnit, DictUnitLevel.CalcExp2Lv(exp).lv);
        (info.m_listBroachInfo, info.m_listSoulStoneInfo) = ([], []);
        (info.m_dictActiveArmorSet, info.m_dictActiveAcceSet) = ([], []);
        (info.m_sGuildSkillID, info.m_byGuildSkillLv, info.m_byReturnCount) = (-1, 0, 0);
        return info;
    }

    public static List<VEquipInfo> GetSettingEquipment(short unitId, byte bySetting)
    {
        List<VEquipInfo> pieces = [];
        if (!dicEquipmentCreater.TryGetValue(unitId, out var creater))
            return pieces;
        for (byte slot = 1; slot <= UniversalBuffStat.EquipmentSlots; slot++)
        {
            // A slot past the ring part asks for a ring again. That ring has the same table id as
            // the first, as Make takes the first candidate, but another uid and an m_byIdx of 2.
            byte part = Math.Min(slot, (byte)EEquipPartType.eRing);
            // A part without a row is left out, so a place in the list does not tell the slot.
            if (creater.Get(BotSettingInfo.GetGrade(bySetting), part, bySetting) is not { } piece)
                continue;
            if (slot > part)
                piece.m_byIdx = SecondRing;
            pieces.Add(piece);
        }
        return pieces;
    }

    public static Dictionary<short, VSkillInfo> GetSettingSkill(short unitId, short lv) => skillCreater.Get(unitId, lv);

    public static List<VBroachInfo> GetSettingBroach(byte bySetting)
    {
        EBroachCategory[] categories = [EBroachCategory.eATK, EBroachCategory.eDEF, EBroachCategory.eUPG];
        return
        [
            .. categories.SelectMany(category =>
                Make(broachCreater, (byte)category, UniversalBuffStat.BroachSlots, bySetting)
            ),
        ];
    }

    public static List<VSoulStoneInfo> GetSettingSoulStone(byte bySetting) =>
        [.. SoulStoneCounts.SelectMany(stones => Make(soulStoneCreater, stones.Category, stones.Count, bySetting))];

    /// <summary>
    /// The sequence is lazy and makes new items with new uids each time it is walked, so callers
    /// copy it into a list once. OfType drops the nulls that Get returns for a grade or category
    /// without rows.
    /// </summary>
    static IEnumerable<TItem> Make<TItem>(ItemCreater<TItem> creater, byte category, int count, byte setting)
        where TItem : VItemUIDInfo =>
        Enumerable
            .Range(0, count)
            .Select(_ => creater.Get(BotSettingInfo.GetGrade(setting), category, setting))
            .OfType<TItem>();

    static void SetEquipmentCreater()
    {
        dicEquipmentCreater.Clear();
        foreach (var row in DictEquip.GetAll().OfType<DictEquip>())
        {
            if (!dicEquipmentCreater.TryGetValue(row.unitID, out var creater))
                dicEquipmentCreater[row.unitID] = creater = new(row.unitID);
            creater.Add(row);
        }
    }

    static void SetBroachCreater()
    {
        broachCreater = new();
        foreach (var row in DictBroach.GetAll().OfType<DictBroach>())
            broachCreater.Add(row);
    }

    static void SetSoulStoneCreater()
    {
        soulStoneCreater = new();
        DictSoulStone.GetAll().ForEach(soulStoneCreater.Add);
    }

    static void SetSkillCreater()
    {
        // A fresh creator is needed because ToDictionary throws on a skill id that was filed
        // twice.
        skillCreater = new();
        DictSkill.GetListAll().ForEach(skillCreater.Add);
    }
}
