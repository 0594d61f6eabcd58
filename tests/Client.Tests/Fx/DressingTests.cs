/*
 * Dresses a figure of the first hero and checks what it then wears and holds. The constructor puts
 * on a tunic, trousers and a weapon costume, and the tests attach and detach pieces through the
 * two changers on the figure's object. Parts and InHand read the outcome back from the names of
 * the shown parts and of the weapon in the right hand.
 */
namespace Tarnvale.Client.Tests;

public sealed class DressingTests : FigureTest
{
    // The first hero's costumes.
    const short Tunic = 121;
    const short Trousers = 122;
    const short ForestCoat = 131;
    const short ForestBoots = 132;
    const short PrizeWeapon = 161;

    readonly UnitAnimator figure;
    readonly CostumeChanger clothes;
    readonly WeaponChanger arms;

    public DressingTests()
    {
        var hero = new VUnitInfo
        {
            idUnit = 1,
            standardHairId = 101,
            standardFaceId = 111,
            m_listCostumeInfo = [Worn(Tunic), Worn(Trousers), Worn(PrizeWeapon)],
        };
        figure = NewFigure();
        (figure.uid, figure.showWeapon) = (4711, true);
        figure.ChangeWeaponUpgradeEffect(0, "PC_A");
        (clothes, arms) = (
            figure.SceneObject.AddComponent<CostumeChanger>(),
            figure.SceneObject.AddComponent<WeaponChanger>()
        );
        clothes.SetCurrentCostumeInfo(hero);
        arms.SetInfo(hero, figure);
    }

    /// <summary>
    /// Takes the piece before the last underscore, so a name like A_Face_B gives Face, and sorts
    /// them so that the order of dressing doesn't matter.
    /// </summary>
    string Parts => string.Join(' ', clothes.GetPartNames().Select(name => name.Split('_')[^2]).Order());
    string? InHand => figure.GetComponent<UnitRendering>()?.rWeapon?.Name;

    [Fact]
    public void ACostumeDisplacesWhatItCoversAndLeavesTheDefaultsWhenItGoes()
    {
        Assert.Equal("Costume01 Costume02 Face Foot Hair Hands", Parts);
        clothes.AttachSingle(ForestCoat);
        // Nobody takes the trousers off, so the coat must have displaced them itself. Taking off
        // the tunic must not bring the default Body back beneath the coat.
        clothes.DetachSingle(Tunic);
        Assert.Equal("Costume03 Face Foot Hair Hands", Parts);
        clothes.DetachSingle(ForestCoat);
        Assert.Equal("Body Face Foot Hair Hands Pants", Parts);
    }

    [Fact]
    public void AnEmotionNeedsItsWholeSet()
    {
        clothes.AttachSingle(ForestCoat);
        Assert.Empty(clothes.UnlockedEmotions);
        clothes.AttachSingle(ForestBoots);
        Assert.Equal([1], clothes.UnlockedEmotions);
        // The trousers push the coat off again, which breaks the set of coat and boots.
        clothes.AttachSingle(Trousers);
        Assert.Empty(clothes.UnlockedEmotions);
    }

    [Fact]
    public void AWeaponCostumeHidesTheWeaponButNotItsGlow()
    {
        // Looks the weapon up by its resource, skipping ids without a row; First throws if the
        // table has no such weapon.
        var weapon = Enumerable
            .Range(1, short.MaxValue)
            .Select(id => DictEquip.Get((short)id))
            .First(row => row?.resourceName == "PC_A_WP_02")!;
        // The costume decides the shown resource, while the glow follows the upgrade step of the
        // weapon beneath: there is one at the highest step and none, -1, at step 0.
        arms.Attach(false, weapon.id, (byte)DictEquipUpgrade.MAX_UPGSTEP);
        Assert.Equal("PC_A_WP_Regatta", arms.GetResource());
        Assert.NotEqual(-1, figure.curUpgEffUID);
        arms.Attach(false, weapon.id, 0);
        Assert.Equal(-1, figure.curUpgEffUID);

        arms.Attach(true, uid: 12345);
        Assert.Equal(PrizeWeapon, arms.WeaponCostumeId());
        // Taking the costume off uncovers the weapon attached above; taking that off too leaves
        // the hero's basic one.
        arms.Detach(true);
        Assert.Equal("PC_A_WP_02(Right)", InHand, ignoreCase: true);
        arms.Detach(false);
        Assert.Equal("PC_A_WP_01(Right)", InHand, ignoreCase: true);
    }

    static VCostumeInfo Worn(short id) => new() { m_sID = id, m_bEquip = true };
}
