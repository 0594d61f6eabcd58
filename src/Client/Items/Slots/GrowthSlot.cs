/*
 * Draws a slot from a player's record or from a table row, and decides whether it is visible under
 * the current filter. Initialize and InitializeData reset the data fields and lead to SetInfo,
 * which calls the subclass's Show for an item or ShowCopy for a consumable. ActivateType and
 * CompareActivateType both end in ShowIf, which also applies the standing filter
 * nMustActivateType. A refresh event with the slot's uid looks the record up again and redraws it.
 * Subclasses supply the lookups and the rules for operations and roles.
 */
namespace Tarnvale.Client.Items;

/// <summary>
/// The slot of an item that levels up. In the workshop it also shows one unit of an experience consumable (a copy),
/// which is listed among the items under a made-up uid.
/// </summary>
public abstract class GrowthSlot<TInfo, TRow>(EItemType kind, string missingRowMessage) : UISlot
    where TInfo : VItemUIDInfo
    where TRow : Dict
{
    /// <summary>The activation kind that every class gives to "all". The kinds of its categories follow it.</summary>
    const int AllKind = 0;

    [Authored]
    public Text? textLv;

    [Authored]
    public Text? textPlusStep;

    /// <summary>
    /// Null when the slot was filled from a table row alone. The methods here set at most one of
    /// dictInfo and dictConsumeInfo, and which one tells an item from a copy.
    /// </summary>
    public TInfo? vInfo;
    public TRow? dictInfo;
    public DictConsumeItem? dictConsumeInfo;

    /// <summary>The experience consumable of each category, from category 1 on.</summary>
    protected abstract EConsumeItemID[] Materials { get; }

    protected abstract int LevelUpKind { get; }

    /// <summary>
    /// Returned by ref, so that += and the assignment in OnDestroyed change the stored delegate
    /// itself and not a copy of it.
    /// </summary>
    protected abstract ref BroadCasterFunc2 RefreshEvent { get; }

    public override void Initialize(VStructure? vData, Callback? callback)
    {
        (vInfo, dictInfo, dictConsumeInfo, this.callback) = (vData as TInfo, null, null, callback);
        if (vData is null)
            _None();
        else if (vInfo is not null)
            ShowRecord(vInfo);
    }

    public override void InitializeData(Dict? dictData, Callback? callback)
    {
        (vInfo, dictInfo, dictConsumeInfo, this.callback) = (null, dictData as TRow, null, callback);
        if (dictInfo is null)
            _None();
        else
            SetInfo();
    }

    /// <summary>
    /// A record's uid wins; a slot filled from the table answers with its row id instead.
    /// </summary>
    public override long UID() => vInfo?.m_nUID ?? (dictInfo is null ? NoUid : IdOf(dictInfo));

    public override void SetInfo()
    {
        if (!this)
            return;
        if (dictInfo is not null)
            Show(dictInfo);
        else if (dictConsumeInfo)
            ShowCopy(dictConsumeInfo);
        base.SetInfo();
    }

    public override int Compare(UISlot? y, int nType) =>
        vInfo is not null && y && RecordShownBy(y) is { } other ? Compare(vInfo, other, nType) : -1;

    public override void ActivateType(int nType, bool must)
    {
        nActivateType = nType;
        if (must)
            nMustActivateType = nType;
        ShowIf(_Activate(nType));
    }

    public override void CompareActivateType(long uid, int nType) => ShowIf(uid >= 0 && Serves(uid, nType));

    protected abstract TRow? FindRow(short id);

    protected abstract TInfo? FindOwned(long uid);

    protected abstract TInfo? FindCopy(long uid);

    protected abstract short IdOf(TRow row);

    protected abstract byte CategoryOf(TRow row);

    protected abstract void Show(TRow row);

    protected abstract int Compare(TInfo mine, TInfo other, int sortKind);

    /// <summary>Whether the item can undergo an operation, given as an activation kind.</summary>
    protected abstract bool Undergoes(TRow row, int operation);

    /// <summary>Whether the item can be what <paramref name="role"/> names to a target, whose row may be missing.</summary>
    protected abstract bool Serves(TRow row, TRow? target, int role);

    /// <summary>
    /// The operands are swapped to sort downwards: weights 5 and 3 compare as 3 to 5, so the
    /// heavier item comes first, and equal weights put the higher uid first.
    /// </summary>
    protected static int ByWeight(TInfo mine, TInfo other) =>
        (other.GetWeight(), other.m_nUID).CompareTo((mine.GetWeight(), mine.m_nUID));

    protected static int MaterialsFirst(TInfo mine, TInfo other) =>
        mine.m_eType == other.m_eType ? ByWeight(mine, other)
        : mine.m_eType == EItemType.ConsumeItem ? -1
        : 1;

    /// <summary>One category first, then the rest in ascending order.</summary>
    protected static int CategoryFirst(int first, byte mine, byte other) =>
        (mine != first, mine).CompareTo((other != first, other));

    /// <summary>The table row of an item; a copy has none.</summary>
    protected TRow? RowOf(TInfo? record) => record?.m_eType == kind ? FindRow(record.m_sID) : null;

    protected virtual void HideCaptions()
    {
        Caption(textLv, null);
        Caption(textPlusStep, null);
        SetOn(false);
        SetPeriod(false);
    }

    protected override void _None()
    {
        base._None();
        HideCaptions();
    }

    protected override void OnCreated() => RefreshEvent += Refresh;

    protected override void OnDestroyed() => RefreshEvent = (RefreshEvent - Refresh)!;

    void ShowRecord(TInfo record)
    {
        bool isCopy = record.m_eType == EItemType.ConsumeItem;
        if (!isCopy && record.m_eType != kind)
            return;
        dictInfo = RowOf(record);
        dictConsumeInfo = isCopy ? DictConsumeItem.Get(record.m_sID) : null;
        if (dictInfo is null && !dictConsumeInfo)
            ClearWithError(isCopy ? "DictData Null.." : missingRowMessage);
        else
            SetInfo();
    }

    void ShowCopy(DictConsumeItem consumable)
    {
        ShowItem(EItemType.ConsumeItem, consumable.iconName, consumable.grade);
        HideCaptions();
    }

    void Refresh(long uid)
    {
        if (vInfo?.m_nUID != uid)
            return;
        // Copies and owned items are looked up in different places, so the choice depends on what
        // the slot was showing.
        vInfo = dictConsumeInfo ? FindCopy(uid) : FindOwned(uid);
        if (vInfo is null)
            return;
        ShowRecord(vInfo);
        // New data can change the filter's answer, so it is asked again; must: false keeps the
        // standing kind.
        if (nActivateType != NoKind)
            ActivateType(nActivateType, must: false);
    }

    TInfo? RecordShownBy(UISlot slot) =>
        slot.item_type == kind ? FindOwned(slot.UID())
        : slot.item_type == EItemType.ConsumeItem ? FindCopy(slot.UID())
        : null;

    /// <summary>
    /// Both filters have to pass: with a standing kind of 2, choosing AllKind still hides whatever
    /// fails kind 2.
    /// </summary>
    void ShowIf(bool passes) =>
        SceneObject.SetActive(passes && (nMustActivateType == NoKind || _Activate(nMustActivateType)));

    bool IsCategory(int value) => value >= 1 && value <= Materials.Length;

    /// <summary>
    /// Categories count from 1 and the array from 0, so callers test IsCategory first; an index
    /// outside the array would throw. A slot without a consumable gives false.
    /// </summary>
    bool IsMaterialFor(int category) => dictConsumeInfo?.type == (short)Materials[category - 1];

    bool _Activate(int activation)
    {
        if (activation == AllKind || activation == LevelUpKind)
            return true;
        // A copy has no row to take a category from, so it passes under the category whose
        // consumable it is.
        if (IsCategory(activation))
            return dictInfo is null ? IsMaterialFor(activation) : CategoryOf(dictInfo) == activation;
        return dictInfo is not null && Undergoes(dictInfo, activation);
    }

    bool Serves(long targetUid, int role)
    {
        var target = RowOf(FindOwned(targetUid));
        if (dictInfo is not null)
            return Serves(dictInfo, target, role);
        // A copy fits other roles only above a limit that depends on the slot's kind:
        // TranscendPartner for equipment, ComposePartner for the rest.
        if (role != ServesAs.LevelUpMaterial)
            return role > (kind == EItemType.Equip ? ServesAs.TranscendPartner : ServesAs.ComposePartner);
        // Needs a target with a row. With three materials, a target of category 2 accepts just the
        // copy of Materials[1], while one of category 0 or 4 accepts any copy.
        return target is not null && (!IsCategory(CategoryOf(target)) || IsMaterialFor(CategoryOf(target)));
    }
}
