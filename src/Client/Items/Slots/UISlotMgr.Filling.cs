namespace Tarnvale.Client.Items;

// Entries wait for their slots, which are made one a frame so that a large inventory opens without a stall.
partial class UISlotMgr
{
    /// <summary>Unscaled seconds between two slots.</summary>
    const float CREATE_SLOT_GAP = 0.015f;

    /// <summary>A slot, or a <see cref="SwapSlot"/>.</summary>
    [Authored]
    Template slotTemplate;

    readonly List<UIStandBy> standBy = [];
    float elapsed;

    /// <summary>Whether the list has been filled from a collection.</summary>
    public bool IsAdded { get; private set; }

    public bool IsLoadingSlot => IsAdded && standBy.Count > 0;

    public void Add(VStructure vData, bool swap) => Enqueue(new UIStandBy(vData, null, swap));

    /// <summary>Fills the list with item records, heaviest first. A filled list takes more only with swap.</summary>
    public void Add(ICollection datas, bool addSwap)
    {
        if (IsAdded && !addSwap)
            return;
        foreach (var item in datas.Cast<VItemInfo>().OrderByDescending(item => (item.GetWeight(), TieBreaker(item))))
            Add(item, addSwap);
        IsAdded = true;
        SetEmpty(IsEmpty);
    }

    public void Add(Dict dictData) => Enqueue(new UIStandBy(null, dictData, Swap: false));

    public void Add(List<Dict> datas)
    {
        if (IsAdded)
            return;
        datas.ForEach(Add);
        IsAdded = true;
    }

    protected override void OnCreated()
    {
        BroadCaster.OnRemoveSlot += DropPending;
        BroadCaster.OnRefreshConsumeSlot += RecountPending;
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRemoveSlot -= DropPending;
        BroadCaster.OnRefreshConsumeSlot -= RecountPending;
    }

    protected override void OnFrame()
    {
        if (standBy.Count == 0)
            return;
        elapsed += Clock.UnscaledDelta;
        if (elapsed < CREATE_SLOT_GAP)
            return;
        var entry = standBy[0];
        standBy.RemoveAt(0);
        if (MakeSlot(entry) is { } slot)
        {
            Admit(slot);
            elapsed = 0;
        }
        if (standBy.Count == 0)
            CheckEmpty();
    }

    static long TieBreaker(VItemInfo item) =>
        item.m_eType == EItemType.ConsumeItem ? item.m_sID : (item as VItemUIDInfo)?.m_nUID ?? 0;

    void Enqueue(UIStandBy entry)
    {
        standBy.Add(entry);
        SetEmpty(false);
    }

    void DropPending(long uid)
    {
        if (standBy.RemoveAll(entry => entry.vData is VItemUIDInfo item && item.m_nUID == uid) > 0)
            CheckEmpty();
    }

    void RecountPending(short id)
    {
        int index = standBy.FindIndex(entry => entry.vData is VConsumeItemInfo stack && stack.m_sID == id);
        if (index >= 0 && AccountData.GetConsumeItem(id) is { } held)
            standBy[index] = standBy[index] with { vData = held };
    }

    UISlot? MakeSlot(UIStandBy entry)
    {
        if (entry is { vData: null, dictData: null })
        {
            Log.Error("UISlotMgr Data null!!");
            return null;
        }
        if (CreateSlot(entry.Swap) is not { } slot)
            return null;
        if (entry.vData is not null)
            slot.Initialize(entry.vData, SelectSlot);
        else
            slot.InitializeData(entry.dictData, SelectSlot);
        if (!listSlot.ContainsKey(slot.UID()))
            return slot;
        // An item that was gained before the first fill comes again with it.
        Log.Info("UISlotMgr Same UID");
        DestroyNow(slot.SceneObject);
        return null;
    }

    UISlot? CreateSlot(bool swap)
    {
        if (GetComponent<ScrollView>() is not { } scroll)
        {
            Log.Error($"The slot list {Name} has no scroll view.");
            return null;
        }
        var copy = slotTemplate.Instantiate(scroll.Content);
        var slot = copy.GetComponent<UISlot>();
        return (swap || !slot) && copy.GetComponent<SwapSlot>() is { } placeholder ? placeholder.Swap() : slot;
    }

    void Admit(UISlot slot)
    {
        Place(slot);
        if (usage == Usage.InvenEquip)
            slot.AddTag();
        ApplyFilter(slot);
        ApplyAwaitedChoice(slot);
    }

    /// <summary>Puts a new slot last, or where the last sort would have put it.</summary>
    void Place(UISlot slot)
    {
        if (sortedBy is not { } sortKind)
        {
            listSlot.Add(slot);
            return;
        }
        int place = PlaceOf(slot, sortKind);
        listSlot.Insert(place, slot);
        slot.Transform.SiblingIndex = place;
    }

    /// <summary>A record, or else a table row, that waits for its slot.</summary>
    sealed record UIStandBy(VStructure? vData, Dict? dictData, bool Swap)
    {
        public long? SlotUid =>
            vData switch
            {
                VItemUIDInfo item => item.m_nUID,
                VItemInfo stack => stack.m_sID,
                _ => null,
            };
    }
}
