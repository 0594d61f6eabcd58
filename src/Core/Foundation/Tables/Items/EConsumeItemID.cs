/*
 * Numbers the uses of consumables from 1 to 18, with None as 0. Each value is written out, so
 * reordering the members leaves the numbers as they are.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>What a consumable is used for.</summary>
public enum EConsumeItemID
{
    None = 0,
    RandomBox = 1,
    SoulStoneSocketExtend = 2,
    ProtectUpgradeFail = 3,
    WeaponExp = 4,
    ArmorExp = 5,
    AccessoryExp = 6,
    StoneExpAtk = 7,
    StoneExpDef = 8,
    BroachExpAtk = 9,
    BroachExpDef = 10,
    BroachExpUpg = 11,
    InvenWeightPlus = 12,
    InvenSlotPlus = 13,
    RaidRevival = 14,
    CharacterSlotPlus = 15,
    MalekSpecialShot = 16,
    EventItem = 17,
    DuskMatter = 18,
}
