namespace Tarnvale.Client.Tests;

public sealed class HeroPortraitTests : StoryTest
{
    const short Dova = 1;

    static VUnitInfo Hero(string hair, string eyes) =>
        new()
        {
            idUnit = Dova,
            standardHairId = Costume($"_Parts_Default_Hair_{hair}"),
            standardFaceId = Costume($"_Parts_Default_Face_{eyes}"),
        };

    static short Costume(string tail) =>
        DictCostume.dic.Values.First(look => look.unitID == Dova && look.resource.EndsWith(tail)).id;

    [Theory]
    [InlineData("C2", "1", "PC_A_C21_Rounded")]
    [InlineData("A0", "0", "PC_A_A00_Rounded")]
    [InlineData(null, null, "PC_A_Rounded")]
    public void AHeroIsDrawnInTheLookChosenForHimOrWithoutOneAsHisClass(string? hair, string? eyes, string picture)
    {
        var hero = hair is null ? new VUnitInfo { idUnit = Dova } : Hero(hair, eyes!);
        Assert.Equal(picture, HeroPortraits.Rounded(hero)?.Name);
    }

    [Fact]
    public void TheTalkShowsTheCurrentHeroInHisLookAndOthersAsTheyAre()
    {
        AccountData.CurrentUnit = Hero("C2", "1");
        var dova = UIAssets.Create("PortraitPC_A")!.GetComponent<Portrait>()!;
        var maren = UIAssets.Create("PortraitMaren")!.GetComponent<Portrait>()!;
        dova.Dress(AccountData.CurrentUnit);
        maren.Dress(AccountData.CurrentUnit);

        Assert.Equal("PortraitPC_A_C21", Picture(dova));
        Assert.Equal("PortraitMaren", Picture(maren));
    }

    [Theory]
    [InlineData("PC_A", "PC_A_C21")]
    [InlineData("PC_B", "PC_B")]
    public void TheRadioNamesTheHerosOwnClassPictureInHisLook(string picture, string named) =>
        Assert.Equal(named, HeroPortraits.NameOf(picture, Hero("C2", "1")));

    static string? Picture(Portrait portrait) =>
        portrait.GetComponentInChildren<RawImage>(includeInactive: true)?.Texture?.Name;
}
