/*
 * Drives the workshop, the set guide and the guide book through the handlers behind their tabs,
 * slots and buttons, and checks lists, previews, messages and layout. A workshop test fills the
 * account, adds the page, picks the inventory tab and then the operation, chooses slots and reads
 * the panel found under the page. The passes between those steps give the page time to build what
 * the next step looks up. Game tables are shared by the tests, so one that changes a table puts it
 * back.
 */
using Tarnvale.Client.Story;
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

/// <summary>The workshop's operations other than the level-up, the set guide and the guide book.</summary>
public sealed class WorkshopOperationTests : ItemTest
{
    /// <summary>
    /// List and Equipment go through this page, so they work only once a test has added it.
    /// </summary>
    static PageUpgrade Workshop => PageUpgrade.obj;

    static UISlotMgr List(PageUpgrade.EUpgradeInvenType type) => Workshop.SectionOf(type)!.Slots;

    static UISlotMgr Equipment => List(PageUpgrade.EUpgradeInvenType.eEquipment);

    /// <summary>The height of the workshop's hint card while its words fit in it.</summary>
    const float HintHeight = 104;

    [Fact]
    public void AfterACompositionTheListOffersEveryComposablePieceAgain()
    {
        // The helmet is at the cap as well, so only its other part and grade can keep it off the
        // list once the two weapons are chosen.
        int cap = DictStatic.equipMaxLv;
        var (first, second) = (Piece(EEquipPartType.eWeapon, 2, cap), Piece(EEquipPartType.eWeapon, 2, cap));
        var helmet = Piece(EEquipPartType.eHead, 3, cap);
        Open(PageUpgrade.EEquipUpgradeType.eCompose);
        Choose(Equipment, first.m_nUID, second.m_nUID);
        Assert.DoesNotContain(helmet.m_nUID, Shown(Equipment));

        // Taking both chosen pieces out of the account is what a finished composition does to it.
        // The list must notice that the choice is gone and widen again without another click.
        AccountData.RemoveEquip(first.m_nUID);
        AccountData.RemoveEquip(second.m_nUID);
        Pass(0.5f);
        Assert.Contains(helmet.m_nUID, Shown(Equipment));
    }

    [Fact]
    public void TheTranscendPreviewNeverRaisesTheCapPastTheGradesLastTranscend()
    {
        byte last = DictEquipGrade.Get((byte)EEquipGrade.eUltimate)!.maxTranscend;
        // One step below the last transcend the preview rises to the last cap; at the last it
        // shows the same cap twice.
        foreach (byte transcend in (byte[])[(byte)(last - 1), last])
        {
            var piece = Piece(
                EEquipPartType.eWeapon,
                (int)EEquipGrade.eUltimate,
                DictEquipGrade.GetMaxLevel(transcend)
            );
            piece.m_byTranscend = transcend;
            Open(PageUpgrade.EEquipUpgradeType.eTranscend);
            Choose(Equipment, piece.m_nUID);
            var panel = Workshop.GetComponentInChildren<EquipTranscend>()!;
            // Only texts that are plain numbers remain, and the last two must be the present cap
            // and the next. A numeric label added behind them in the panel would shift this.
            string[] caps = [.. TextsOf(panel).Where(text => int.TryParse(text, out _))];
            int expected = DictEquipGrade.GetMaxLevel(Math.Min((byte)(transcend + 1), last));
            Assert.Equal([$"{DictEquipGrade.GetMaxLevel(transcend)}", $"{expected}"], caps[^2..]);
            // The page is closed so that the next round opens a new one for its own piece.
            Workshop.ClosePage();
            Pass(0.5f);
        }
    }

    /// <summary>
    /// The last row is the end of the table: the top grade leads to itself.
    /// </summary>
    [Theory]
    [InlineData(EEquipGrade.eRare, EEquipGrade.eUnique)]
    [InlineData(EEquipGrade.eUltimate, EEquipGrade.eUnLimited)]
    [InlineData(EEquipGrade.eUnLimited, EEquipGrade.eUnLimited)]
    public void PromotionAndCompositionLeadToTheNextGradeOfTheGradeTable(EEquipGrade grade, EEquipGrade next) =>
        Assert.Equal((byte)next, WorkshopPanel.NextGrade((byte)grade));

