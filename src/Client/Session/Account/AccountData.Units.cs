/*
 * Holds the heroes by hero id in the account record and the played one on the AccountData
 * instance. Selecting, adding and removing a hero go through the CurrentUnit setter, which passes
 * the hero's equipment on and resets the level snapshots. Levels are derived from experience by
 * LevelOf. Without a current hero, the reads fall back to -1, 0 or null.
 */
namespace Tarnvale.Client.Session;

// The account's heroes, and the one being played.
partial class AccountData
{
    /// <summary>The current hero's level before the last level-up, until the level-up page has shown it.</summary>
    public static short prevLv;
    /// <summary>
    /// Set together with prevLv when a hero becomes current, whereas currentUnitLv is worked out
    /// from the experience on each read.
    /// </summary>
    public static short curLv;

    public VUnitInfo? currentUnit;

    public static Dictionary<short, VUnitInfo> hasUnits => AccountInfo.m_dictUnitInfo;

    public static VUnitInfo? CurrentUnit
    {
        get => single.currentUnit;
        set
        {
            single.currentUnit = value;
            SetCurrentDictEquip(value?.m_listEquipInfo);
            SetCurrentEquipBroach(value?.m_listBroachInfo);
            // Without a hero, currentEquipList and both level snapshots keep their last values.
            if (value is null)
                return;
            single.currentEquipList = value.m_listEquipInfo;
            // currentUnitLv reads CurrentUnit, so the hero has to be stored before this line.
            // Equal levels mean that no level-up is waiting to be shown.
            prevLv = curLv = currentUnitLv;
        }
    }

    public static long currentUnitUID => CurrentUnit?.uidUnit ?? -1;
    public static short currentUnitID => CurrentUnit?.idUnit ?? -1;
    public static int currentUnitExp => CurrentUnit?.exp ?? -1;
    public static short currentUnitLv => CurrentUnit is { } unit ? LevelOf(unit.exp) : (short)-1;
    public static byte currentUnitReturnCnt => CurrentUnit?.m_byReturnCount ?? 0;
    public static byte currentUnitGoldBuyCnt => CurrentUnit?.m_byTicketGoldBuyCount ?? 0;
    public static byte currentUnitWeeklyBuyCnt => CurrentUnit?.m_byTicketWeeklyBuyCount ?? 0;

    /// <summary>The level of the account's most experienced hero.</summary>
    public static short accountLv => LevelOf(hasUnits.Values.Select(unit => unit.exp).DefaultIfEmpty().Max());

    public static bool enterRiftConditionReturnCnt => Rift.MayReturn(currentUnitReturnCnt);
    public static bool enterRiftConditionLevel => Rift.IsHighEnough(currentUnitLv);
    /// <summary>
    /// Looks at the lock of each hero, the current one included.
    /// </summary>
    public static bool enterRiftConditionNoOthersRift => !hasUnits.Values.Any(unit => unit.m_bLock);

    public static bool enterRiftConditionExistRescueUnit =>
        hasUnits.Any(unit => unit.Key != currentUnitID && Rift.IsHighEnough(LevelOf(unit.Value.exp)));

    public static void AddUnit(VUnitInfo info)
    {
        hasUnits[info.idUnit] = info;
        CurrentUnit = info;
    }

    public static void RemoveUnit(short idUnit)
    {
        if (hasUnits.Remove(idUnit) && currentUnitID == idUnit)
            CurrentUnit = null;
    }

    public static void OnSelectedUnit(
        short unitID,
        Dictionary<short, VSkillInfo> dictSkillInfo,
        Dictionary<short, VMissionInfo> dicMission
    )
    {
        AccountInfo.m_sRecentUnitID = unitID;
        // Comes before the skills, which go to the hero that is current by then. An id that is not
        // held gives null; the skills are then dropped, but the missions are still replaced.
        CurrentUnit = hasUnits.GetValueOrDefault(unitID);
        CurrentUnit?.m_dictSkillInfo = dictSkillInfo;
        MissionInfo = new Mission(dicMission, GetDailyMissionList());
        BroadCaster.OnRefreshNpcShowing();
    }

    public static void PurchaseGoldTicket() => CurrentUnit?.m_byTicketGoldBuyCount += 1;

    public static void PurchaseWeeklyTicket() => CurrentUnit?.m_byTicketWeeklyBuyCount += 1;

    public static void RefreshSkillInfo(VSkillInfo vInfo)
    {
        CurrentUnit?.m_dictSkillInfo[vInfo.m_sID] = vInfo;
        BroadCaster.OnRefreshSkill(vInfo.m_sID);
    }

    public static VSkillInfo? GetSkill(short id) => CurrentUnit?.m_dictSkillInfo.GetValueOrDefault(id);

    /// <summary>
    /// 0 stands for a skill that the hero lacks, and for having no current hero.
    /// </summary>
    public static short GetSkillLv(short id) => GetSkill(id)?.m_sLevel ?? 0;

    /// <summary>
    /// Experience for which the table returns no level counts as maxLv.
    /// </summary>
    static short LevelOf(int exp) => DictUnitLevel.CalcExp2Lv(exp)?.lv ?? (short)DictUnitLevel.maxLv;
}
