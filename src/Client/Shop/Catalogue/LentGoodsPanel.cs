namespace Tarnvale.Client.Shop;

/// <summary>
/// The list of the period and the trade shop: plain entries and costume entries side by side, in groups whose cells
/// are as high as the entries of their first row.
/// </summary>
public abstract class LentGoodsPanel : ShopPanel
{
    public const float SHOP_ELT_H = 195;
    public const float COSTUME_SHOP_ELT_H = 230;

    [Authored]
    public SceneObject objCostumeElt;

    /// <summary>What a row offers: whether a costume entry shows it, and the kind of its goods.</summary>
    protected sealed record Goods(bool IsCostume, EItemType Kind);

    public override void Init()
    {
        base.Init();
        objCostumeElt.SetActive(false);
    }

    /// <returns>Null for a row that cannot be shown.</returns>
    protected abstract Goods? Classify(DictShop row);

    protected virtual void OnGroupMade(short sortGroup, Goods goods) { }

    /// <summary>Entries are counted by the rows shown, so that a row left out shifts none of the others.</summary>
    protected override IEnumerator _ISetList(IReadOnlyList<Dict> list, ShopElt.OnShopCallBack? callback)
    {
        int shown = 0;
        foreach (var row in list.OfType<DictShop>())
        {
            if (Classify(row) is not { } goods)
                continue;
            var parent = GroupFor(row.sortGroup, goods);
            bool isNew = shown >= listElt.Count;
            var template = goods.IsCostume ? objCostumeElt : objElt;
            if ((isNew ? NewEntry(parent, template) : listElt[shown]) is not { } entry)
                continue;
            shown++;
            if (isNew)
                yield return null;
            entry.SceneObject.SetActive(true);
            entry.SetShopItem(row, type, goods.IsCostume ? callback : null);
            parent.UpdateLayout();
        }
    }

    /// <summary>The first content of a package's box; null, logged, when the package or its box is missing.</summary>
    protected static VItemRandomBoxInfo? FirstContent(DictShop row)
    {
        if (DictCharge.Get((byte)row.productId) is not { } charge)
        {
            Log.Info("DictCharge Data Null..");
            return null;
        }
        if (DictRandomBox.Get(charge.payRandomBox) is not { } box)
        {
            Log.Info("DictRandomBox Data Null..");
            return null;
        }
        return box.rewardInfo.FirstOrDefault();
    }

    UIRect GroupFor(short sortGroup, Goods goods)
    {
        if (!dicGroups.TryGetValue(sortGroup, out var group))
        {
            group = CreateGroup(sortGroup) ?? Content.SceneObject;
            if (group.GetComponent<GridLayout>() is { } grid)
                grid.Cell = grid.Cell with { Y = CellHeight(goods) };
            dicGroups[sortGroup] = group;
            OnGroupMade(sortGroup, goods);
        }
        return (UIRect)group.Transform;
    }

    static float CellHeight(Goods goods) =>
        goods.Kind switch
        {
            EItemType.Costume => COSTUME_SHOP_ELT_H,
            EItemType.Equip => SHOP_ELT_H,
            _ => goods.IsCostume ? COSTUME_SHOP_ELT_H : SHOP_ELT_H,
        };
}