    [Fact]
    public void TheUpgradePreviewFallsAStepAndTruncatesTheChance()
    {
        // A failure costs one step, so 2 falls to 1. From 1 or 0 no step is left to name, and a
        // dash stands there.
        Assert.Equal(
            ["-", "-", "1"],
            [EquipUpgrade.FailedStep(0), EquipUpgrade.FailedStep(1), EquipUpgrade.FailedStep(2)]
        );
        // Rounding would turn 0.999 into 100% and promise a certain success, so the fraction is
        // cut off and only a chance of 1 shows 100%.
        Assert.Equal(["99%", "100%"], [EquipUpgrade.Chance(0.999f), EquipUpgrade.Chance(1)]);
        Assert.Equal(DictEquipUpgrade.MAX_UPGSTEP, EquipUpgrade.NextStep(DictEquipUpgrade.MAX_UPGSTEP));
    }

    [Fact]
    public void UpgradeWithTooFewWardsGoesOutUnprotectedAndTooFewStonesSendsNothing()
    {
        var piece = Piece(EEquipPartType.eWeapon, 3, upgrade: 4);
        // With no stones the first press must end in the message; the ten stones inserted later
        // let the second one through to the request.
        AccountData.Insert(EItemType.UpgStone, 0);
        Open(PageUpgrade.EEquipUpgradeType.eUpgrade);
        Choose(Equipment, piece.m_nUID);
        var panel = Workshop.GetComponentInChildren<EquipUpgrade>()!;
        panel.OnUpgrade();
        Assert.Contains(STR.Get("UI0017"), Messages);

        AccountData.Insert(EItemType.UpgStone, 10);
        var body = Sent(EEventID.eGS_EQUIP_UPGRADE_REQ, panel.OnUpgrade);
        // The Get calls consume the body in the order in which it was written, and a tuple
        // evaluates from left to right, so these three must keep their order: piece, protection,
        // and the short that is -1 here.
        Assert.Equal((piece.m_nUID, false, (short)-1), (body.Get<long>(), body.Get<bool>(), body.Get<short>()));
    }

    [Fact]
    public void BroachMaterialsAddTheirShareTheirExperienceAndTheSameCategorysBonus()
    {
        var target = Broach(category: 1, grade: 3);
        var (same, other) = (Broach(category: 1, grade: 2, level: 2), Broach(category: 2, grade: 2, level: 2));
        var kind = GemKind.Broach;
        // The share is read from the row of the materials' grade 2, not of the target's grade 3.
        var cost = DictEquipGrade.Get(2)!.broachGradeMat;
        var gem = kind.Find(target.m_nUID)!;
        // The bonus is a fraction of the share alone, without the material's own experience, and
        // is truncated to a whole number. The material of the other category gets the same sum
        // without it.
        Assert.Equal(
            cost.gainExp + same.m_nExp + (int)(cost.gainExp * DictStatic.broachLvUpAddBonusSameCategory),
            kind.ExpFor(gem, kind.Find(same.m_nUID)!)
        );
        Assert.Equal(cost.gainExp + other.m_nExp, kind.ExpFor(gem, kind.Find(other.m_nUID)!));
    }

    [Fact]
    public void ASoulStoneDrawIsShownBesideTheStoneUntilItIsKept()
    {
        var stone = Stone(category: 1, grade: 3);
        // This is a copy, so a draw written into the stone's own list would show up as a
        // difference below.
        short[] kept = [.. stone.m_listRandEffID];
        Open(PageUpgrade.ESoulStoneUpgradeType.eOptConv);
        Choose(List(PageUpgrade.EUpgradeInvenType.eSoulStone), stone.m_nUID);
        var panel = Workshop.soulStoneOptConv!;
        // Raising each id by one makes the drawn options differ from the kept ones, and the new
        // list belongs to the copied stone alone.
        panel.ShowNextStat(new VSoulStoneInfo(stone) { m_listRandEffID = [.. kept.Select(id => (short)(id + 1))] });
        Assert.Equal(kept, stone.m_listRandEffID);
        Assert.Contains(STR.Get("WORKSHOP_KEEP_OPTIONS"), TextsOf(panel));
    }

