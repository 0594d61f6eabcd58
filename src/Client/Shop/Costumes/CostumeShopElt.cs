/*
 * Fills and runs a costume entry, and is the base for entries of other shops. _SetCostumeShopElt
 * looks up the costume, stores it in dictCostumeInfo and writes the visible parts. PreviewCostume
 * and OnClickEmotion work from that stored costume and ignore the press while it is null.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>A costume of the costume shop: its set and name, price, marks and emotions, a try-on, and the grey look once owned.</summary>
public partial class CostumeShopElt : ShopElt
{
    static readonly Color OwnedFrame = new(0.125f, 0.125f, 0.125f);

    [Authored(Optional = true)]
    public SceneObject? objLimitEdtion;

    [Authored(Optional = true)]
    public SceneObject? objNew;

    [Authored]
    public Image frame;

    [Authored]
    public Text txtButton;

    [Authored]
    public Button btnBuy;

    [Authored]
    public SceneObject existEmotion;

    public ushort hexCostume;
    public DictCostume? dictCostumeInfo;

    public override void SetDisable()
    {
        base.SetDisable();
        objNew?.SetActive(false);
        // Graphics named "frame", in any letter case, are darkened by colour; the others get the
        // grey material.
        foreach (var graphic in SceneObject.GetComponentsInChildren<Graphic>(true))
            if (graphic.SceneObject.Name.Equals("frame", StringComparison.OrdinalIgnoreCase))
                graphic.Color = OwnedFrame;
            else
                graphic.Material = GreyMaterials.Of(GreyScaleType.LikeGreen);
        btnBuy.Interactable = false;
        txtButton.Value = STR.Get("UI0954");
    }

    public void PreviewCostume()
    {
        if (dictCostumeInfo is null)
            return;
        // Period and trade entries report the key of their shop row, other entries the costume id,
        // so the receiver must know the shop type to read the number.
        bool byRow = type is EShopType.ePeriodShop or EShopType.eTradeShop;
        _OnShopCallBack(byRow ? productKey : dictCostumeInfo.id);
    }

    public void OnClickEmotion()
    {
        if (dictCostumeInfo is not { emotionA: not 0 } costume)
            return;
        ShowEmotionTooltip(costume, (UIRect)existEmotion.Transform, PageShop.single?.rtToolTip);
    }

    protected override void _SetCostumeShopElt()
    {
        var row = dictShop!;
        if (DictCostume.Get(row.productId) is not { } costume)
        {
            Log.Error("DictCostume Data Null..");
            return;
        }
        dictCostumeInfo = costume;
        ShowMarks(row, costume);
        hexCostume = costume.hex;
        _SetLimitBuy(0, 0);
        _SetIcon(costume.iconName);
        _SetNameAmount(BoxContent.CostumeName(costume), 0);
        objPrice.SetActive(true);
        _SetPriceIcon(row.moneyType);
        _SetPrice(row.price.ToString(CultureInfo.InvariantCulture));
        // Has to follow ShowMarks, which would otherwise switch the new mark on again after
        // SetDisable has hidden it.
        if (AccountData.GetListAllCostume.Exists(owned => owned.m_sID == costume.id))
            SetDisable();
    }

    protected void ShowMarks(DictShop row, DictCostume? costume)
    {
        objLimitEdtion?.SetActive(row.isLimitEdition);
        objNew?.SetActive(row.isNew);
        existEmotion.SetActive(costume is { emotionA: not 0 });
    }
}
