/*
 * Shows lent goods in groups and lets three tabs narrow them to gear or costumes. Init gives each
 * tab an empty list, OnGroupMade enters each new sort group in those lists, and ChangeTab reads
 * them to show or hide groups already built. Init must run before a group is made, and the
 * authored tabs must follow the order of PeriodShopTab, whose values index the lists.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The lent goods of the hero, in groups, behind three tabs: all, gear and costumes.</summary>
public sealed class PeriodShopPanel : LentGoodsPanel
{
    public enum PeriodShopTab
    {
        All = 0,
        Equipment = 1,
        Costume = 2,
    }

    [Authored]
    public PageShop.BaseTab[] tabs = [];

    /// <summary>The sort groups shown under each tab.</summary>
    public readonly List<List<short>> products = [];
    int selectedTab;

    public override void Init()
    {
        base.Init();
        products.Clear();
        foreach (var tab in tabs)
        {
            tab.Init();
            products.Add([]);
        }
        tabs.ElementAtOrDefault(selectedTab)?.isOn = true;
    }

    public override void SetPeriod(List<DictShop> list, ShopElt.OnShopCallBack? callback) => _SetList(list, callback);

    public void ChangeTab(int nTab)
    {
        if (nTab == selectedTab)
            return;
        tabs[selectedTab].isOn = false;
        tabs[nTab].isOn = true;
        selectedTab = nTab;
        // The list under All holds each group made, so walking it reaches the groups to hide as
        // well as those to show.
        foreach (short sortGroup in products[(int)PeriodShopTab.All])
        {
            bool shown = nTab == (int)PeriodShopTab.All || products[nTab].Contains(sortGroup);
            dicGroups[sortGroup].SetActive(shown);
            if (dicGroupTitles.TryGetValue(sortGroup, out var title))
                title.SetActive(shown);
        }
    }

    /// <summary>A package is known by the lent item that its box gives first; a row without one is left out.</summary>
    protected override Goods? Classify(DictShop row)
    {
        short lentId = row.productId;
        if (row.eProductType == EItemType.PackageCharge)
        {
            if (FirstContent(row) is not { } first)
                return null;
            lentId = first.m_sID;
        }
        if (DictPeriodItem.Get(lentId) is not { } lent)
            return null;
        return new Goods(IsCostume: lent.eType != EItemType.Equip, lent.eType);
    }

    protected override void OnGroupMade(short sortGroup, Goods goods)
    {
        // A kind that is neither costume nor gear is entered only here, so it disappears under the
        // other two tabs.
        products[(int)PeriodShopTab.All].Add(sortGroup);
        if (goods.Kind == EItemType.Costume)
            products[(int)PeriodShopTab.Costume].Add(sortGroup);
        else if (goods.Kind == EItemType.Equip)
            products[(int)PeriodShopTab.Equipment].Add(sortGroup);
    }
}
