namespace Tarnvale.Client.Shop;

/// <summary>The list of one shop: its rows as entries, grouped under titles by sort group, built one a frame.</summary>
[Pending]
public class ShopPanel : Component
{
    [Authored]
    public EShopType type;

    [Authored]
    public SceneObject panel;

    [Authored]
    public ScrollView sr;

    [Authored]
    public SceneObject objElt;

    [Authored(Optional = true)]
    public SceneObject? objEltGroup;

    [Authored(Optional = true)]
    public SceneObject? objGroupTitle;

    [Authored]
    public SceneObject objEmpty;

    [Authored(Optional = true)]
    public SceneObject? objAdmob;

    [Authored(Optional = true)]
    public UIRect? contentOrigin;

    [Authored(Optional = true)]
    public GridLayout? contentEx;

    [Authored]
    public List<Button> btnEx = [];

    public readonly List<ShopElt> listElt = [];
    public readonly Dictionary<short, SceneObject> dicGroups = [];
    public readonly Dictionary<short, SceneObject> dicGroupTitles = [];
    protected Routine? routine;
    protected bool isCharge;

    public bool isOn
    {
        set => _isOn(value);
    }

    public virtual void Init() { }

    public void _isOn(bool on) { }

    public virtual void _RemoveAll() { }

    public void SetShop(List<DictShop> list, ShopElt.OnShopCallBack? callback) { }

    public void SetCharge(List<DictCharge> list) { }

    public virtual void SetPacakage(List<DictShop> list) { }

    public virtual void SetPeriod(List<DictShop> list, ShopElt.OnShopCallBack? callback) { }

    public virtual void SetTrade(List<DictShop> list, ShopElt.OnShopCallBack? callback) { }

    public virtual void _SetList(IReadOnlyList<Dict> list, ShopElt.OnShopCallBack? callback) { }

    protected virtual IEnumerator _ISetList(IReadOnlyList<Dict> list, ShopElt.OnShopCallBack? callback)
    {
        yield break;
    }

    public void SetDisable(short productKey) { }

    public SceneObject? CreateGroup(short sortGroup) => null;

    public ShopElt? CreateSlot(SceneObject parent) => CreateSlot(parent, objElt);

    public ShopElt? CreateSlot(SceneObject parent, SceneObject template) => null;

    public void CostumeActiveType(ECostumeShopType type) { }
}
