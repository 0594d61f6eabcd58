using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>How a content of a random box reads: its name and grade from its own table, and its count.</summary>
public static class BoxContent
{
    /// <summary>"x 3", or "x 3 to 8" when the box draws a count between its two values.</summary>
    public static string Count(VItemInfo content) =>
        content.m_nValue == content.m_nPrevValue
            ? STR.Get("UI0056", $"{content.m_nValue:N0}")
            : STR.Get("UI0526", $"{content.m_nValue:N0}", $"{content.m_nPrevValue:N0}");

    /// <summary>A content with its count; a lent piece also with its days, and a lent costume with its bonus.</summary>
    public static string Line(VItemInfo content)
    {
        string count = Count(content);
        if (content.m_eType != EItemType.PeriodItem)
            return ShortName(content) + " " + count;
        var lent = DictPeriodItem.Get(content.m_sID);
        if (lent?.eType is not (EItemType.Equip or EItemType.Costume))
            return "";
        string line = LentName(lent) + STR.Get("UI1138", lent.remainDay) + " " + count;
        return lent.eType == EItemType.Costume ? line + CostumeBonusLines(DictCostume.Get(lent.itemId)) : line;
    }

    /// <summary>A drawn piece is named by a sentence, whose full stop would stand before the count.</summary>
    static string ShortName(VItemInfo content) => Name(content).TrimEnd('.');

    public static string Name(VItemInfo content) =>
        content.m_eType switch
        {
            > EItemType.MoneyMin and < EItemType.MoneyMax => CommonUI.GetItemName(content.m_eType),
            EItemType.GroupCostume => GroupCostumeName(DictCostumeGroup.Get(content.m_sID)),
            > EItemType.GroupFilterMin and < EItemType.GroupFilterMax => CommonUI.GetStrGroupFilterDesc(
                content.m_eType,
                content.m_sID
            ),
            EItemType.ConsumeItem => DictConsumeItem.Get(content.m_sID)?.name ?? "",
            EItemType.Equip => DictEquip.Get(content.m_sID)?.equipName ?? "",
            EItemType.Broach => DictBroach.Get(content.m_sID)?.name ?? "",
            EItemType.SoulStone => DictSoulStone.Get(content.m_sID)?.name ?? "",
            EItemType.Costume => CostumeName(DictCostume.Get(content.m_sID)),
            EItemType.PeriodItem => LentName(DictPeriodItem.Get(content.m_sID)),
            _ => "",
        };

    /// <summary>Money is of the normal grade; a group or a filter carries its grade in the id's low byte.</summary>
    public static byte Grade(VItemInfo content) =>
        content.m_eType switch
        {
            > EItemType.MoneyMin and < EItemType.MoneyMax => (byte)EEquipGrade.eNormal,
            > EItemType.GroupFilterMin and < EItemType.GroupFilterMax => (byte)content.m_sID,
            EItemType.ConsumeItem => DictConsumeItem.Get(content.m_sID)?.grade ?? 0,
            EItemType.Equip => DictEquip.Get(content.m_sID)?.grade ?? 0,
            EItemType.Broach => DictBroach.Get(content.m_sID)?.grade ?? 0,
            EItemType.SoulStone => DictSoulStone.Get(content.m_sID)?.grade ?? 0,
            EItemType.PeriodItem when DictPeriodItem.Get(content.m_sID) is { eType: EItemType.Equip } lent => DictEquip
                .Get(lent.itemId)
                ?.grade
                ?? 0,
            _ => 0,
        };

    /// <summary>A costume drawn from a group is known by the set of the group's first costume for the hero.</summary>
    static string GroupCostumeName(DictCostumeGroup? group)
    {
        var costumes = group?.GetCostumeList(AccountData.currentUnitID) ?? group?.m_dicCostumes.Values.FirstOrDefault();
        return costumes is [var first, ..] ? DictCostume.Get(first)?.setName ?? "" : "";
    }

    public static string CostumeName(DictCostume? costume) =>
        costume is null ? "" : $"{costume.setName} {costume.name}";

    /// <summary>A lent piece with its upgrade step, or a lent costume with its set.</summary>
    public static string LentName(DictPeriodItem? lent) =>
        lent?.eType switch
        {
            EItemType.Equip => Stepped(lent.upgStep, DictEquip.Get(lent.itemId)?.equipName ?? ""),
            EItemType.Costume => CostumeName(DictCostume.Get(lent.itemId)),
            _ => "",
        };

    /// <summary>"+3 Blade"; a piece that was never upgraded is named alone.</summary>
    public static string Stepped(byte upgStep, string name) =>
        upgStep == 0 ? name : "+" + upgStep.ToString(CultureInfo.InvariantCulture) + " " + name;

    /// <summary>The bonus stats that a lent costume gives, a line each.</summary>
    public static string CostumeBonusLines(DictCostume? costume)
    {
        if (costume is null)
            return "";
        var lines = costume.listEquipBonusStat.Select(stat =>
            "\n"
            + STR.Get(
                "UI1139",
                CommonUI.EffectStr(
                    MagicEffect.GetEffType(stat.eCostumeBonus),
                    stat.fCostumeBonusStatVal,
                    stat.fCostumeBonusStatVal
                )
            )
        );
        return string.Concat(lines);
    }
}