    [Theory]
    [InlineData(PageUpgrade.EUpgradeInvenType.eBroach)]
    [InlineData(PageUpgrade.EUpgradeInvenType.eSoulStone)]
    public void AnUpdateOfAnotherGemLeavesTheConversionsChoiceAsItIs(PageUpgrade.EUpgradeInvenType kind)
    {
        bool broach = kind == PageUpgrade.EUpgradeInvenType.eBroach;
        // The two gems differ in category as well as in uid, and only the first is ever chosen.
        var (chosen, other) = broach
            ? (Broach(category: 1, grade: 6).m_nUID, Broach(category: 2, grade: 6).m_nUID)
            : (Stone(category: 1, grade: 3).m_nUID, Stone(category: 2, grade: 3).m_nUID);
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectUpgInvenTab((int)kind);
        Pass(0.5f);
        if (broach)
            Workshop.OnSelectBroachUpgTab((int)PageUpgrade.EBroachUpgradeType.eOptConv);
        else
            Workshop.OnSelectSoulStoneUpgTab((int)PageUpgrade.ESoulStoneUpgradeType.eOptConv);
        Pass(0.5f);
        Choose(List(kind), chosen);
        GemOptionConvert panel = broach
            ? Workshop.GetComponentInChildren<BroachOptionConvert>()!
            : Workshop.GetComponentInChildren<SoulStoneOptConv>()!;

        (broach ? BroadCaster.OnRefreshBroachSlot : BroadCaster.OnRefreshSoulStoneSlot)(other);
        // The refresh named the other gem, so a panel that took the uid of any refresh as its
        // choice would have swapped gems by now.
        Pass(0.5f);

        long[] shown = [.. panel.GetComponentsInChildren<UISlot>().Select(slot => slot.UID())];
        Assert.Contains(chosen, shown);
        Assert.DoesNotContain(other, shown);
    }

    [Theory]
    [InlineData(PageUpgrade.EUpgradeInvenType.eBroach)]
    [InlineData(PageUpgrade.EUpgradeInvenType.eSoulStone)]
    public void APromotionsColumnHeadsStandRightAboveTheStatsTheyName(PageUpgrade.EUpgradeInvenType kind)
    {
        bool broach = kind == PageUpgrade.EUpgradeInvenType.eBroach;
        long gem = broach
            ? Broach(category: 1, grade: 3, level: DictStatic.broachMaxLv).m_nUID
            : Stone(category: 1, grade: 3, level: DictStatic.soulstoneMaxLv).m_nUID;
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectUpgInvenTab((int)kind);
        Pass(0.5f);
        if (broach)
            Workshop.OnSelectBroachUpgTab((int)PageUpgrade.EBroachUpgradeType.ePromote);
        else
            Workshop.OnSelectSoulStoneUpgTab((int)PageUpgrade.ESoulStoneUpgradeType.ePromote);
        Pass(0.5f);
        Choose(List(kind), gem);
        GemPromote panel = broach
            ? Workshop.GetComponentInChildren<BroachPromote>()!
            : Workshop.GetComponentInChildren<SoulStonePromote>()!;
        // The head is found by its object's name, so renaming textBefore in the layout makes First
        // throw.
        var head = panel.GetComponentsInChildren<Text>().First(text => text.SceneObject.Name == "textBefore").UIRect;
        var stats = (UIRect)panel.GetComponentInChildren<StatList>()!.Transform;
        var (above, below) = (head.ScreenRect, stats.ScreenRect);
        // This is the vertical gap between the two boxes. With the head from 100 to 120 and the
        // stats from 40 to 90, the differences are -80 and 10, so the gap is 10. Boxes that
        // overlap give a negative number and fail too.
        Assert.InRange(Math.Max(below.Y - above.YMax, above.Y - below.YMax), 0, 16);
    }

