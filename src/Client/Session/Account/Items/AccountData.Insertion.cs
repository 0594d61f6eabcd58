/*
 * Applies an answer's item list to the account and the current hero in a fixed order: money,
 * levels, items with a uid, then consumables. An item already held is replaced and an unknown one
 * is added, through the methods of its kind. Experience entries do not say which item they mean,
 * so changedEquipUID must be set before Insert and is cleared once levels have been applied. Hero
 * experience can also raise the level, which starts the level-up steps.
 */
namespace Tarnvale.Client.Session;

// Applies the item list that an answer carries.
partial class AccountData
{
    /// <summary>The item whose experience the next item list sets, or -1. Growth answers name it beforehand.</summary>
    public static long changedEquipUID = -1;

    public static void Insert(VItemList itemList)
    {
        foreach (var money in itemList.m_listMoneyInfo)
            Insert(money.m_byType, money.m_nValue);
        // Levels come before the items, so experience cannot go to a piece that this same list
        // adds, and a full record of a held piece has the last word.
        InsertLevels(itemList.m_listLevelInfo);
        InsertOwned(itemList.m_listEquipInfo, AllEquipList, ChangeEquip, AddGainedEquip);
        InsertOwned(itemList.m_listBroachInfo, GetListAllBroach, ChangeBroach, _add_broach);
        InsertOwned(itemList.m_listCostumeInfo, GetListAllCostume, ChangeCostumeData, AddCostume);
        InsertOwned(itemList.m_listSoulStoneInfo, GetSoulStoneAllList, ChangeSoulStone, _AddSoulStone);
        InsertConsumables(itemList.m_listConsumeItmeInfo);
        BroadCaster.OnRefreshItemCnt();
    }

    public static void OnUnitLevelUp() => BroadCaster.OnUnitLevelUp();

    static void InsertOwned<T>(List<T> items, List<T> held, Action<T> change, Action<T> add)
        where T : VItemUIDInfo
    {
        // Without a hero `held` is a throwaway list, and added items would vanish with it.
        if (CurrentUnit is null)
            return;
        foreach (var item in items)
        {
            // The lookup is made for each item on the live list, so a uid that comes twice is
            // added first and changed the second time.
            if (GetInfo(held, item.m_nUID) is null)
                add(item);
            else
                change(item);
        }
    }

    /// <summary>
    /// Only a newly gained piece leads to this check; a changed one goes through ChangeEquip
    /// without it.
    /// </summary>
    static void AddGainedEquip(VEquipInfo piece)
    {
        AddEquip(piece);
        CheckAlarm(AlarmType.BetterEquipExist);
    }

    static void InsertLevels(List<VLevelInfo> levels)
    {
        // A list without levels keeps changedEquipUID for a later one.
        if (levels.Count == 0)
            return;
        levels.ForEach(InsertLevel);
        changedEquipUID = -1;
    }

    /// <summary>
    /// An entry whose guard fails, such as EquipExp while changedEquipUID is -1 or names a piece
    /// not held, is ignored.
    /// </summary>
    static void InsertLevel(VLevelInfo level)
    {
        switch (level.m_eType)
        {
            case EItemType.UnitExp when CurrentUnit is { } unit:
                SetUnitExp(unit, level.m_nValue);
                break;
            case EItemType.EquipExp when changedEquipUID >= 0 && GetEquip(changedEquipUID) is { } piece:
                SetEquipExp(piece, level.m_nValue);
                break;
            case EItemType.BroachExp when changedEquipUID >= 0 && GetBroach(changedEquipUID) is { } broach:
                SetBroachExp(broach, level.m_nValue);
                break;
            case EItemType.SoulStoneExp when changedEquipUID >= 0 && GetSoulStone(changedEquipUID) is { } stone:
                SetSoulStoneExp(stone, level.m_nValue);
                break;
        }
    }

    static void SetUnitExp(VUnitInfo unit, int exp)
    {
        short oldLevel = currentUnitLv;
        // `exp` is the new total, so the gain is taken before the old value is overwritten: from
        // 120 to 150 it is 30. The old level is likewise read beforehand, as currentUnitLv is
        // compared again after the write.
        int gain = exp - unit.exp;
        unit.exp = exp;
        if (currentUnitLv > oldLevel)
            CelebrateLevelUp(oldLevel, currentUnitLv);
        BroadCaster.OnAddUnitExp(gain);
    }

    static void CelebrateLevelUp(short oldLevel, short newLevel)
    {
        OnUnitLevelUp();
        (prevLv, curLv) = (oldLevel, newLevel);
        ReserveAction.Add(ReserveAction.ActionType.LevelUpAnimation);
        ReserveAction.Add(ReserveAction.ActionType.LevelUpPage);
        if (LevelMilestone(newLevel) is { } milestone)
            Analytics.Report(milestone);
        if (newLevel > single.accountBestUnitLv)
        {
            // The new best has to be stored first, because the level package check reads it.
            single.accountBestUnitLv = newLevel;
            _CheckLevelPackageRewardAlarm();
        }
        // Skill rules depend on the hero's level, so a new level can make a skill ready to raise.
        RefreshSkillAlarm();
    }

    /// <summary>
    /// Only the level reached is looked up: 20 gives a milestone, 21 gives null and nothing is
    /// reported.
    /// </summary>
    static Milestone? LevelMilestone(short level) =>
        level switch
        {
            10 => Milestone.Level_10_Reached,
            20 => Milestone.Level_20_Reached,
            30 => Milestone.Level_30_Reached,
            40 => Milestone.Level_40_Reached,
            _ => null,
        };
}
