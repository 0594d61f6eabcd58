namespace Tarnvale.Client.Items;

/// <summary>A scrolling list of item slots, which it creates a frame at a time, sorts, filters and selects.</summary>
public sealed partial class UISlotMgr : Component
{
    public delegate void Linking(long uid);

    public enum Usage
    {
        Unknown,
        InvenEquip,
    }

    enum ESlotActivate
    {
        None,
        Activate,
        CompareActivate,
    }

    [Authored]
    public Usage usage;

    /// <summary>Hidden while the list is empty.</summary>
    [Authored]
    SceneObject? content;

    /// <summary>Shown while the list is empty.</summary>
    [Authored]
    SceneObject? empty;

    /// <summary>Tells the owner of a tap, after the selection has changed.</summary>
    public Linking? linking;

    /// <summary>The slots that exist, in the order shown.</summary>
    public readonly List<UISlot> listSlot = [];

    ESlotActivate eSlotActivate;
    int nActivateType = UISlot.NoKind;
    int nMustActivateType = UISlot.NoKind;
    long comparedUID = UISlot.NoUid;

    /// <summary>The sort kind that slots made later keep to; null while they follow the order of the fill.</summary>
    int? sortedBy;

    public bool IsEmpty => standBy.Count == 0 && !listSlot.Exists(static slot => slot.SceneObject.ActiveSelf);

    /// <summary>Takes the item out of the list and the selection, whether or not its slot exists yet.</summary>
    public void Remove(long uid)
    {
        standBy.RemoveAll(entry => entry.SlotUid == uid);
        if (listSlot.GetSlot(uid) is { } slot)
            Discard(slot);
        CheckEmpty();
    }

    public void Remove(List<long> listUID) => listUID.ForEach(Remove);

    /// <summary>Empties the list, which then takes a new fill.</summary>
    public void RemoveAll()
    {
        standBy.Clear();
        while (listSlot is [.., var last])
            Discard(last);
        IsAdded = false;
        sortedBy = null;
        CheckEmpty();
    }

    public void Refresh(long uid)
    {
        if (listSlot.GetSlot(uid) is not { } slot)
            return;
        slot.SetInfo();
        DeselectSlot(uid);
    }

    public void Refresh(List<long> listUID) => listUID.ForEach(Refresh);

    /// <summary>Orders the slots that exist by one of their sort kinds.</summary>
    public void Sorting(int nType)
    {
        sortedBy = nType;
        // By insertion, because a slot whose item has left the account compares inconsistently.
        UISlot[] unsorted = [.. listSlot];
        listSlot.Clear();
        foreach (var slot in unsorted)
            listSlot.Insert(PlaceOf(slot, nType), slot);
        for (int i = 0; i < listSlot.Count; i++)
            listSlot[i].Transform.SiblingIndex = i;
    }

    public void ActivateType(int nType, bool mustActive)
    {
        (eSlotActivate, nActivateType) = (ESlotActivate.Activate, nType);
        if (mustActive)
            nMustActivateType = nType;
        listSlot.ForEach(slot => slot.ActivateType(nType, mustActive));
        CheckEmpty();
    }

    /// <param name="nType">One of <see cref="ServesAs"/>.</param>
    public void CompareActivateType(long uid, int nType)
    {
        (eSlotActivate, nActivateType, comparedUID) = (ESlotActivate.CompareActivate, nType, uid);
        listSlot.ForEach(slot => slot.CompareActivateType(uid, nType));
        CheckEmpty();
    }

    public void SetEmpty(bool isEmpty)
    {
        content?.SetActive(!isEmpty);
        empty?.SetActive(isEmpty);
    }

    public void CheckEmpty()
    {
        if (empty)
            SetEmpty(IsEmpty);
    }

    public void StartShiningSlot(long uid) => listSlot.GetSlot(uid)?.Shine();

    /// <summary>Lets a tutorial point at the worn weapon.</summary>
    public void AddUITagWeapon() => StartRoutine(TagWeapon("TagLabWeapon", worn: true));

    /// <summary>Lets a tutorial point at the plainest spare weapon, since it has that melted down.</summary>
    public void AddUITagWeaponMat() => StartRoutine(TagWeapon("TagLabWeaponMat", worn: false));

    void Discard(UISlot slot)
    {
        Unselect(slot.UID());
        listSlot.Remove(slot);
        slot.Init();
        slot.SceneObject.SetActive(false);
        Destroy(slot.SceneObject);
    }

    int PlaceOf(UISlot slot, int sortKind)
    {
        var (low, high) = (0, listSlot.Count);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (slot.Compare(listSlot[middle], sortKind) < 0)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    void ApplyFilter(UISlot slot)
    {
        if (nMustActivateType != UISlot.NoKind)
            slot.ActivateType(nMustActivateType, must: true);
        if (nActivateType == UISlot.NoKind)
            return;
        if (eSlotActivate == ESlotActivate.Activate)
            slot.ActivateType(nActivateType, must: false);
        else
            slot.CompareActivateType(comparedUID, nActivateType);
    }

    IEnumerator TagWeapon(string tag, bool worn)
    {
        while (IsLoadingSlot)
            yield return null;
        var weapon = listSlot
            .Where(slot =>
                slot.SceneObject.ActiveSelf
                && AccountData.GetEquip(slot.UID()) is { m_ePartType: EEquipPartType.eWeapon } piece
                && piece.m_bEquip == worn
            )
            .MinBy(slot => DictEquip.Get(AccountData.GetEquip(slot.UID())!.m_sID)?.eGrade);
        weapon?.SceneObject.SetTagA(tag, overwrite: false);
    }
}
