/*
 * Draws one slot of the buff shop and passes a click on to the page. SetInfo stores the offer with
 * its table row and calls Refresh, which redraws the slot from those two and the coins it is
 * given. After a purchase the page calls MarkBought on the sold slot and then Refresh on all of
 * them.
 */
using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>One buff of a reward floor's shop: what it does, its price in shop coins, and whether it is sold.</summary>
public sealed class TowerBuffElt : Component
{
    [Authored]
    RawImage icon;

    [Authored]
    Text name,
        desc,
        price,
        txtBtn;

    [Authored]
    Button btn;

    [Authored]
    ButtonHelper btnHelper;

    [Authored]
    SceneObject soldOut;

    [Authored]
    public CanvasGroup cg;

    [Authored]
    PageRurivUdere page;

    public VTowerShopBuffInfo? vInfo { get; private set; }
    public DictTowerBuff? dict { get; private set; }

    public void SetInfo(VTowerShopBuffInfo offer, int coins)
    {
        vInfo = offer;
        dict = DictTowerBuff.Get(offer.m_sBuffID);
        Refresh(coins);
    }

    public void Refresh(int coins)
    {
        // The page refreshes all its slots after a purchase, including those never given an offer.
        if (dict is null || vInfo is null)
            return;
        name.Value = dict.name;
        icon.Texture = UIAssets.GetTexture(dict.shopIcon);
        desc.Value = Description(dict);
        price.Value = $"{dict.price}";
        // Coins equal to the price are enough; a sold buff stays grey however many coins are left.
        if (coins < dict.price || vInfo.m_bBuy)
            btnHelper.DisableAndGreyScale(GreyScaleType.LikeGreen);
        else
            btnHelper.EnableAndRecover();
        txtBtn.Value = STR.Get(vInfo.m_bBuy ? "UI0227" : "UI0218");
        soldOut.SetActive(vInfo.m_bBuy);
        // Refresh runs many times on one slot; without this, listeners would pile up and one click
        // would open several boxes.
        btn.OnClick.RemoveAllListeners();
        var row = dict;
        btn.OnClick.AddListener(() => page._OnBuyBuff(row));
    }

    public void MarkBought()
    {
        // Sets the flag that Refresh reads; the button and its label follow at the next Refresh.
        vInfo?.m_bBuy = true;
        soldOut.SetActive(true);
    }

    static string Description(DictTowerBuff row)
    {
        // Here -1 means a buff that heals: a rate of 0.125 is written as 12.5.
        if (row.magEffID == -1)
            return STR.Get("UI0228", (row.recoverRate * 100).ToString("##.##", CultureInfo.InvariantCulture));
        // Without an effect to describe, the row's own text serves. Otherwise the first effect
        // alone is described.
        if (DictMagicEffect.Get(row.magEffID) is not { } effect || effect.effects is not [var first, ..])
            return row.desc;
        return CommonUI.EffectStr(first.type, first.value, first.value, true);
    }
}
