/*
 * Shows an owned item, next to the worn one it could replace if there is any. SetItemDetail finds
 * the worn candidates and either fills the single card or calls Compare, which puts the worn item
 * on detail and the selected one on detailCompare. For a ring with two worn rivals a third card is
 * prepared out of sight, and ViewOtherRing swaps it with detail. The extra cards are made once and
 * then reused.
 */
namespace Tarnvale.Client.Items;

/// <summary>Shows an owned item on a card. If it could replace something worn, that stands to its left.</summary>
public sealed class PageItemDetail : DetailPage
{
    const float RingSwitchSeconds = 0.5f;

    /// <summary>The item, or the worn one that it is compared with.</summary>
    [Authored]
    public ItemDetail detail;

    [Authored]
    Transform trCompareParent;

    /// <summary>What the other cards are made from, when first needed.</summary>
    [Authored]
    Template cardTemplate;

    /// <summary>
    /// Null until a comparison first needs it.
    /// </summary>
    public ItemDetail? detailCompare;
    public ItemDetail? detailOtherRing;

    VItemUIDInfo? vSelected;
    List<VItemUIDInfo> listFindEquip = [];

    /// <summary>Which of two worn rings is shown: 1 or 2.</summary>
    byte viewRingIdx;

    /// <summary>
    /// Reads vSelected and listFindEquip, so both must be set before Compare passes this on to the
    /// cards.
    /// </summary>
    bool ComparesTwoRings => vSelected is VEquipInfo { isRing: true } && listFindEquip.Count > 1;

    public void SetItemDetail(EItemType type, VItemUIDInfo vInfo, Action? closeAction)
    {
        (vSelected, this.closeAction, viewRingIdx) = (vInfo, closeAction, 1);
        listFindEquip = _FindEquipItem(vInfo);
        trCompareParent.SceneObject.SetActive(listFindEquip.Count > 0);
        // A second ring card left from an earlier item would otherwise stay in view.
        detailOtherRing?.rtBoard.SceneObject.SetActive(false);
        if (listFindEquip is [var worn, ..])
            Compare(type, vInfo, worn);
        else
            detail.SetItemDetail(type, vInfo, compare: false, bothEquipRing: false);
        if (ComparesTwoRings)
            PrepareSecondRing();
    }

    /// <summary>Slides the other worn ring in, and compares with that one.</summary>
    public void ViewOtherRing()
    {
        if (!ComparesTwoRings || vSelected is null || !detailOtherRing || !detailCompare)
            return;
        var (outgoing, incoming) = viewRingIdx == 1 ? (detail, detailOtherRing) : (detailOtherRing, detail);
        // Turns 1 into 2 and 2 into 1. The list counts from 0, so the next line takes entry
        // viewRingIdx - 1.
        viewRingIdx = (byte)(3 - viewRingIdx);
        detailCompare.SetItemCompare(EItemType.Equip, vSelected, listFindEquip[viewRingIdx - 1], bothEquipRing: true);
        float side = detail.SideOffset;
        // With a SideOffset of 195, the outgoing card moves from -195 to 195 as it fades, while
        // the incoming one moves from -390 to -195.
        Slide(outgoing, -side, side, arrives: false);
        Slide(incoming, -2 * side, -side, arrives: true);
        MatchHeights(incoming, detailCompare);
    }

    /// <summary>Compares with another of the worn broaches.</summary>
    public void ViewOtherBroach(long uid)
    {
        // Only worn broaches of the selected one's category are in the list, so another uid
        // changes nothing.
        if (vSelected is VBroachInfo && listFindEquip.Find(worn => worn.m_nUID == uid) is { } worn)
            Compare(EItemType.Broach, vSelected, worn);
    }

    /// <summary>The worn items that an item could replace.</summary>
    static List<VItemUIDInfo> _FindEquipItem(VItemUIDInfo? item) =>
        item switch
        {
            VBroachInfo { m_bEquip: false } broach =>
            [
                .. AccountData.CurrentEquipBroach.GetValueOrDefault(broach.m_byCategory) ?? [],
            ],
            VEquipInfo { m_bEquip: false } piece when WornAt(piece.m_byPart) is { } first => piece.isRing
            && WornAt(piece.m_byPart + 1) is { } second
                ? [first, second]
                : [first],
            _ => [],
        };

    /// <summary>
    /// Takes an int because the second ring slot is reached as m_byPart + 1, which C# computes as
    /// an int.
    /// </summary>
    static VEquipInfo? WornAt(int slot) => AccountData.GetCurrentEquipmentByPart((byte)slot);

    /// <summary>
    /// Clears the old minimums before measuring, so that a taller item shown earlier does not
    /// count. Boards of 300 and 420 then both get a minimum of 420.
    /// </summary>
    static void MatchHeights(ItemDetail left, ItemDetail right)
    {
        (left.rtBoard.MinSize, right.rtBoard.MinSize) = (default, default);
        left.rtBoard.MinSize = right.rtBoard.MinSize = new(0, Math.Max(left.rtBoard.Height, right.rtBoard.Height));
    }

    static void Slide(ItemDetail card, float from, float to, bool arrives)
    {
        var board = card.rtBoard.SceneObject;
        static TWParam Glide() => TWParam.New(RingSwitchSeconds, 0).Curve(TWCurve.CurveLevel2);
        UITweenPosX.Start(board, from, to, Glide());
        // Only the outgoing board is switched off when its fade ends.
        UITweenAlpha.Start(board, arrives ? 0 : 1, arrives ? 1 : 0, arrives ? Glide() : Glide().DisableOnFinish());
    }

    void Compare(EItemType type, VItemUIDInfo item, VItemUIDInfo worn)
    {
        // Created before the cards are filled, since both are needed to match their heights.
        detailCompare ??= MakeCard("ItemDetailCompare", trCompareParent);
        detail.SetItemDetail(type, worn, compare: true, ComparesTwoRings);
        detailCompare.SetItemCompare(type, item, worn, ComparesTwoRings);
        MatchHeights(detail, detailCompare);
    }

    void PrepareSecondRing()
    {
        detailOtherRing ??= MakeCard("ItemDetail(Ring)", detail.Transform.Parent);
        detailOtherRing.Transform.MoveToFirst();
        // Entry 1 exists because the caller has checked ComparesTwoRings.
        detailOtherRing.SetItemDetail(EItemType.Equip, listFindEquip[1], compare: true, bothEquipRing: true);
        // Must follow SetItemDetail, which switches the board on again through PlaceBoard.
        detailOtherRing.rtBoard.SceneObject.SetActive(false);
    }

    ItemDetail MakeCard(string name, Transform? parent)
    {
        var card = cardTemplate.Instantiate(parent);
        card.Name = name;
        return card.GetComponent<ItemDetail>()!;
    }
}
