using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Client.UI;

/// <summary>
/// The events through which changes of the account reach whatever shows it. Listen with <c>+=</c>, and leave with
/// <c>-=</c> before being destroyed: the events outlive every scene.
/// </summary>
/// <remarks>
/// Each event keeps one listener that does nothing, so it is never null and is raised by calling it.
/// <c>[AllowNull]</c> only lets <c>-=</c> compile without a warning.
/// </remarks>
public static class BroadCaster
{
    // The hero and its items.
    [AllowNull]
    public static BroadCasterFunc OnRefreshEquip = Ignore,
        OnRefreshCostume = Ignore,
        OnRefreshBroach = Ignore,
        OnRefreshSoulStone = Ignore,
        OnRefreshItemCnt = Ignore,
        OnRefreshCostumeBonus = Ignore,
        OnUnitLevelUp = Ignore;

    // Missions, tutorials and achievements.
    [AllowNull]
    public static BroadCasterFunc OnRefreshMission = Ignore,
        OnRefreshNpcShowing = Ignore,
        OnTutorialRunFinish = Ignore,
        OnRefreshAchieveLevelReward = Ignore,
        OnRefreshAchievementList = Ignore,
        OnRefreshAchievementAlarm = Ignore;

    // Offers, tickets and options.
    [AllowNull]
    public static BroadCasterFunc OnRefreshAdmob = Ignore,
        OnRefreshPackageList = Ignore,
        OnRefreshEventIcons = Ignore,
        OnRefreshNormalTicket = Ignore,
        OnRefreshNormalPVPTicket = Ignore,
        OnRefreshWeeklyTicket = Ignore,
        OnRefreshGoldTicket = Ignore,
        OnRefreshSoundOption = Ignore;

    // The guild.
    [AllowNull]
    public static BroadCasterFunc OnRefreshGuildInfo = Ignore,
        OnRefreshGuildRecruit = Ignore,
        OnRefreshGuildLimitJoin = Ignore,
        OnRefreshGuildSortingMember = Ignore,
        OnRefreshGuildLvUpType = Ignore,
        OnRefreshGuildCaptainWar = Ignore,
        OnRefreshGuildCaptainWarTime = Ignore,
        OnRefreshGuildCaptainWarReward = Ignore;

    // With the uid of an item. OnRemoveSlot is raised for every kind of item.
    [AllowNull]
    public static BroadCasterFunc2 OnRemoveSlot = Ignore,
        OnRefreshEquipSlot = Ignore,
        OnAddEquipSlot = Ignore,
        OnRemoveEquipSlot = Ignore,
        OnRefreshCostumeSlot = Ignore,
        OnAddCostumeSlot = Ignore,
        OnRemoveCostumeSlot = Ignore,
        OnRefreshPeriodCostumeBuff = Ignore,
        OnRefreshBroachSlot = Ignore,
        OnAddBroachSlot = Ignore,
        OnRefreshSoulStoneSlot = Ignore,
        OnAddSoulStoneSlot = Ignore,
        OnRemoveEquipMaterialSlot = Ignore,
        OnRemoveBroachMaterialSlot = Ignore,
        OnRemoveSoulStoneMaterialSlot = Ignore;

    // With the uid of an account.
    [AllowNull]
    public static BroadCasterFunc2 OnRefreshGuildMember = Ignore,
        OnRemoveGuildApplyUser = Ignore;

    // With the experience gained.
    [AllowNull]
    public static BroadCasterFunc2 OnAddUnitExp = Ignore;

    // With the uids of items, or the ids of consumables.
    [AllowNull]
    public static BroadCasterFunc3 OnAddCostumeSlots = Ignore,
        OnRemoveBroachSlot = Ignore,
        OnRemoveSoulStoneSlot = Ignore,
        OnAddConsumeSlot = Ignore,
        OnRemoveConsumeSlot = Ignore;

    // With, in turn: an item type, an equipment slot, a broach category, an alarm, a package step, a charge id.
    [AllowNull]
    public static BroadCasterFunc4 OnRefreshMoney = Ignore,
        OnRefreshEquipmentBuff = Ignore,
        OnRefreshBroachBuff = Ignore,
        OnRefreshAlarm = Ignore,
        OnRefreshLevelPackageStep = Ignore,
        OnRefreshFirstChargePurchase = Ignore;

    // With the id of the skill, set, consumable or product.
    [AllowNull]
    public static BroadCasterFunc5 OnRefreshSkill = Ignore,
        OnRefreshGuildSkill = Ignore,
        OnRefreshSetEffect = Ignore,
        OnRefreshConsumeSlot = Ignore,
        OnRefreshShopBuyCnt = Ignore,
        OnBuyCostume = Ignore;

    // With the channel and the slot of the new line.
    [AllowNull]
    public static BroadCasterFunc6 OnAddNewChat = Ignore;

    static void Ignore() { }

    static void Ignore<T>(T value) { }

    static void Ignore(byte type, int id) { }
}
