/*
 * Drives the equipment level-up panel of the workshop page: the account is stocked, Open adds the
 * page, and Choose selects slots by UID. The first UID that the list accepts becomes the target,
 * later ones become its materials, and selecting a chosen one again puts it back. The tests then
 * read the outcome from the panel's texts, the list's selection, the system messages or the
 * request sent. Page, list and panel are looked up afresh at each use, so PageUpgrade must have
 * been added before they are read.
 */
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

public sealed class WorkshopTests : ItemTest
{
    readonly VEquipInfo weapon;

    public WorkshopTests() => weapon = Piece(EEquipPartType.eWeapon, grade: 5, wornAt: 1);

    static PageUpgrade Workshop => PageUpgrade.obj;

    static UISlotMgr List => Workshop.SectionOf(PageUpgrade.EUpgradeInvenType.eEquipment)!.Slots;

    static EquipLevelUp Panel => Workshop.GetComponentInChildren<EquipLevelUp>()!;

    /// <summary>
    /// A stack yields one UID per unit, not one per stack: two stones fill two slots of the list.
    /// The account is asked again at each read, so stacks must be in before this is read.
    /// </summary>
    static long[] Whetstones => Uids([.. AccountData.GetListMaterialCastingByEquip()]);

    [Fact]
    public void TheRequestHasPiecesInOrderAndCountsConsumablesAndExactGoldIsEnough()
    {
        var (first, second) = (Piece(EEquipPartType.eWeapon, grade: 1), Piece(EEquipPartType.eWeapon, grade: 2));
        var stack = Stack(EConsumeItemID.WeaponExp, 3);
        Open([weapon.m_nUID, first.m_nUID, .. Whetstones, second.m_nUID]);
        AccountData.Insert(EItemType.Gold, Panel.TotalNeedLevelupGold() - 1);
        Panel.OnEquipLevelUp();
        Assert.Contains(STR.Get("TEXT_NOT_ENOUGH_GOLD"), Messages);

        // Insert sets the amount and does not add to it, so the hero now holds exactly the price.
        AccountData.Insert(EItemType.Gold, Panel.TotalNeedLevelupGold());
        var body = Sent(EEventID.eGS_EQUIP_LV_UP_REQ, Panel.OnEquipLevelUp);
        // The body is read front to back, so the reads must keep this order: target, pieces, then
        // consumables by m_sID. The three stone UIDs come back as one entry with count 3.
        Assert.Equal(weapon.m_nUID, body.Get<long>());
        Assert.Equal(Uids(first, second), body.Get<List<long>>());
        Assert.Equal(new Dictionary<short, int> { [stack.m_sID] = 3 }, body.Get<Dictionary<short, int>>());
    }

    [Fact]
    public void TakingAMaterialBackRestoresThePreviewEvenAfterARefresh()
    {
        var spare = Piece(EEquipPartType.eWeapon, grade: 4, level: 6);
        Open(weapon.m_nUID);
        // Copied into an array because TextsOf is lazy; kept as a query, it would read the changed
        // panel at the comparison below.
        string[] bare = [.. TextsOf(Panel)];
        Choose(spare.m_nUID);
        string[] fed = [.. TextsOf(Panel)];
        Assert.NotEqual(bare, fed);

        BroadCaster.OnRefreshEquipSlot(weapon.m_nUID);
        Assert.Equal(fed, TextsOf(Panel));
        Choose(spare.m_nUID);
        Assert.Equal(bare, TextsOf(Panel));
    }

    [Fact]
    public void AMaterialThatRaisesTheLevelSparklesOnTheStatsThatItRaises()
    {
        var spare = Piece(EEquipPartType.eWeapon, grade: 4, level: 6);
        Open(weapon.m_nUID);
        Assert.Empty(Sparkled());

        List.SelectSlot(spare.m_nUID);
        Pass(0.1f);
        // Texts 1 and 2 of a line are the value before and after, so a line where they differ is
        // one that the material raises.
        var raised = Panel.GetComponentInChildren<StatList>()!.elts.Where(line => Texts(line)[1] != Texts(line)[2]);
        Assert.NotEmpty(raised);
        // The sparkle hangs below the last text of its line, and the comparison is ordered, so an
        // extra, missing or misplaced one fails.
        Assert.Equal(raised.Select(line => line.listText[^1].SceneObject), Sparkled());

        // Put back and chosen again, the piece is a new choice, not a change.
        Choose(weapon.m_nUID, weapon.m_nUID);
        Assert.Empty(Sparkled());

        static string[] Texts(EquipStatElt line) => [.. line.listText.Select(text => text.Value)];
    }

    static IEnumerable<SceneObject> Sparkled() =>
        Panel
            .GetComponentsInChildren<Transform>()
            .Where(at => at.Name == "uiitemstatup")
            .Select(at => at.Parent!.SceneObject);

