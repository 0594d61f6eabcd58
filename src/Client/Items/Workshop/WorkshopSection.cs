/*
 * Keeps one inventory tab's list, category and operation in step with the operation panel on view.
 * SetShown opens the section by selecting the first category and then the first operation. Each
 * change of either calls Init on the current panel before anything moves, and later passes through
 * HandListToPanel, which filters the slots and gives them to the panel. Panels are made on first
 * use and kept by operation number.
 */
namespace Tarnvale.Client.Items;

/// <summary>One inventory tab of the workshop: its list, its category filter and its operations.</summary>
public sealed class WorkshopSection
{
    public const int None = -1;
    public const int LevelUp = 0;
    const int AllCategories = 0;
    const int HeaviestFirst = 0;

    public PageUpgrade.EUpgradeInvenType type;
    public InventoryTab tab = new();
    public InventoryPanel list = new();

    /// <summary>Holds the operation tabs and their panels.</summary>
    [Authored]
    public UIRect rtUpgPanel;

    /// <summary>Where the panels are made.</summary>
    [Authored]
    public UIRect rtOperations;

    public List<PageUpgrade.LaboratoryTab> operations = [];

    [Authored]
    public UIRect slideArrow;

    [Authored]
    public Text slideDesc;

    readonly Dictionary<int, WorkshopPanel> panels = [];

    public int Category { get; private set; } = None;

    public int Operation { get; private set; } = None;

    public UISlotMgr Slots => list.slotMgr;

    WorkshopKind Kind => WorkshopKind.Of(type);

    /// <summary>Null until the operation has been shown.</summary>
    public WorkshopPanel? PanelOf(int operation) => panels.GetValueOrDefault(operation);

    public void SetShown(bool isShown)
    {
        tab.isOn = isShown;
        list.panel.SetActive(isShown);
        rtUpgPanel.SceneObject.SetActive(isShown);
        if (!isShown)
            return;
        // The category goes first because it fills the list that the operation's panel then
        // receives. Both start as None, so the first showing runs both in full; later, a value
        // that is already current returns at once.
        SelectCategory(AllCategories);
        SelectOperation(LevelUp);
    }

    public void SelectCategory(int category)
    {
        if (category == Category)
            return;
        PanelOf(Operation)?.Init();
        Category = category;
        Slots.ActivateType(category, mustActive: true);
        if (!Slots.IsAdded)
            list.AddItem(Kind.Contents());
        HandListToPanel();
        slideDesc.Value = Kind.Categories.ElementAtOrDefault(category) is { } key ? STR.Get(key) : "";
        if (type == PageUpgrade.EUpgradeInvenType.eEquipment && TutorialMgr.isRun(TutorialType.Account.WeaponLevelup))
            Slots.AddUITagWeapon();
    }

    public void SelectOperation(int operation)
    {
        // An operation without a tab in this section is ignored, and the current panel stays as it
        // is.
        if (operation == Operation || operations.Find(offered => offered.operation == operation) is not { } chosen)
            return;
        PanelOf(Operation)?.Init();
        PanelOf(Operation)?.SceneObject.SetActive(false);
        Operation = operation;
        foreach (var offered in operations)
            offered.isOn = offered == chosen;
        if (!panels.ContainsKey(operation))
            panels[operation] = chosen.panel.Instantiate(rtOperations).GetComponent<WorkshopPanel>()!;
        panels[operation].SceneObject.SetActive(true);
        HandListToPanel();
        NoticeFirstVisit();
    }

    public void ApplyOperationFilter()
    {
        // The slots' filter kinds must run in the same order as the operations: operation 2 uses
        // LevelUpFilter + 2.
        if (Operation != None)
            Slots.ActivateType(Kind.LevelUpFilter + Operation, mustActive: false);
    }

    public void Sort()
    {
        if (Slots.IsAdded)
            Slots.Sorting(Operation == LevelUp ? Kind.LevelUpSort : HeaviestFirst);
    }

    void HandListToPanel()
    {
        ApplyOperationFilter();
        PanelOf(Operation)?.SelectSlotMgr(Slots);
    }

    void NoticeFirstVisit()
    {
        string preference = Kind.NoticePreference + Operation;
        // Notices is indexed by operation, so it needs an entry for each one offered, null
        // included. An unset preference reads 1, meaning not yet seen; 0 is stored once the notice
        // has been put up.
        if (Kind.Notices[Operation] is not { } name || Preferences.GetInt(preference, 1) == 0)
            return;
        PageMgr.Add<PageMsgBox>().SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get("UI0881", STR.Get(name)));
        Preferences.SetInt(preference, 0);
    }
}
