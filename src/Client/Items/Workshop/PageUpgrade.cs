/*
 * Connects the inventory tabs, the operation tabs and the account with the sections that hold the
 * lists and panels. The public OnSelect methods take tab numbers and pass them to the section of
 * the item kind; _OnSelectUpgInvenTab hides the old section before it shows the new one. Effects
 * are routed by kind and operation to the panel concerned. OnCreated sets obj, subscribes to the
 * account and opens the equipment tab, and OnDestroyed undoes the first two. A kind without a
 * section makes the calls for it do nothing.
 */
namespace Tarnvale.Client.Items;

/// <summary>The workshop, where items grow. It keeps the lists, and hands the one in view to the operation in view.</summary>
public sealed partial class PageUpgrade : Page
{
    public static PageUpgrade obj = null!;

    /// <summary>A kind of item that the template leaves out is not offered.</summary>
    [Authored]
    List<WorkshopSection> sections = [];

    public EUpgradeInvenType CurUpgInvenTab { get; private set; } = EUpgradeInvenType.eNone;

    /// <summary>
    /// Searched for at each read, and null when no such panel is among the children.
    /// </summary>
    public SoulStoneOptConv? soulStoneOptConv => GetComponentInChildren<SoulStoneOptConv>();

    /// <summary>Whether the content has a level-up panel for a kind of item, so that a shortcut may lead there.</summary>
    public static bool Offers(EUpgradeInvenType type) => UIAssets.HasTemplate(WorkshopKind.Of(type).LevelUpTemplate);

    /// <summary>
    /// An entry of the list is either one of the two socket markers or the uid of a stone, so
    /// anything but a marker means that a stone is set.
    /// </summary>
    public static bool HoldsSoulStone(VEquipInfo piece) =>
        piece.m_listSoulStoneUID.Exists(socket => socket is not (AccountData.OpenSocket or AccountData.LockedSocket));

    /// <summary>Warns that a piece holds soul stones, and offers to take them out first.</summary>
    public static void WarnOfSoulStones(long uid, Action? onYes)
    {
        var box = PageMgr.AddHighPriorityMsgBox();
        box.SetYesNo(
            STR.Get("TEXT_NOTICE"),
            STR.Get("UI0305"),
            () => Answer(onYes),
            () => Answer(() => MoveSoulStonePage(uid))
        );
        box.SetYesNoText(STR.Get("TEXT_YES"), STR.Get("UI0306"));

        // Closes the box before the action runs, so that a page or box opened by the action is not
        // affected by the closing. A null action only closes it.
        void Answer(Action? action)
        {
            box.ClosePage();
            action?.Invoke();
        }
    }

    public static void CheckExistSoulStone(VEquipInfo info)
    {
        // With null as the action, the yes answer just closes the warning; the other answer leads
        // to the soul-stone page.
        if (HoldsSoulStone(info))
            WarnOfSoulStones(info.m_nUID, null);
    }

    public static void MoveSoulStonePage(long uid)
    {
        PageMgr.Remove<PageMsgBox>();
        DetailPage.Open<PageSoulStone>().SelectSlot(uid);
    }

    public WorkshopSection? SectionOf(EUpgradeInvenType type) => sections.Find(section => section.type == type);

    public void OnSelectUpgInvenTab(int i) => _OnSelectUpgInvenTab((EUpgradeInvenType)i);

    public void OnSelectEquipmentCategory(int i) => SectionOf(EUpgradeInvenType.eEquipment)?.SelectCategory(i);

    public void OnSelectBroachCategory(int i) => SectionOf(EUpgradeInvenType.eBroach)?.SelectCategory(i);

    public void OnSelectSoulStoneCategory(int i) => SectionOf(EUpgradeInvenType.eSoulStone)?.SelectCategory(i);

    public void OnSelectEquipUpgTab(int i) => SectionOf(EUpgradeInvenType.eEquipment)?.SelectOperation(i);

    public void OnSelectBroachUpgTab(int i) => SectionOf(EUpgradeInvenType.eBroach)?.SelectOperation(i);

    public void OnSelectSoulStoneUpgTab(int i) => SectionOf(EUpgradeInvenType.eSoulStone)?.SelectOperation(i);