    [Theory]
    [InlineData(PageUpgrade.EUpgradeInvenType.eBroach)]
    [InlineData(PageUpgrade.EUpgradeInvenType.eSoulStone)]
    public void TheDecompositionsHintStaysInsideItsCard(PageUpgrade.EUpgradeInvenType kind)
    {
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectUpgInvenTab((int)kind);
        Pass(0.5f);
        if (kind == PageUpgrade.EUpgradeInvenType.eBroach)
            Workshop.OnSelectBroachUpgTab((int)PageUpgrade.EBroachUpgradeType.eDecompose);
        else
            Workshop.OnSelectSoulStoneUpgTab((int)PageUpgrade.ESoulStoneUpgradeType.eDecompose);
        Pass(0.5f);
        var panel = Workshop.GetComponentInChildren<GemDecompose>()!;
        var card = (UIRect)panel.Transform.FindDeep("empty")!;
        var hint = card.GetComponentInChildren<Text>()!;
        var (inner, words) = (card.ScreenRect, hint.UIRect.ScreenRect);
        // Two checks are needed: this one keeps the label's box inside the card, and the next
        // keeps the words inside the label's box.
        Assert.True(words.Y >= inner.Y && words.YMax <= inner.YMax, $"{words} lies outside {inner}");
        Assert.False(hint.Overflows);
    }

    [Theory]
    [InlineData(PageUpgrade.EEquipUpgradeType.eCompose)]
    [InlineData(PageUpgrade.EEquipUpgradeType.eTransplant)]
    public void AHintUnderTheSlotsIsNoTallerThanItsWordsNeed(PageUpgrade.EEquipUpgradeType operation)
    {
        Open(operation);
        var card = (UIRect)Workshop.GetComponentInChildren<WorkshopPanel>()!.Transform.FindDeep("empty")!;
        // The card may differ from HintHeight by half a unit, which leaves room for scaling but
        // not for another line of text.
        Assert.Equal(HintHeight, card.ScreenRect.Height, 0.5f);
    }

    [Theory]
    [InlineData(PageUpgrade.EUpgradeInvenType.eBroach, PageUpgrade.EBroachUpgradeType.eLevelUp)]
    [InlineData(PageUpgrade.EUpgradeInvenType.eBroach, PageUpgrade.EBroachUpgradeType.eCompose)]
    [InlineData(PageUpgrade.EUpgradeInvenType.eSoulStone, PageUpgrade.EBroachUpgradeType.eLevelUp)]
    [InlineData(PageUpgrade.EUpgradeInvenType.eSoulStone, PageUpgrade.EBroachUpgradeType.eCompose)]
    [InlineData(PageUpgrade.EUpgradeInvenType.eSoulStone, PageUpgrade.EBroachUpgradeType.eOptConv)]
    public void AGemPanelsButtonStaysPutWhenAChoiceShowsTheCost(
        PageUpgrade.EUpgradeInvenType kind,
        PageUpgrade.EBroachUpgradeType operation
    )
    {
        bool broach = kind == PageUpgrade.EUpgradeInvenType.eBroach;
        int cap = broach ? DictStatic.broachMaxLv : DictStatic.soulstoneMaxLv;
        // Two gems at the level cap serve as the pair for the other operations, and the first of
        // them as the material of a level-up.
        long[] gems =
        [
            .. Enumerable
                .Range(0, 2)
                .Select(_ =>
                    broach
                        ? Broach(category: 1, grade: 3, level: cap).m_nUID
                        : Stone(category: 1, grade: 3, level: cap).m_nUID
                ),
        ];
        long target = broach ? Broach(category: 1, grade: 3).m_nUID : Stone(category: 1, grade: 3).m_nUID;
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectUpgInvenTab((int)kind);
        Pass(0.5f);
        // The operation is a broach value in the soul stone rows too and is passed on as a number,
        // so both enums must number these operations alike.
        if (broach)
            Workshop.OnSelectBroachUpgTab((int)operation);
        else
            Workshop.OnSelectSoulStoneUpgTab((int)operation);
        Pass(0.5f);
        var panel = Workshop.GetComponentInChildren<WorkshopPanel>()!;
        // The panel's action button is taken to be its last one, so a button added behind it would
        // be measured instead.
        var button = panel.GetComponentsInChildren<Button>().Last().UIRect;
        // The box is read before anything is chosen; the comparison at the end is exact, so even a
        // small shift fails.
        var before = button.ScreenRect;
        Choose(List(kind), operation == PageUpgrade.EBroachUpgradeType.eLevelUp ? [target, gems[0]] : gems);
        Assert.Equal(before, button.ScreenRect);
    }

