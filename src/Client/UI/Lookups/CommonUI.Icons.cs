/*
 * Maps equipment parts, costume parts and achievement categories to icon names. Equipment and
 * achievements are read from arrays by numeric value through At, while costumes go through a
 * switch; either way a value without an entry gives an empty name.
 */
namespace Tarnvale.Client.UI;

partial class CommonUI
{
    /// <summary>
    /// The position is the numeric value of EEquipPartType, so 1 gives the weapon icon. Keep the
    /// order in step with that enumeration and with equipPartNames, which is indexed the same way.
    /// </summary>
    static readonly string[] defaultEquipIconNames =
    [
        "IconDefault_None",
        "IconDefaultEquip_Weapon",
        "IconDefaultEquip_Head",
        "IconDefaultEquip_Shoulder",
        "IconDefaultEquip_Body",
        "IconDefaultEquip_Shoes",
        "IconDefaultEquip_Earring",
        "IconDefaultEquip_Necklace",
        "IconDefaultEquip_Ring",
    ];

    /// <summary>
    /// Indexed by the category's numeric value. Category 0 has an empty entry, so it gives the same
    /// result as a value past the end.
    /// </summary>
    static readonly string[] achievementIcons =
    [
        "",
        "IconAchieve_Account",
        "IconAchieve_Character",
        "IconAchieve_Item",
        "IconAchieve_Contents",
        "IconAchieve_Community",
    ];

    /// <summary>The placeholder of a part in which nothing is worn.</summary>
    public static string GetDefaultEquipIconName(EEquipPartType type) => At(defaultEquipIconNames, (int)type);

    public static string GetDefaultEquipIconName(byte type) => At(defaultEquipIconNames, type);

    public static string GetDefaultCostumeIconName(byte type) => GetDefaultCostumeIconName((ECostumePartType)type);

    /// <summary>
    /// Head and hat share the cap icon. None still gets a placeholder icon, unlike an unlisted
    /// value, which gives an empty name.
    /// </summary>
    public static string GetDefaultCostumeIconName(ECostumePartType type) =>
        type switch
        {
            ECostumePartType.eNone => "IconDefault_None",
            ECostumePartType.eHead or ECostumePartType.eHat => "IconDefaultCos_Cap",
            ECostumePartType.eBody => "IconDefaultCos_Body",
            ECostumePartType.eLeg => "IconDefaultCos_Leg",
            ECostumePartType.eHand => "IconDefaultCos_Hand",
            ECostumePartType.eFoot => "IconDefaultCos_Foot",
            ECostumePartType.eGlasses => "IconDefaultCos_Glasses",
            ECostumePartType.eBack => "IconDefaultCos_Back",
            ECostumePartType.eSocks => "IconDefaultCos_Socks",
            ECostumePartType.eTail => "IconDefaultCos_Tail",
            ECostumePartType.eWeapon => "IconDefaultCos_Weapon",
            _ => "",
        };

    public static string GetAchievementCategoryIcon(EAchieveCategoryType category) =>
        At(achievementIcons, (int)category);

    public static string GetAchievementCategoryIcon(byte category) => At(achievementIcons, category);
}
