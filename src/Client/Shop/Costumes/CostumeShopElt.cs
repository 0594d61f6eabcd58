namespace Tarnvale.Client.Shop;

/// <summary>A costume of the costume shop: its set and name, price, marks and emotions, a try-on, and the grey look once owned.</summary>
[Pending]
public partial class CostumeShopElt : ShopElt
{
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

    public void PreviewCostume() { }

    public void OnClickEmotion() { }
}
