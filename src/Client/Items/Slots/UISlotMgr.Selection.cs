namespace Tarnvale.Client.Items;

// One selected slot or several, and beside them the pick: the target of an operation, which the list never deselects.
partial class UISlotMgr
{
    public bool multiSelect;

    /// <summary>The most that a multiple selection may hold; 0 or less for no limit.</summary>
    public int multiLimitCount = -1;

    public long pickUID = UISlot.NoUid;

    /// <summary>Whether the single selection pulses. <see cref="InitSelect"/> turns it off.</summary>
    public bool SetUseSelectAni { private get; set; }

    /// <summary>A uid to select as soon as its slot is made.</summary>
    public long AlreadySelectedUID { private get; set; } = UISlot.NoUid;

    /// <summary>A uid to pick as soon as its slot is made.</summary>
    public long AlreadyPickedUID { private get; set; } = UISlot.NoUid;

    public long SelectedUID { get; private set; } = UISlot.NoUid;

    /// <summary>The multiple selection, in the order in which it was made.</summary>
    public List<long> SelectedUIDList { get; } = [];

    public bool IsPick => pickUID != UISlot.NoUid;

    public void SelectSlot(long uid) => SelectSlot(uid, useLinking: true);

    public void SelectSlot(long uid, bool useLinking)
    {
        if (multiSelect)
            MultiSelect(uid, useLinking);
        else
            SingleSelect(uid, useLinking);
    }

    public void SingleSelect(long uid, bool useLinking)
    {
        MarkSingle(SelectedUID, isSelected: false);
        if (uid == SelectedUID)
        {
            Link(uid, useLinking);
            SelectedUID = UISlot.NoUid;
            return;
        }
        SelectedUID = uid;
        if (MarkSingle(uid, isSelected: true))
            Link(uid, useLinking);
    }

    public void MultiSelect(long uid, bool useLinking)
    {
        bool wasSelected = SelectedUIDList.Remove(uid);
        if (!wasSelected && multiLimitCount > 0 && SelectedUIDList.Count >= multiLimitCount)
            return;
        if (!wasSelected)
            SelectedUIDList.Add(uid);
        listSlot.GetSlot(uid)?.SetSelect(!wasSelected);
        Link(uid, useLinking);
    }

    /// <summary>Takes back a tap that the owner refuses.</summary>
    public void DeselectSlot(long uid)
    {
        if (uid != pickUID && Unselect(uid))
            listSlot.GetSlot(uid)?.SetSelect(false);
    }

    public bool ContainsUID(long uid) => multiSelect ? SelectedUIDList.Contains(uid) : uid == SelectedUID;

    public void InitSelect()
    {
        if (SelectedUID != pickUID)
            MarkSingle(SelectedUID, isSelected: false);
        foreach (long uid in SelectedUIDList)
            listSlot.GetSlot(uid)?.SetSelect(false);
        SelectedUIDList.Clear();
        SetUseSelectAni = false;
        if (!IsPick)
            SelectedUID = UISlot.NoUid;
    }

    public void SetSingleSelect()
    {
        multiSelect = false;
        InitSelect();
    }

    public void SetMultiSelect(int limitCount)
    {
        (multiSelect, multiLimitCount) = (true, limitCount);
        InitSelect();
    }

    public void SetPick(long uid)
    {
        pickUID = uid;
        MarkPick(framed: true, pulsing: true);
    }

    public void ReleasePick()
    {
        MarkPick(framed: false, pulsing: false);
        pickUID = UISlot.NoUid;
    }

    /// <summary>Ends the pick, and leaves its slot framed like any selected one.</summary>
    public void InitPick()
    {
        MarkPick(framed: true, pulsing: false);
        pickUID = UISlot.NoUid;
    }

    void Link(long uid, bool useLinking)
    {
        if (useLinking)
            linking?.Invoke(uid);
    }

    /// <returns>Whether the uid was selected.</returns>
    bool Unselect(long uid)
    {
        if (multiSelect)
            return SelectedUIDList.Remove(uid);
        if (uid != SelectedUID)
            return false;
        SelectedUID = UISlot.NoUid;
        return true;
    }

    /// <returns>Whether the uid has a slot.</returns>
    bool MarkSingle(long uid, bool isSelected)
    {
        var slot = listSlot.GetSlot(uid);
        if (SetUseSelectAni)
            slot?.SetSelectAni(isSelected);
        slot?.SetSelect(isSelected);
        return slot;
    }

    void MarkPick(bool framed, bool pulsing)
    {
        var slot = listSlot.GetSlot(pickUID);
        slot?.SetSelectAni(pulsing);
        slot?.SetSelect(framed);
    }

    void ApplyAwaitedChoice(UISlot slot)
    {
        long uid = slot.UID();
        if (uid >= 0 && uid == AlreadySelectedUID)
        {
            slot.SetSelect(true);
            (SelectedUID, AlreadySelectedUID) = (uid, UISlot.NoUid);
        }
        else if (uid >= 0 && uid == AlreadyPickedUID)
        {
            SetPick(uid);
            AlreadyPickedUID = UISlot.NoUid;
        }
    }
}