    [Fact]
    public void ConsumablesAndFullGrownPiecesAreNoTargetsAndWornPiecesNoMaterials()
    {
        var grown = Piece(EEquipPartType.eWeapon, grade: 1, level: DictStatic.equipMaxLv);
        Stack(EConsumeItemID.WeaponExp, 1);
        var spare = Piece(EEquipPartType.eWeapon, grade: 2);
        Open(Whetstones[0], grown.m_nUID);
        Assert.False(List.IsPick);

        Choose(spare.m_nUID, weapon.m_nUID);
        // SelectedUIDList holds the materials without the target: spare is the target here and the
        // worn weapon was refused, hence empty.
        Assert.Empty(List.SelectedUIDList);
        Assert.All((string[])["UI0549", "UI0013", "UI0381"], key => Assert.Contains(STR.Get(key), Messages));

        Workshop.OnSelectUpgradeItem(PageUpgrade.EUpgradeInvenType.eEquipment, grown.m_nUID);
        Assert.Contains("MAX", TextsOf(Panel));
    }

    [Fact]
    public void TheListShowsWhatFeedsTheTargetUntilThatIsPutBack()
    {
        var helmet = Piece(EEquipPartType.eHead, grade: 1);
        Piece(EEquipPartType.eWeapon, grade: 1).m_vPeriodItem = new() { isPeriod = true, periodRemainSec = 60 };
        Stack(EConsumeItemID.WeaponExp, 1);
        Open(weapon.m_nUID);
        Assert.Equal([Whetstones[0], weapon.m_nUID], Shown(List));

        Choose(weapon.m_nUID);
        // Without a target the pieces come first and the stone last; with one, the stone led and
        // the helmet was left out.
        Assert.Equal([weapon.m_nUID, helmet.m_nUID, Whetstones[0]], Shown(List));
        Workshop.OnSelectEquipmentCategory((int)PageUpgrade.EEquipmentCategoryType.eArmor);
        Assert.Equal(Uids(helmet), Shown(List));
    }

    [Fact]
    public void APieceSentFromItsDetailFindsItsMaterialsFirstThoughTheirSlotsComeLater()
    {
        var spare = Piece(EEquipPartType.eWeapon, grade: 1);
        Stack(EConsumeItemID.WeaponExp, 2);
        PageMgr.Add<PageUpgrade>();
        // Called before time passes, when the list has yet to build its slots; the target must
        // still be known when they appear.
        Workshop.OnSelectUpgradeItem(PageUpgrade.EUpgradeInvenType.eEquipment, weapon.m_nUID);
        Pass(1);
        long[] shown = Shown(List);
        Assert.Equal(Whetstones.Order(), shown[..2].Order());
        Assert.Equal(Uids(weapon, spare), shown[2..]);
    }

    [Fact]
    public void APieceWithStonesIsTakenOnlyAfterAYes()
    {
        var spare = Piece(EEquipPartType.eWeapon, grade: 4);
        AccountData.SetSoulStone(true, spare.m_nUID, Stone(category: 1, grade: 1).m_nUID);
        Open(weapon.m_nUID, spare.m_nUID);
        Assert.Empty(List.SelectedUIDList);

        Page.Obj<PageMsgBox>()!.btnYes.OnClick.Invoke();
        Assert.Equal(Uids(spare), List.SelectedUIDList);
    }

    [Fact]
    public void AutoFillTakesTheCheapestThatTheOptionsAllowEvenBeforeTheyWereShown()
    {
        var plain = Piece(EEquipPartType.eWeapon, grade: 1);
        var upgraded = Piece(EEquipPartType.eWeapon, grade: 1, upgrade: 2);
        var rare = Piece(EEquipPartType.eWeapon, grade: 3);
        Piece(EEquipPartType.eHead, grade: 1);
        Stack(EConsumeItemID.WeaponExp, 2);
        Open(weapon.m_nUID);
        Panel.OnAutoRegister();
        // Nothing is stored yet, so the defaults decide: stones and grade 1 weapons go in, the
        // grade 3 weapon and the helmet stay out.
        Assert.Equal([.. Whetstones.Order(), .. Uids(plain, upgraded)], List.SelectedUIDList);

        foreach (var (option, ticked) in (ValueTuple<string, int>[])[("Grade_Normal", 0), ("Grade_Unique", 1)])
            Preferences.SetInt("Laboratory_" + option, ticked);
        Panel.OnAutoRegister();
        Assert.Contains(STR.Get("UI1044"), Messages);

        Preferences.SetInt("Laboratory_Grade_Rare", 1);
        Panel.OnAutoRegister();
        // A fill adds to the present choice: plain and upgraded stay although Grade_Normal is now
        // 0, and rare joins them.
        Assert.Equal([.. Whetstones.Order(), .. Uids(plain, upgraded, rare)], List.SelectedUIDList);
    }

    void Open(params long[] tapped)
    {
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Choose(tapped);
    }

    void Choose(params long[] uids)
    {
        Array.ForEach(uids, List.SelectSlot);
        Pass(0.5f);
    }
}
