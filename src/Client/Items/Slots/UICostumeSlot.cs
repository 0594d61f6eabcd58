/*
 * Shows a costume in a list or in the ring. Initialize finds the table row for the record, then
 * fills the slot, reports a missing row, or calls ShowNothing for null data. A refresh broadcast
 * for the same uid fetches the record anew and goes through Initialize again with the callback
 * kept.
 */
namespace Tarnvale.Client.Items;

/// <summary>A costume in a list, or one part of the costume ring.</summary>
public sealed class UICostumeSlot : UISlot
{
    /// <summary>False for a slot of the ring, which when empty shows the outline named after its object.</summary>
    [Authored]
    public bool inven = true;

    [Authored]
    public ECostumePartType eType;

    public VCostumeInfo? vInfo;
    public DictCostume? dictInfo;

    public override void Initialize(VStructure? vData, Callback? callback)
    {
        (vInfo, this.callback) = (vData as VCostumeInfo, callback);
        dictInfo = vInfo is null ? null : DictCostume.Get(vInfo.m_sID);
        if (dictInfo)
            SetInfo();
        else if (vInfo is not null)
            ClearWithError("Costume DictData Null..");
        else if (vData is null)
            ShowNothing();
    }

    public override long UID() => vInfo?.m_nUID ?? NoUid;

    public override void SetInfo()
    {
        if (dictInfo)
            ShowItem(EItemType.Costume, dictInfo.iconName, ItemLook.CostumeGrade);
        SetIconAlpha(1);
        SetOn(vInfo is { m_bEquip: true });
        SetPeriod(vInfo is { m_vPeriodItem.isPeriod: true });
        base.SetInfo();
    }

    public override int Compare(UISlot? y, int nType)
    {
        // Without a record on either side this slot goes first.
        if (vInfo is null || !y || AccountData.GetCostume(y.UID()) is not { } other)
            return -1;
        // The operands are swapped to sort from high to low: weight 30 against 20 compares 20 with
        // 30 and comes out negative. Equal weights fall back to the higher uid.
        return nType == 0 ? (other.GetWeight(), other.m_nUID).CompareTo((vInfo.GetWeight(), vInfo.m_nUID)) : 0;
    }

    protected override void _ShowToolTip() => DictCostume.ShowTooltip(UIRect, dictInfo);

    protected override void OnCreated()
    {
        Caption(text, null);
        BroadCaster.OnRefreshCostumeSlot += Refresh;
    }

    protected override void OnDestroyed() => BroadCaster.OnRefreshCostumeSlot -= Refresh;

    void ShowNothing()
    {
        _None();
        if (inven)
            return;
        // This must follow _None, which switches the icon off; SetIcon switches it on again. The
        // object's name picks the texture, so renaming the object changes the outline.
        SetIcon("IconDefaultCos_" + Name);
        SetIconAlpha(1);
    }

    void Refresh(long uid)
    {
        if (vInfo?.m_nUID != uid)
            return;
        vInfo = AccountData.GetCostume(uid);
        if (vInfo is not null)
            Initialize(vInfo, callback);
    }
}
