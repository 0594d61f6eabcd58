/*
 * Checks that the picture of a hero follows the hair, eyes and starting coat recorded on his
 * VUnitInfo, in the rounded portraits, the talk and the radio, and that a cutscene's double is
 * lent his coat's colour. Hero builds such a unit from the endings of resource names, and Costume
 * turns each ending into a table id. The tests then compare the names of the pictures that come
 * back. The unit in AccountData and the colours in SkinnedMeshCombiner are static state that the
 * tests write to.
 */
namespace Tarnvale.Client.Tests;

public sealed class HeroPortraitTests : StoryTest
{
    const short Dova = 1;

    /// <param name="coats">The starting outfits whose coat the hero holds, "+" before the one that he wears.</param>
    static VUnitInfo Hero(string hair, string eyes, params string[] coats) =>
        new()
        {
            idUnit = Dova,
            standardHairId = Costume($"_Parts_Default_Hair_{hair}"),
            standardFaceId = Costume($"_Parts_Default_Face_{eyes}"),
            m_listCostumeInfo =
            [
                new() { m_sID = Costume("_EQ_Basic1_Shoes_12"), m_bEquip = true },
                .. coats.Select(coat => new VCostumeInfo
                {
                    m_sID = Costume($"_EQ_Basic1_Costume01_{coat.TrimStart('+')}"),
                    m_bEquip = coat.StartsWith('+'),
                }),
            ],
        };

    /// <summary>
    /// First throws when no costume of Dova's has this ending, so a misspelt tail fails the test
    /// instead of giving a hero without that look.
    /// </summary>
    static short Costume(string tail) =>
        DictCostume
            .dic.Values.First(look => look.unitID == Dova && look.resource.EndsWith(tail, StringComparison.Ordinal))
            .id;

    /// <summary>
    /// The picture's digits are hair, eyes and coat: C2, 1 and 2 give C212. A worn coat beats an
    /// earlier unworn one (B122), a coat that is only held still counts when none is worn (B121),
    /// and without a coat the last digit is 0 (A210).
    /// </summary>
    [Theory]
    [InlineData("C2", "1", new[] { "+2" }, "PC_A_C212_Rounded")]
    [InlineData("A0", "0", new[] { "+1" }, "PC_A_A001_Rounded")]
    [InlineData("B1", "2", new[] { "0", "+2" }, "PC_A_B122_Rounded")]
    [InlineData("B1", "2", new[] { "1" }, "PC_A_B121_Rounded")]
    [InlineData("A2", "1", new string[0], "PC_A_A210_Rounded")]
    public void AHeroIsDrawnInTheHairEyesAndOutfitChosenForHim(string hair, string eyes, string[] coats, string picture)
    {
        var rounded = HeroPortraits.Rounded(Hero(hair, eyes, coats));

        Assert.Equal(picture, rounded?.Name);
        // Hero makes a new unit for each call, so getting the same object back shows that the
        // picture is kept by look and not by unit.
        Assert.Same(rounded, HeroPortraits.Rounded(Hero(hair, eyes, coats)));
    }

    /// <summary>A cutscene's double takes the colour of the first starting coat in the list, whether or not it is worn.</summary>
    [Theory]
    [InlineData(new[] { "1", "+2" }, 1)]
    [InlineData(new[] { "+2", "0" }, 2)]
    [InlineData(new string[0], 0)]
    public void ACutscenesDoubleWearsTheColourOfTheFirstStartingCoat(string[] coats, int colour)
    {
        // The lent look lives in static fields, so it is read before LendToPresets overwrites it
        // and put back even when the assertion fails.
        var lent = Lent();
        try
        {
            HeroLooks.LendToPresets(Hero("B1", "2", coats));
            Assert.Equal(colour, SkinnedMeshCombiner.firstCostumeColor);
        }
        finally
        {
            (
                SkinnedMeshCombiner.firstHairType,
                SkinnedMeshCombiner.firstHairColor,
                SkinnedMeshCombiner.firstEyeColor,
                SkinnedMeshCombiner.firstCostumeColor
            ) = lent;
        }

        static (int, int, int, int) Lent() =>
            (
                SkinnedMeshCombiner.firstHairType,
                SkinnedMeshCombiner.firstHairColor,
                SkinnedMeshCombiner.firstEyeColor,
                SkinnedMeshCombiner.firstCostumeColor
            );
    }

    [Fact]
    public void AHeroWithoutAChosenLookIsDrawnAsHisClass() =>
        Assert.Equal("PC_A_Rounded", HeroPortraits.Rounded(new VUnitInfo { idUnit = Dova })?.Name);

    [Fact]
    public void TheTalkShowsTheCurrentHeroInHisLookAndOthersAsTheyAre()
    {
        AccountData.CurrentUnit = Hero("C2", "1", "+2");
        var dova = UIAssets.Create("PortraitPC_A")!.GetComponent<Portrait>()!;
        var maren = UIAssets.Create("PortraitMaren")!.GetComponent<Portrait>()!;
        dova.Dress(AccountData.CurrentUnit);
        maren.Dress(AccountData.CurrentUnit);

        Assert.Equal("PortraitPC_A_C212", Picture(dova));
        Assert.Equal("PortraitMaren", Picture(maren));
    }

    /// <summary>
    /// Dova is a PC_A, so only that name gains her look, while PC_B comes back as it was. The
    /// radio's picture is asked for in lower case, as in remote_pc_a_c212, hence the comparison
    /// that ignores case.
    /// </summary>
    [Theory]
    [InlineData("PC_A", "PC_A_C212", "Remote_PC_A_C212")]
    [InlineData("PC_B", "PC_B", "Remote_PC_B")]
    public void TheRadioShowsTheHerosOwnClassInHisLook(string picture, string named, string shown)
    {
        Assert.Equal(named, HeroPortraits.NameOf(picture, Hero("C2", "1", "+2")));
        Assert.Equal(shown, HeroPortraits.Picture("remote_" + named.ToLowerInvariant())?.Name, ignoreCase: true);
    }

    static string? Picture(Portrait portrait) =>
        portrait.GetComponentInChildren<RawImage>(includeInactive: true)?.Texture?.Name;
}
