namespace Tarnvale.Client.Items;

/// <summary>The board of worn broaches, with a tab for each category.</summary>
public sealed class UnitBroachStatInfo : Component
{
    static readonly Color colorOn = new(1, 111 / 255f, 0);
    static readonly Color colorOff = new(139 / 255f, 60 / 255f, 0);

    [Authored]
    SceneObject board;

    [Authored]
    List<UIBroach> listUI = [];

    EBroachCategory eTabType = EBroachCategory.eATK;

    /// <summary>Whether the detail toggle is on.</summary>
    public bool showDetail { get; private set; }

    public byte byTabType => (byte)eTabType;

    public void SetAwake()
    {
        BroadCaster.OnRefreshBroachBuff += RefreshBroachStat;
        _OnChangeTab(EBroachCategory.eATK, isOverwrite: true);
    }

    public void OnChangeTab(int type) => _OnChangeTab((EBroachCategory)type, isOverwrite: false);

    /// <summary>Brings the category whose broaches have changed to the front.</summary>
    public void RefreshBroachStat(byte category) => OnChangeTab(category);

    /// <summary>Turning the details on goes through every category, and so ends on the last.</summary>
    public void OnShowDetailStat()
    {
        showDetail = !showDetail;
        if (!showDetail)
            return;
        foreach (var part in listUI)
            RefreshBroachStat((byte)part.category);
    }

    public void SetHideStat() => board.SetActive(false);

    public List<UIBroachSlot> GetBroachSlotList(byte category) =>
        listUI.Find(part => (byte)part.category == category)?.listSlot ?? [];

    public UIBroachSlot? GetBroachSlot(byte category, int index) =>
        GetBroachSlotList(category).ElementAtOrDefault(index);

    public bool CheckEmptySlot(byte category) => GetBroachSlotList(category).Exists(slot => slot.UID() == UISlot.NoUid);

    public void StartShiningSlot(byte category, long uid) =>
        GetBroachSlotList(category).FindAll(slot => slot.UID() == uid).ForEach(slot => slot.Shine());

    /// <summary>Undoes <see cref="SetAwake"/>. A panel that was never shown gets no destroy hook to do it in.</summary>
    public void StopListening() => BroadCaster.OnRefreshBroachBuff -= RefreshBroachStat;

    void _OnChangeTab(EBroachCategory type, bool isOverwrite)
    {
        if (type == eTabType && !isOverwrite)
            return;
        eTabType = type;
        foreach (var part in listUI)
        {
            bool isOn = part.category == type;
            part.textName.Color = isOn ? colorOn : colorOff;
            part.objSelected.SetActive(isOn);
            part.panel.SetActive(isOn);
        }
    }

    /// <summary>A category's tab, and its panel of slots.</summary>
    public sealed class UIBroach
    {
        public EBroachCategory category;

        [Authored]
        public Text textName;

        [Authored]
        public SceneObject objSelected;

        [Authored]
        public SceneObject panel;

        public List<UIBroachSlot> listSlot = [];
    }
}
