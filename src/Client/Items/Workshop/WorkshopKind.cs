namespace Tarnvale.Client.Items;

/// <summary>What differs between the workshop's equipment, broaches and soul stones.</summary>
/// <param name="LevelUpFilter">The slots' activation kind for the first operation; the others follow it.</param>
/// <param name="LevelUpSort">The slots' sort kind that puts materials first.</param>
/// <param name="Notices">By operation, the key of the name in its first-visit notice; null where it has none.</param>
public sealed record WorkshopKind(
    string LevelUpTemplate,
    int LevelUpFilter,
    int LevelUpSort,
    string NoticePreference,
    string?[] Notices,
    string[] Categories,
    Func<List<VItemInfo>> Contents
)
{
    static readonly WorkshopKind[] All =
    [
        new(
            "EquipLevelUp",
            (int)UIEquipSlot.EActivateType.eLevelUp,
            5,
            "EQUIP_UPGRADE_FIRST_",
            [null, null, "UI0008", "UI0006", "UI0010", "UI0011", "UI0009"],
            ["UI0269", "UI0182", "UI0183", "UI0184"],
            () =>
                [
                    .. AccountData.AllEquipList.Where(piece => !piece.m_vPeriodItem.isPeriod),
                    .. AccountData.GetListMaterialCastingByEquip(),
                ]
        ),
        new(
            "BroachLevelUp",
            (int)UIBroachSlot.EActivateType.eLevelUp,
            6,
            "BROACH_UPGRADE_FIRST_",
            [null, "UI0008", "UI0006", "UI0038", "UI0009"],
            ["UI0269", "UI0034", "UI0035", "UI0036"],
            () => [.. AccountData.GetListAllBroach, .. AccountData.GetListMaterialCastingByBroach()]
        ),
        new(
            "SoulStoneLevelUp",
            (int)UISoulStoneSlot.EActivateType.eLevelUp,
            5,
            "SOULSTONE_UPGRADE_FIRST_",
            [null, "UI0008", "UI0006", "UI0296", "UI0009"],
            ["UI0269", "UI0034", "UI0035"],
            () => [.. AccountData.GetSoulStoneAllList, .. AccountData.GetListMaterialCastingBySoulStone()]
        ),
    ];

    public static WorkshopKind Of(PageUpgrade.EUpgradeInvenType type) => All[(int)type];
}
