/*
 * Builds the chat and popup sentence for a congratulation notice. GetMsg resolves the item through
 * ItemOf, colours the name and step by its grade, and then lets the notice's source choose the
 * sentence. Shop and consume sources also look up the product or box the item came from. A failed
 * lookup yields a readable "Unknown" text instead of an exception.
 */
using static Kestrano.VCongratulation;

namespace Tarnvale.Client.Session;

/// <summary>Puts a congratulation notice into words.</summary>
public static class CongratulationText
{
    public static string GetMsg(this VCongratulation news)
    {
        var (grade, name) = ItemOf(news);
        string player = STR.WHITE(news.nick);
        string item = CommonUI.GetGradeColorLapping(grade, $"{CommonUI.GetGradeName(grade)} {name}");
        // Only a transcend at step 0 drops the step text. An upgrade that failed back to 0 still
        // reads "+0 ".
        bool showsStep = news.Source != ESourceType.eTranscend || news.upgradeStep != 0;
        string step = CommonUI.GetGradeColorLapping(grade, showsStep ? $"+{news.upgradeStep} " : "");
        return news.Source switch
        {
            ESourceType.eShopProductId => DictShop.Get(news.sourceId) is { } product
                ? STR.Get("UI0801", player, product.productName, item)
                : $"Unknown DictShop({news.sourceId})",
            ESourceType.eConsumeProductId => DictDirect.GetConsumeItem(news.sourceId) is { } box
                ? STR.Get("UI0801", player, box.name, item)
                : $"Unknown DictConsumeItem({news.sourceId})",
            ESourceType.eTranscend => STR.Get("UI0806", player, step, item, news.transcendStep),
            ESourceType.eUpgradeSuccess => STR.Get("UI0804", player, step, item),
            ESourceType.eUpgradeFail => STR.Get("UI0805", player, step, item),
            _ => $"Unknown SourceType({news.sourceType})",
        };
    }

    /// <summary>
    /// Each guard needs its table row, so a known type with an unknown id ends in the same grade 0
    /// placeholder as an unknown type.
    /// </summary>
    static (byte Grade, string Name) ItemOf(VCongratulation news) =>
        (EItemType)news.itemType switch
        {
            EItemType.SoulStone when DictDirect.GetSoulStone(news.itemId) is { } stone => (stone.grade, stone.name),
            EItemType.Broach when DictDirect.GetBroach(news.itemId) is { } broach => (broach.grade, broach.name),
            EItemType.Equip when DictDirect.GetEquip(news.itemId) is { } piece => (piece.grade, piece.equipName),
            _ => (0, "ITEM_NAME"),
        };
}