    public void SelectEquipUpgTabToggle(int i) => OnSelectEquipUpgTab(i);

    /// <summary>Opens the level-up of an item.</summary>
    public void OnSelectUpgradeItem(EUpgradeInvenType type, long uid)
    {
        if (SectionOf(type) is not { } section)
            return;
        // The order counts: the uid is noted before the tab is shown, and the level-up must be in
        // view before its panel is given the item. If the tab is already in view,
        // _OnSelectUpgInvenTab returns at once and the later steps still run.
        section.Slots.AlreadyPickedUID = uid;
        _OnSelectUpgInvenTab(type);
        section.SelectOperation(WorkshopSection.LevelUp);
        section.PanelOf(WorkshopSection.LevelUp)?.QuickButtonSelectSlot(uid);
    }

    public void UpgInvenInitSelect(EUpgradeInvenType type) => SectionOf(type)?.Slots.InitSelect();

    public void ShowEquipmentEffect(EEquipUpgradeType type, bool success) =>
        ShowEffect(EUpgradeInvenType.eEquipment, (int)type, success);

    public void ShowBroachEffect(EBroachUpgradeType type) =>
        ShowEffect(EUpgradeInvenType.eBroach, (int)type, success: true);

    public void ShowSoulStoneEffect(ESoulStoneUpgradeType type) =>
        ShowEffect(EUpgradeInvenType.eSoulStone, (int)type, success: true);

    public void StartShiningSlot(EUpgradeInvenType type, List<long> listUID) =>
        listUID.ForEach(uid => SectionOf(type)?.Slots.StartShiningSlot(uid));

    public void RefreshUpgradeInventory() => SectionOf(CurUpgInvenTab)?.ApplyOperationFilter();

    /// <summary>
    /// Mirrors the arrow through a negative x scale instead of turning it.
    /// </summary>
    public void SetSlideItemArrow(bool down) =>
        SectionOf(CurUpgInvenTab)?.slideArrow.LocalScale = new Vector3(down ? -1 : 1, 1, 1);

    public override bool Hide(bool destroy)
    {
        // The world may be missing, in which case there is no view to centre again and no town UI
        // to bring back.
        if (World.single)
        {
            World.single.viewer.SetAlign(CenterAlign.Center);
            World.single.OnToggleTownUI();
        }
        return base.Hide(destroy);
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eLaboratory;
        base.OnCreated();
        obj = this;
        Viewer.NeedRapidBeautifulZoom();
        // Decides which operation tabs show by the open content and the unit level at this moment,
        // before the first section is opened.
        foreach (var operation in sections.SelectMany(section => section.operations))
            operation.Check();
        FollowAccount();
        // CurUpgInvenTab is still eNone, so the test for an unchanged tab lets this first choice
        // through.
        _OnSelectUpgInvenTab(EUpgradeInvenType.eEquipment);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!World.single)
            return;
        var viewer = World.single.viewer;
        viewer.SetAlign(CenterAlign.Bottom);
        World.single.OnToggleUI(UIMaskUtility.UI_UPGRADE);
        // If the player's own unit is not found, the assignment is skipped.
        UnitManager.Find(GamePlayInfo.myUid)?.Transform.LocalEulerAngles = new Vector3(0, viewer.pitch + 180, 0);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Viewer.DontNeedRapidBeautifulZoom();
        // Clears the static reference only if it still points to this page; a newer page may have
        // put itself there before this one is destroyed.
        if (ReferenceEquals(obj, this))
            obj = null!;
        StopFollowingAccount();
    }

    void _OnSelectUpgInvenTab(EUpgradeInvenType type)
    {
        // Choosing the tab in view again changes nothing, and a kind without a section leaves the
        // present one on screen.
        if (type == CurUpgInvenTab || SectionOf(type) is not { } section)
            return;
        SectionOf(CurUpgInvenTab)?.SetShown(false);
        CurUpgInvenTab = type;
        section.SetShown(true);
    }

    /// <summary>
    /// Dropped without a message if the kind has no section or the section has no panel for the
    /// operation.
    /// </summary>
    void ShowEffect(EUpgradeInvenType type, int operation, bool success) =>
        SectionOf(type)?.PanelOf(operation)?.ShowEffect(success);
}