    [Fact]
    public void ABroachLevelUpWithoutMaterialsNamesNoMoreThanItsSlotsTake()
    {
        var target = Broach(category: 1, grade: 3);
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectUpgInvenTab((int)PageUpgrade.EUpgradeInvenType.eBroach);
        Pass(0.5f);
        // Only the target is chosen, so the button is pressed with the material slots empty.
        Choose(List(PageUpgrade.EUpgradeInvenType.eBroach), target.m_nUID);
        Workshop.GetComponentInChildren<BroachLevelUp>()!.OnBroachLevelUp();
        Assert.DoesNotContain(Messages, message => message.Contains($"{CommonUI.LIMIT_MULTI_SELECT_BROACH}"));
        Assert.Contains(STR.Get("UI0014", CommonUI.LIMIT_MULTI_SELECT_BROACH), Messages);
    }

    [Fact]
    public void ABroachesAutoFillTakesThePlainEnamelBeforeABroachByDefault()
    {
        var target = Broach(category: 1, grade: 3);
        var spare = Broach(category: 1, grade: 1);
        Stack(EConsumeItemID.BroachExpAtk, 2);
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectUpgInvenTab((int)PageUpgrade.EUpgradeInvenType.eBroach);
        Pass(0.5f);
        var list = List(PageUpgrade.EUpgradeInvenType.eBroach);
        Choose(list, target.m_nUID);
        Workshop.GetComponentInChildren<BroachLevelUp>()!.OnAutoRegister();
        // Each unit of the stack has a uid of its own. The fill must take them in ascending order
        // and the spare broach after them, and the exact list also shows that the target is not
        // used on itself.
        long[] enamel = [.. AccountData.GetListMaterialCastingByBroach().Select(unit => unit.m_nUID).Order()];
        Assert.Equal([.. enamel, spare.m_nUID], list.SelectedUIDList);
    }

    [Fact]
    public void TheSetGuideHidesTheBonusLinesThatASetDoesNotHave()
    {
        var sets = DictEquipSet.GetListByCategory(AccountData.currentUnitID, (byte)EEquipCategory.eARMOR)!;
        var short_ = sets[0];
        // Another set of the same type is shown first, so that its bonus lines are on the page
        // when the shortened set replaces it.
        var full = sets.First(set => set.setType == short_.setType && set != short_);
        // The slice is a copy, so it outlives RemoveRange and can be appended again in the finally
        // block, which restores the shared table in its old order.
        var removed = short_.setOptions[2..];
        short_.setOptions.RemoveRange(2, removed.Count);
        try
        {
            var page = PageMgr.Add<PageSetGuide>()!;
            page.SetGuide([], []);
            page.SelectSet(full.setID);
            Pass(0.5f);
            page.SelectSet(short_.setID);
            Pass(0.5f);
            var shown = TextsOf(page).ToList();
            Assert.DoesNotContain(
                shown,
                text => removed.Any(option => text == $"{DictEffectTable.Get(option.id)?.name}")
            );
        }
        finally
        {
            short_.setOptions.AddRange(removed);
        }
    }

