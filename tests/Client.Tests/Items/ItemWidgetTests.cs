/*
 * Checks single widgets without their pages: stat lines, filter checkboxes, the extra currency
 * slot and the level gauge. Place builds them from a scrap of markup, except for the currency
 * slots, which come from a template; they are then given values and judged by arrows, texts,
 * colours, positions or stored preferences. Several tests feed the same widget twice, to see that
 * nothing wrong carries over. Box makes a fresh checkbox at each call, so its tick comes from the
 * preferences and not from an earlier box.
 */
using static Tarnvale.Client.Items.AutoRegisterOption;
using static Tarnvale.Core.Foundation.EEquipPartType;
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

public sealed class ItemWidgetTests : ItemTest
{
    [Fact]
    public void AComparisonPairsSharedOptionsAndPointsTheWay()
    {
        var list = Place<StatList>("<StatLines />");
        VEquipInfo spare = Piece(eWeapon, 5, level: 2),
            worn = Piece(eWeapon, 5, level: 9);
        (spare.m_sRandEffID1, spare.m_sRandEffID2, worn.m_sRandEffID1, worn.m_sRandEffID2) = (5, 7, 7, 9);
        list.AddCompareEquipStat(spare, worn, isBase: false, isAddVal: true);
        // The first line falls because level 2 meets level 9. The shared option 7 stands at index
        // 2 and points neither way, though it is the second option of one piece and the first of
        // the other.
        Assert.Equal("v==^", string.Concat(list.elts.Select(Arrow)));
        Assert.Equal(STR.SKY(DictEquipOption.Get(7)!.eff!.name), list.elts[2].listText[0].Value);

        (spare.m_sRandEffID1, spare.m_sRandEffID2, worn.m_sRandEffID1, worn.m_sRandEffID2) = (5, 5, 5, 7);
        list.AddCompareEquipStat(spare, worn, isBase: false, isAddVal: true);
        Assert.Equal("v==", string.Concat(list.elts.Select(Arrow)));

        static char Arrow(EquipStatElt line) =>
            line.objArrowUp!.ActiveSelf ? '^'
            : line.objArrowDown!.ActiveSelf ? 'v'
            : '=';
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 1)]
    public void APreviewShowsBeforeAndAfter(bool isBase, int level)
    {
        var list = Place<StatList>("""<StatLines next="true" />""");
        VEquipInfo now = Piece(eWeapon, 3, level: 9, upgrade: 2),
            next = Piece(eWeapon, 4, level: 9);
        list.AddCompareEquipStat(now, next, isBase, isAddVal: false);
        Assert.Equal(["Attack", Attack(now), Attack(next)], TextsOf(list.elts[0]));

        // With isBase the expected value is that of level 1, otherwise that of the pieces' level
        // 9; the upgrade step counts in both cases.
        string Attack(VEquipInfo piece) =>
            $"{DictEquip.CalcEffValByLv(level, piece.m_byUpgStep, DictEquip.Get(piece.m_sID)!.equipEffs[0]):N0}";
    }

    [Theory]
    [InlineData(9, 9, '=')]
    [InlineData(9, 12, '^')]
    [InlineData(12, 9, 'v')]
    public void APreviewColoursTheValueAfterByWhetherItRises(int levelNow, int levelAfter, char change)
    {
        var list = Place<StatList>("""<StatLines next="true" />""");
        list.AddCompareEquipStat(
            Piece(eWeapon, 3, level: levelNow),
            Piece(eWeapon, 3, level: levelAfter),
            isBase: false,
            isAddVal: false
        );
        var line = list.elts[0];
        Assert.Equal(change == '=', line.listText[1].Value == line.listText[2].Value);
        var expected = change switch
        {
            '^' => line.colorRise,
            'v' => line.colorFall,
            _ => line.listText[1].Color,
        };
        Assert.Equal(expected, line.listText[2].Color);
        // Without this, a line painted wholly in colorRise would pass the case of equal levels,
        // where the two colours are merely compared with each other.
        Assert.NotEqual(line.colorRise, line.listText[1].Color);
    }

    [Fact]
    public void AnOptionThatIsGoneLeavesAnEmptyLine()
    {
        var list = Place<StatList>("<StatLines />");
        var stone = Stone(1, 6);
        list.AddRandomStat(stone, ranColor: false);
        stone.m_listRandEffID = [0, 3];
        list.AddRandomStat(stone, ranColor: false);
        // Option 0 leaves the first line empty, 3 fills the second, and the third, which the
        // shorter list no longer reaches, is blanked instead of removed.
        Assert.Equal([false, true, false], list.elts.Select(line => TextsOf(line).Any(text => text != "")));
    }

    [Fact]
    public void FiltersStartWithDefaultsAndKeepOneGrade()
    {
        AutoRegisterOption normal = Box(OptKey.Grade_Normal),
            legend = Box(OptKey.Grade_Legend);
        Assert.Equal((true, false), (normal.tg.IsOn, legend.tg.IsOn));
        // Normal is the last ticked grade, so the box ticks itself again; once legend is on, the
        // same step succeeds.
        normal.tg.IsOn = false;
        Assert.True(normal.tg.IsOn);
        Assert.Contains(STR.Get("UI1039"), Messages);

        legend.tg.IsOn = true;
        normal.tg.IsOn = false;
        Assert.False(Box(OptKey.Grade_Normal).tg.IsOn);
        Assert.Equal([true, false, false, false, false, true, false, false], GetCheckGrades(OptType.SellShop));
        Box(OptKey.Category_Equipemnt_Weapon);
        Assert.Equal(1, Preferences.GetInt("SellShop_Category_Equipemnt_Weapon"));
        // A group never stored reads as it would first stand: every category, and the plain grade of a set unticked.
        // Once one of its options is stored, those that are missing are not ticked.
        int categories = Enumerable.Range(10, 8).Sum(bit => 1 << bit);
        int otherKinds = Enumerable.Range(13, 5).Sum(bit => 1 << bit);
        // The eight category bits run from 10 to 17. For SellShop the stored weapon category is
        // bit 10, so the missing 11 and 12 count as unticked while 13 to 17 stay set; Laboratory
        // has nothing stored and keeps all eight.
        Assert.Equal(
            (1 << 5 | 1 << 10 | otherKinds, 1 << 1 | categories),
            (GetTypeFlag(OptType.SellShop), GetTypeFlag(OptType.Laboratory))
        );
        Assert.Equal([false, true, false, false], GetCheckCategories(EItemType.Equip));
    }

    [Fact]
    public void TheExtraCurrencySlidesInAndPushesItsNeighbours()
    {
        var slots = Template.Load("materialslots").Instantiate(root.Transform).Transform;
        var extra = slots.Find("UnknownSlot")!.GetComponent<UnknownMaterialSlot>()!;
        var cubics = slots.Find("CubicSlot")!.GetComponent<MaterialSlot>()!;
        float home = cubics.UIRect.AnchoredPosition.X;

        extra.ChangeSlot(EItemType.CubicCash);
        Pass(1);
        Assert.Equal((-90, home - 33, EItemType.CubicFree), State());
        extra.ChangeSlot(EItemType.None);
        Pass(1);
        Assert.Equal((84, home, EItemType.CubicBoth), State());
        Assert.False(extra.SceneObject.ActiveSelf);
        // The slot is inactive by now, so it must switch itself on again and still end where the
        // first slide did.
        extra.ChangeSlot(EItemType.CubicCash);
        Pass(1);
        Assert.Equal((-90, home - 33, EItemType.CubicFree), State());

        (float, float, EItemType) State() =>
            (
                MathF.Round(extra.UIRect.AnchoredPosition.X),
                MathF.Round(cubics.UIRect.AnchoredPosition.X),
                cubics.GetComponent<MoneyInfo>()!.eType
            );
    }

    [Fact]
    public void TheLevelGaugeFollowsExperience()
    {
        var gauge = Place<LvMeter>("<LevelMeter />").GetComponentsInChildren<Image>()[^1];
        Assert.Equal(0, gauge.FillAmount);
        AccountData.CurrentUnit!.exp =
            (AccountData.currentUnitExp + DictUnitLevel.Get(AccountData.currentUnitLv)!.exp) / 2;
        // The field exp was written directly, so this call is what tells the gauge. Experience at
        // the midpoint is expected as a fill of 0.345, not 0.5.
        BroadCaster.OnAddUnitExp(1);
        Assert.Equal(0.345f, gauge.FillAmount, 0.002f);
    }

    AutoRegisterOption Box(OptKey key)
    {
        var box = Place<AutoRegisterOption>(
            $"""<Checkbox onChanged="OnChanged"><AutoRegisterOption key="{key}" tg="." /></Checkbox>"""
        );
        // The preference key starts with the type, as in SellShop_Grade_Normal, so the box needs
        // this call before it can find its stored tick.
        box.SetType(OptType.SellShop);
        return box;
    }
}
