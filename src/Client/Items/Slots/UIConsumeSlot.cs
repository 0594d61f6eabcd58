/*
 * Shows a consumable from a record through Initialize, or from a bare table row through
 * InitializeData. From OnCreated to OnDestroyed it listens for refreshes and reads its record
 * again when its id is named. For the workshop, Family and Category place it among the experience
 * materials of equipment, broaches or soul stones, and both activation methods show or hide the
 * slot by that place.
 */
namespace Tarnvale.Client.Items;

/// <summary>A stack of consumables, or an amount of something money-like. Its item id serves as its uid.</summary>
public sealed class UIConsumeSlot : UISlot
{
    [Authored]
    public Text? value;

    public VConsumeItemInfo? vInfo;
    public DictConsumeItem? dictInfo;

    EConsumeItemID ConsumeType => (EConsumeItemID)(dictInfo?.type ?? 0);

    /// <summary>The experience consumables of the kind of item that this one feeds, by category; empty if it feeds none.</summary>
    EConsumeItemID[] Family =>
        UIEquipSlot.ExpMaterials.Contains(ConsumeType) ? UIEquipSlot.ExpMaterials
        : UIBroachSlot.ExpMaterials.Contains(ConsumeType) ? UIBroachSlot.ExpMaterials
        : UISoulStoneSlot.ExpMaterials.Contains(ConsumeType) ? UISoulStoneSlot.ExpMaterials
        : [];

    /// <summary>
    /// Counts from 1, and is 0 without a family because IndexOf then gives -1. ArmorExp has index 1
    /// among three equipment materials, so its category is 2 and it passes the kinds 0, 2 and 4.
    /// </summary>
    int Category => Array.IndexOf(Family, ConsumeType) + 1;

    public override void Initialize(VStructure? vData, Callback? callback)
    {
        (vInfo, this.callback) = (vData as VConsumeItemInfo, callback);
        // A record without a row is an error unless forceConvert is set; SetInfo then takes the
        // picture from the item type.
        dictInfo = vInfo is null ? null : DictConsumeItem.Get(vInfo.m_sID);
        if (vData is null)
            _None();
        else if (dictInfo || vInfo is { forceConvert: true })
            SetInfo();
        else if (vInfo is not null)
            ClearWithError("ConsumeItem DictData Null..");
    }

    /// <summary>
    /// Clearing the record makes UID report NoUid and keeps the amount hidden.
    /// </summary>
    public override void InitializeData(Dict? dictData, Callback? callback)
    {
        (vInfo, dictInfo, this.callback) = (null, dictData as DictConsumeItem, callback);
        if (dictInfo)
            SetInfo();
        else
            _None();
    }

    public override long UID() => vInfo?.m_sID ?? NoUid;

    public override void SetInfo()
    {
        if (dictInfo)
        {
            ShowItem(EItemType.ConsumeItem, dictInfo.iconName, dictInfo.grade);
            // The name stands in for the picture when the table names no icon.
            Caption(text, ItemLook.NamesIcon(dictInfo.iconName) ? null : dictInfo.name.ToString());
        }
        else if (vInfo is not null)
            ShowItem(EItemType.ConsumeItem, CommonUI.GetItemIcon(vInfo.m_eType), (byte)EEquipGrade.eJunk);
        Caption(value, showValue && vInfo is { m_nValue: > 0 } ? $"{vInfo.m_nValue}" : null);
        base.SetInfo();
    }

    /// <param name="nType">An activation kind of the slots of the items that this consumable feeds.</param>
    public override void ActivateType(int nType, bool must)
    {
        // Stored before ShowIf runs, because ShowIf tests the kind that must hold along with the
        // new one.
        if (must)
            nMustActivateType = nType;
        ShowIf(_Activate(nType));
    }

    /// <summary>
    /// Only the level-up role compares categories. A consumable without a family passes before any
    /// target is looked up, and a target that is not found has a null category, which equals no
    /// number and hides the slot.
    /// </summary>
    public override void CompareActivateType(long uid, int nType) =>
        ShowIf(nType != ServesAs.LevelUpMaterial || Family is [] || CategoryOfTarget(uid) == Category);

    protected override void _None()
    {
        base._None();
        Caption(value, null);
    }

    protected override void _ShowToolTip() => DictConsumeItem.ShowTooltip(UIRect, dictInfo);

    protected override void OnCreated() => BroadCaster.OnRefreshConsumeSlot += Refresh;

    protected override void OnDestroyed() => BroadCaster.OnRefreshConsumeSlot -= Refresh;

    void Refresh(short id)
    {
        // An empty slot has a null id, which differs from any id sent, so it ignores the
        // broadcast.
        if (vInfo?.m_sID != id)
            return;
        vInfo = AccountData.GetConsumeItem(id);
        if (vInfo is not null)
            SetInfo();
    }

    void ShowIf(bool passes) =>
        SceneObject.SetActive(passes && (nMustActivateType == NoKind || _Activate(nMustActivateType)));

    /// <summary>Every kind of item numbers its activations alike: all, each category, level-up.</summary>
    bool _Activate(int kind) => Family is not [] && (kind == 0 || kind == Category || kind == Family.Length + 1);

    /// <summary>
    /// The arrays are compared by reference, which works because Family hands out the static arrays
    /// themselves. Soul stones are what remains, as the caller has already let an empty family
    /// pass.
    /// </summary>
    byte? CategoryOfTarget(long uid)
    {
        if (Family == UIEquipSlot.ExpMaterials)
            return AccountData.GetEquip(uid) is { } piece ? DictEquip.Get(piece.m_sID)?.equipCategory : null;
        if (Family == UIBroachSlot.ExpMaterials)
            return AccountData.GetBroach(uid) is { } broach ? DictBroach.Get(broach.m_sID)?.category : null;
        return AccountData.GetSoulStone(uid) is { } stone ? DictSoulStone.Get(stone.m_sID)?.category : null;
    }
}