    [Fact]
    public void AGuideBookTabLeftDuringItsBuildKeepsOneRowForEachFamily()
    {
        var page = PageMgr.Add<PageGuide>()!;
        Pass(0.5f);
        page.SetChangeTab((int)PageGuide.EGuideCategory.Gear);
        // One frame at 60 a second lets the build begin but not end, so the switch to the next tab
        // interrupts it.
        Pass(1 / 60f);
        page.SetChangeTab((int)PageGuide.EGuideCategory.Weapon);
        Pass(0.5f);
        page.SetChangeTab((int)PageGuide.EGuideCategory.Gear);
        // Coming back must complete the interrupted build without adding rows twice, and two
        // seconds are enough for all of it.
        Pass(2);
        // The panels are indexed by category, so their order on the page must follow the enum.
        // Inactive ones are included to keep the index right.
        var gear = page.GetComponentsInChildren<GuidePanel>(true)[(int)PageGuide.EGuideCategory.Gear];
        int families = (
            new[] { EEquipPartType.eHead, EEquipPartType.eShoulder, EEquipPartType.eBody, EEquipPartType.eShoes }
        ).Sum(part => DictEquip.GetGuideItem(AccountData.currentUnitID, (byte)part)!.GetData().Count);
        // This guards the test itself: with so few families the build could end within the single
        // frame, and nothing would have been interrupted.
        Assert.True(families > 2, "the build takes several frames");
        Assert.Equal(families, gear.GetComponentsInChildren<GuideElt>(true).Length);
    }

    [Fact]
    public void EveryFamilyNameFitsBesideItsRowOfGradesWithoutBreakingAWord()
    {
        var page = PageMgr.Add<PageGuide>()!;
        Pass(2);
        // One label of the first row measures all the names, which relies on the family name being
        // the row's first text.
        var label = page.GetComponentsInChildren<GuideElt>()[0].GetComponentsInChildren<Text>()[0];
        var names = DictEquip.GetAll().Where(row => row is not null).Select(row => (string)row.equipName);
        foreach (string name in names.Distinct())
        {
            label.Value = name;
            Pass();
            Assert.False(label.Overflows, $"\"{name}\" runs out of its box");
            // A later line may start only right after a space. In "Iron Helm" broken before Helm
            // the start is 5 and the character at 4 is the space. The first line is skipped
            // because nothing comes before it.
            Assert.All(label.LineStarts.Skip(1), start => Assert.Equal(' ', name[start - 1]));
        }
    }

    [Fact]
    public void AMaterialThatCrossesTheMostExperienceIsTakenAndTheNextIsRefused()
    {
        var target = Broach(category: 1, grade: 3);
        // One point below the most that grade 3 can hold, so the first material is certain to
        // cross the limit.
        target.m_nExp = DictEquipGrade.GetBroachMaxExp(3) - 1;
        var (first, second) = (Broach(category: 1, grade: 2), Broach(category: 1, grade: 2));
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectUpgInvenTab((int)PageUpgrade.EUpgradeInvenType.eBroach);
        Pass(0.5f);
        var list = List(PageUpgrade.EUpgradeInvenType.eBroach);
        Choose(list, target.m_nUID, first.m_nUID);
        var panel = Workshop.GetComponentInChildren<BroachLevelUp>()!;
        Assert.Contains("MAX", TextsOf(panel));
        Choose(list, second.m_nUID);
        Assert.Contains(STR.Get("UI0013"), Messages);
        // The list holds the materials without the target, and the refused second broach must not
        // have entered it.
        Assert.Equal([first.m_nUID], list.SelectedUIDList);
    }

    /// <summary>
    /// No inventory tab is picked here, so this relies on the page opening on equipment; the
    /// overload for soul stones has to switch first.
    /// </summary>
    void Open(PageUpgrade.EEquipUpgradeType operation)
    {
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectEquipUpgTab((int)operation);
        Pass(0.5f);
    }

    void Open(PageUpgrade.ESoulStoneUpgradeType operation)
    {
        PageMgr.Add<PageUpgrade>();
        Pass(1);
        Workshop.OnSelectUpgInvenTab((int)PageUpgrade.EUpgradeInvenType.eSoulStone);
        Pass(0.5f);
        Workshop.OnSelectSoulStoneUpgTab((int)operation);
        Pass(0.5f);
    }

    void Choose(UISlotMgr list, params long[] uids)
    {
        // The slots are selected in the order given, so a target goes before its materials. Time
        // passes only once, after the last of them.
        Array.ForEach(uids, list.SelectSlot);
        Pass(0.5f);
    }
}
