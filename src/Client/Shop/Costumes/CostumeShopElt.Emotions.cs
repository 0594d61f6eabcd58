/*
 * Builds the tooltip behind an entry's emotion mark. ShowEmotionTooltip sets the title and the
 * closing hint, and ListPieces adds a block of costume pieces for each emotion. Block headings
 * appear only when the costume has a second emotion.
 */
namespace Tarnvale.Client.Shop;

partial class CostumeShopElt
{
    /// <summary>Lists the pieces that unlock the emotions of a costume, with that costume highlighted.</summary>
    public static void ShowEmotionTooltip(DictCostume dict, UIRect rtTarget, UIRect? rtFinal)
    {
        bool hasTwo = dict.emotionB != 0;
        string title = STR.YELLOW(STR.Get(hasTwo ? "UI1115" : "UI1114"));
        // The emotion is tested before Show is called, so a costume without a first emotion never
        // opens an empty tooltip.
        if (dict.emotionA == 0 || ToolTip.Show(rtTarget, rtFinal, title) is not { } tip)
            return;
        tip.AddLine();
        ListPieces(tip, dict, dict.emotionA, hasTwo ? "UI1117" : null);
        if (hasTwo)
            ListPieces(tip, dict, dict.emotionB, "UI1118");
        tip.AddDesc(STR.Get("UI1116"));
        tip.Submit();
    }

    static void ListPieces(ToolTip tip, DictCostume shown, short emotion, string? headingKey)
    {
        if (headingKey is not null)
            tip.AddDesc(STR.Get(headingKey));
        foreach (var piece in DictCostume.GetCostumesForEmotion(emotion))
        {
            string line = $"  - {piece.setName} {piece.name}";
            tip.AddDesc(piece == shown ? $"<color='#ffff44'>{line}</color>" : line);
        }
        tip.AddLine();
    }
}
