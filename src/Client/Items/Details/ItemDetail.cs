namespace Tarnvale.Client.Items;

/// <summary>The card of one owned item, with the buttons that wear it, take it off and lead to its growth.</summary>
public sealed partial class ItemDetail : UIComponent
{
    /// <summary>How far two cards side by side overlap, margins included.</summary>
    const float Overlap = 10;

    [Authored]
    public UIRect rtBoard;

    [Authored]
    public EquipDetail equipDetail;

    [Authored]
    public CostumeDetail costumeDetail;

    [Authored]
    public BroachDetail broachDetail;

    [Authored]
    public SoulStoneDetail soulstoneDetail;

    [Authored]
    UIRect rtEquipPanel;

    [Authored]
    SceneObject objEquip;

    [Authored]
    SceneObject objUnequip;

    [Authored]
    SceneObject objChange;

    [Authored]
    SceneObject objUpgrade;

    [Authored]
    SceneObject objViewOther;

    [Authored]
    SceneObject objSoulstoneManage;

    [Authored]
    SceneObject objIconEquip;

    [Authored]
    SceneObject objIconPeriod;

    EItemType type;
    long uid = UISlot.NoUid;

    /// <summary>Which of the two ring slots the item goes into; 0 leaves it to the server.</summary>
    byte idx;

    /// <summary>How far from the middle the card stands when there are two.</summary>
    public float SideOffset => (UIRect.Width - Overlap) / 2;

    /// <param name="compare">The card stands on the left, as the worn one of two.</param>
    public void SetItemDetail(EItemType type, VItemUIDInfo info, bool compare, bool bothEquipRing)
    {
        // On the soul-stone page it leaves the sockets in view, which compare their stones with it.
        float aloneAt = Page.Obj<PageSoulStone>() ? SideOffset : 0;
        _ActiveDetail(type, info, compare ? -SideOffset : aloneAt);
        switch (info)
        {
            case VEquipInfo piece:
                equipDetail.SetDetail(piece);
                ShowWorn(piece.m_bEquip);
                objViewOther.SetActive(bothEquipRing);
                break;
            case VCostumeInfo costume:
                costumeDetail.SetDetail(costume);
                ShowWorn(costume.m_bEquip);
                break;
            case VBroachInfo broach:
                broachDetail.SetDetail(broach);
                ShowWorn(broach.m_bEquip);
                break;
            case VSoulStoneInfo stone:
                soulstoneDetail.SetDetail(stone);
                objEquip.SetActive(Page.Obj<PageSoulStone>());
                objSoulstoneManage.SetActive(!objEquip.ActiveSelf);
                objIconEquip.SetActive(stone.m_bOn);
                break;
        }
    }

    /// <summary>Shows an item on the right, against the worn one <paramref name="diff"/>.</summary>
    public void SetItemCompare(EItemType type, VItemUIDInfo info, VItemUIDInfo diff, bool bothEquipRing)
    {
        _ActiveDetail(type, info, SideOffset);
        if (info is VBroachInfo broach && diff is VBroachInfo wornBroach)
            broachDetail.SetCompare(broach, wornBroach);
        if (info is VEquipInfo piece && diff is VEquipInfo worn)
        {
            idx = worn.isRing && !bothEquipRing ? (byte)(worn.m_byIdx == 1 ? 2 : 1) : worn.m_byIdx;
            equipDetail.SetCompare(piece, worn);
        }
        objChange.SetActive(type == EItemType.Equip && bothEquipRing);
        OfferEquip(!objChange.ActiveSelf);
    }

    public void SetChangeEquip(bool equip)
    {
        OfferEquip(!equip);
        objUnequip.SetActive(equip);
    }

    void _ActiveDetail(EItemType kind, VItemUIDInfo item, float x)
    {
        (type, uid, idx) = (kind, item.m_nUID, 0);
        equipDetail.SceneObject.SetActive(kind == EItemType.Equip);
        costumeDetail.SceneObject.SetActive(kind == EItemType.Costume);
        broachDetail.SceneObject.SetActive(kind == EItemType.Broach);
        soulstoneDetail.SceneObject.SetActive(kind == EItemType.SoulStone);
        foreach (var control in (SceneObject[])[objUnequip, objChange, objViewOther, objIconEquip, objSoulstoneManage])
            control.SetActive(false);
        objIconPeriod.SetActive(
            item is VEquipInfo { m_vPeriodItem.isPeriod: true } or VCostumeInfo { m_vPeriodItem.isPeriod: true }
        );
        objUpgrade.SetActive(WorkshopTab is { } tab && PageUpgrade.Offers(tab));
        rtEquipPanel.SceneObject.SetActive(WorkshopTab is not null || kind == EItemType.Costume);
        PlaceBoard(x);
    }

    /// <summary>Also undoes whatever a switch of rings has done to the board.</summary>
    void PlaceBoard(float x)
    {
        foreach (var tween in rtBoard.GetComponents<UITween>())
            DestroyNow(tween);
        rtBoard.SceneObject.SetActive(true);
        rtBoard.SceneObject.Opacity = 1;
        (rtBoard.MinSize, rtBoard.AnchoredPosition) = (default, new Vector2(x, 0));
    }

    /// <summary>Of two cards, a tutorial must point at the one whose button shows.</summary>
    void OfferEquip(bool isOffered)
    {
        objEquip.SetActive(isOffered);
        if (isOffered)
            objEquip.SetTagA("TagBtnEquip", overwrite: true);
    }

    void ShowWorn(bool isWorn)
    {
        SetChangeEquip(isWorn);
        objIconEquip.SetActive(isWorn);
    }
}
