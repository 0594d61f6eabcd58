/*
 * Builds a shop's list and refills it in place. The Set methods lead to _SetList, which replaces a
 * running build with a new _ISetList routine; that one reuses listElt by position and creates
 * entries only for the rows beyond it. Groups and titles are made on first need and kept by sort
 * group. Init must come first, since it records the original content, hides the templates and
 * empties the list. The costume shop can also swap to a second content for filtered views, or
 * filter built entries through CostumeActiveType.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The list of one shop: its rows as entries, grouped under titles by sort group, built one a frame.</summary>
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

    /// <summary>A second content, a plain grid, for the costume shop's filtered views.</summary>
    [Authored(Optional = true)]
    public GridLayout? contentEx;

    [Authored]
    public List<Button> btnEx = [];

    /// <summary>The entries built; entry i shows the i-th row that the list showed.</summary>
    public readonly List<ShopElt> listElt = [];
    public readonly Dictionary<short, SceneObject> dicGroups = [];
    public readonly Dictionary<short, SceneObject> dicGroupTitles = [];
    /// <summary>
    /// The build in progress, kept so that a new list or a clearing can stop it.
    /// </summary>
    protected Routine? routine;
    protected bool isCharge;

    public bool isOn
    {
        set => _isOn(value);
    }

    protected UIRect Content => sr.Content;

    public virtual void Init()
    {
        // The original content has to be recorded before PickContent first changes sr.Content, or
        // there would be no way back from the filtered grid.
        contentOrigin ??= sr.Content;
        objElt.SetActive(false);
        objEltGroup?.SetActive(false);
        objGroupTitle?.SetActive(false);
        contentEx?.SceneObject.SetActive(false);
        _RemoveAll();
        isOn = false;
    }

    public void _isOn(bool on)
    {
        panel.SetActive(on);
        foreach (var button in btnEx)
            button.SceneObject.SetActive(on);
    }

    public virtual void _RemoveAll()
    {
        // The build stops before its entries are destroyed, as it would otherwise go on filling
        // them. The dictionaries are cleared too, so that GroupOf makes new groups instead of
        // returning destroyed ones.
        StopRoutine(routine);
        foreach (var child in Content.Children)
            Destroy(child.SceneObject);
        listElt.Clear();
        dicGroups.Clear();
        dicGroupTitles.Clear();
    }

    public void SetShop(List<DictShop> list, ShopElt.OnShopCallBack? callback) => _SetList(list, callback);

    public void SetCharge(List<DictCharge> list)
    {
        isCharge = true;
        _SetList(list, null);
    }

    public virtual void SetPacakage(List<DictShop> list) { }

    /// <summary>
    /// Does nothing unless a panel overrides it, as PeriodShopPanel does to pass the rows to
    /// _SetList.
    /// </summary>
    public virtual void SetPeriod(List<DictShop> list, ShopElt.OnShopCallBack? callback) { }

    public virtual void SetTrade(List<DictShop> list, ShopElt.OnShopCallBack? callback) { }

    public virtual void _SetList(IReadOnlyList<Dict> list, ShopElt.OnShopCallBack? callback)
    {
        bool any = list.Count > 0;
        Content.SceneObject.SetActive(any);
        objEmpty.SetActive(!any);
        if (!any)
            return;
        // Two builds at once would both append to listElt and break the match between entry and
        // row.
        StopRoutine(routine);
        routine = StartRoutine(_ISetList(list, callback));
    }

    /// <summary>Builds at most one new entry a frame; entries built before are filled again at once.</summary>
    protected virtual IEnumerator _ISetList(IReadOnlyList<Dict> list, ShopElt.OnShopCallBack? callback)
    {
        // The layout is chosen once for the whole build, while IsShown reads the selected category
        // anew for each entry.
        bool useExContent = UsesFilterLayout();
        PickContent(useExContent);
        var parent = Content;
        int shown = 0;
        bool anyShown = false;
        foreach (var row in list)
        {
            // Only new entries are placed by this parent; reused ones stay in the group they were
            // made in. Without a group template it remains the content itself.
            if (!useExContent && row is DictShop product && GroupOf(product.sortGroup) is { } group)
                parent = (UIRect)group.Transform;
            // With 3 entries built and 5 rows, rows 0 to 2 refill entries 0 to 2, and rows 3 and 4
            // create new ones. A failed creation does not advance the count.
            bool isNew = shown >= listElt.Count;
            if ((isNew ? NewEntry(parent, objElt) : listElt[shown]) is not { } entry)
                continue;
            shown++;
            // The pause comes before the fill, while the new entry is hidden. If the build is
            // stopped here, the entry is already in listElt and the next build fills it.
            if (isNew)
                yield return null;
            entry.SetShopItem(row, type, callback);
            // The exact type is compared, so a class derived from CostumeShopElt is skipped as
            // well, and a new entry of that kind stays hidden.
            if (type == EShopType.eCostumeShop && entry.GetType() != typeof(CostumeShopElt))
                continue;
            bool isShown = IsShown(entry);
            entry.SceneObject.SetActive(isShown);
            anyShown |= isShown;
            parent.UpdateLayout();
        }
        // A costume category that filters every entry out says so, as a switch between two filters does.
        if (useExContent)
            objEmpty.SetActive(!anyShown);
        AddVideoEntry();
    }

    public void SetDisable(short productKey) => listElt.Find(entry => entry.productKey == productKey)?.SetDisable();

    public SceneObject? CreateGroup(short sortGroup)
    {
        if (objEltGroup is null)
            return null;
        string title = DictShop.GetGroupTitle((byte)type, sortGroup);
        // The title is created before its group so that it comes first in the content. A sort
        // group without title text gets only the group.
        if (objGroupTitle is not null && title.Length > 0)
        {
            var made = Instantiate(objGroupTitle, Content);
            made.SetActive(true);
            made.GetComponentInChildren<Text>()?.Value = title;
            dicGroupTitles.TryAdd(sortGroup, made);
        }
        var group = Instantiate(objEltGroup, Content);
        group.SetActive(true);
        return group;
    }

    public ShopElt? CreateSlot(SceneObject parent) => CreateSlot(parent, objElt);

    public ShopElt? CreateSlot(SceneObject parent, SceneObject template)
    {
        var made = Instantiate(template, parent.Transform);
        // A template without a ShopElt is an authoring error: the copy is destroyed and callers
        // get null, which they must handle.
        if (made.GetComponent<ShopElt>() is not { } entry)
        {
            Log.Error("ShopElt Componet Error");
            Destroy(made);
            return null;
        }
        made.Transform.InitTransform();
        made.SetActive(true);
        return entry;
    }

    /// <summary>
    /// Applies another category to entries already built, without filling them again.
    /// </summary>
    public void CostumeActiveType(ECostumeShopType category)
    {
        if (type != EShopType.eCostumeShop)
            return;
        // The groups are off while their entries switch, and each comes back on below, even one
        // with no entry left to show.
        foreach (var group in dicGroups.Values)
            group.SetActive(false);
        bool anyShown = false;
        foreach (var entry in listElt)
        {
            if (entry is not CostumeShopElt costume || entry.GetType() != typeof(CostumeShopElt))
                continue;
            bool shown = _GetCheckActiveCostumeHex(category, costume.hexCostume);
            entry.SceneObject.SetActive(shown);
            anyShown |= shown;
        }
        objEmpty.SetActive(!anyShown);
        foreach (var group in dicGroups.Values)
            group.SetActive(true);
    }

    /// <summary>
    /// Most categories need the costume's parts to match exactly, while eTopNBottom accepts either
    /// part. If body were 1 and leg 2, an outfit of 3 would show under eTopNBottom, as 3 &amp; 3 is
    /// not 0, but not under eTop, as 3 is not 1. eEtc needs one of its own parts and refuses
    /// anything with a body or leg.
    /// </summary>
    public static bool _GetCheckActiveCostumeHex(ECostumeShopType category, ushort hex)
    {
        int mask = _GetCostumeHex(category);
        return category switch
        {
            ECostumeShopType.eAll => true,
            ECostumeShopType.eEtc => (hex & mask) != 0 && (hex & _GetCostumeHex(ECostumeShopType.eTopNBottom)) == 0,
            ECostumeShopType.eTopNBottom => (hex & mask) != 0,
            _ => hex == mask,
        };
    }

    public static int _GetCostumeHex(ECostumeShopType category) =>
        category switch
        {
            ECostumeShopType.eTopNBottom => Parts(ECostumePartType.eBody, ECostumePartType.eLeg),
            ECostumeShopType.eTop => Parts(ECostumePartType.eBody),
            ECostumeShopType.eBottom => Parts(ECostumePartType.eLeg),
            ECostumeShopType.eShoes => Parts(ECostumePartType.eFoot),
            ECostumeShopType.eEtc => Parts(
                ECostumePartType.eHand,
                ECostumePartType.eHat,
                ECostumePartType.eGlasses,
                ECostumePartType.eSocks,
                ECostumePartType.eTail
            ),
            ECostumeShopType.eWeapon => Parts(ECostumePartType.eWeapon),
            _ => 0,
        };

    /// <summary>A new entry at the end of the list, hidden until it is filled.</summary>
    protected ShopElt? NewEntry(UIRect parent, SceneObject template)
    {
        if (CreateSlot(parent.SceneObject, template) is not { } made)
            return null;
        listElt.Add(made);
        made.SceneObject.SetActive(false);
        return made;
    }

    /// <summary>The group of a sort group, made the first time.</summary>
    protected SceneObject? GroupOf(short sortGroup)
    {
        if (dicGroups.TryGetValue(sortGroup, out var group))
            return group;
        if (CreateGroup(sortGroup) is not { } made)
            return null;
        dicGroups[sortGroup] = made;
        return made;
    }

    /// <summary>
    /// Adding gives a usable mask only while each part has a bit of its own and is named once per
    /// call.
    /// </summary>
    static int Parts(params ReadOnlySpan<ECostumePartType> parts)
    {
        int mask = 0;
        foreach (var part in parts)
            mask += DictCostume.dictBNFindRPart[part];
        return mask;
    }

    bool UsesFilterLayout() =>
        type == EShopType.eCostumeShop && PageShop.selectedCostumeCategory != ECostumeShopType.eAll;

    void PickContent(bool filtered)
    {
        // Going back to the original first means that a panel without the second grid shows its
        // filtered entries there.
        sr.Content = contentOrigin!;
        if (contentEx is null)
            return;
        if (filtered)
            sr.Content = (UIRect)contentEx.Transform;
        contentEx.SceneObject.SetActive(filtered);
        contentOrigin!.SceneObject.SetActive(!filtered);
    }

    /// <summary>
    /// Entries that are not costumes have no parts to test and are shown under each category.
    /// </summary>
    bool IsShown(ShopElt entry) =>
        entry is not CostumeShopElt costume
        || _GetCheckActiveCostumeHex(PageShop.selectedCostumeCategory, costume.hexCostume);

    /// <summary>The cash shop ends with the rewarded video, made once.</summary>
    void AddVideoEntry()
    {
        // The search for an existing video entry keeps a refill of the same content from adding
        // another.
        if (!isCharge || objAdmob is null || Content.GetComponentInChildren<AdmobElt>() is not null)
            return;
        var video = Instantiate(objAdmob, Content);
        video.Transform.InitTransform();
        video.SetActive(true);
    }
}
