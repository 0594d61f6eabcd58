/*
 * Checks the texts that the interface builds from the game's tables: names, amounts, effect
 * values, player names and shortened money. The constructor loads the tables first and then lets
 * CommonUI fill its cache from them. Tests in another language go through InLanguage, which swaps
 * the strings, refills that cache and returns to English. Tables, strings and language are static,
 * so a test that changes them affects whatever is read afterwards.
 */
using System.Text.RegularExpressions;

namespace Tarnvale.Client.Tests;

public sealed class CommonUITests
{
    public CommonUITests()
    {
        GameTables.Load();
        CommonUI.InitChachedData();
    }

    [Fact]
    public void NoLookupShowsAKeyOrAPlaceholder()
    {
        // Each lookup is tried with all 256 values of a byte, including those that name nothing,
        // for which it must return some text without throwing.
        Func<byte, string>[] lookups =
        [
            CommonUI.GetItemName,
            CommonUI.GetGradeName,
            CommonUI.GetEquipPartName,
            CommonUI.GetStrEquipmentCategory,
            CommonUI.GetStrBroachCategory,
            CommonUI.GetStrSoulStoneCategory,
            CommonUI.GetSocialTypeStr,
            value => CommonUI.GetPVPTierUI(value, tierName: true),
            value => CommonUI.GetStrChatType(value, false) + CommonUI.GetStrChatType(value, true),
            value => CommonUI.GetStrGroupFilterDesc(value, 3),
        ];
        var texts = lookups.SelectMany(lookup => Enumerable.Range(0, 256).Select(value => lookup((byte)value)));
        // An underscore or UI followed by a digit is the mark of a string key, such as TEXT_NOTICE
        // or UI0703, that was shown instead of its text.
        Assert.DoesNotContain(texts, text => Regex.IsMatch(text, @"_|UI\d"));
    }

    /// <summary>
    /// Zero is plural in English but singular in French, German also bends the adjective, and
    /// Korean puts the count after the name. Gold keeps one form.
    /// </summary>
    [Theory]
    [InlineData(NatCode.English, EItemType.CubicCash, 1, "1 Flawless Cubic")]
    [InlineData(NatCode.English, EItemType.CubicCash, 19900, "19,900 Flawless Cubics")]
    [InlineData(NatCode.English, EItemType.CubicFree, 0, "0 Earned Cubics")]
    [InlineData(NatCode.English, EItemType.Gold, 2000, "2,000 Gold")]
    [InlineData(NatCode.Deutsch, EItemType.CubicCash, 1, "1 Makelloses Cubic")]
    [InlineData(NatCode.Deutsch, EItemType.CubicCash, 100, "100 Makellose Cubics")]
    [InlineData(NatCode.French, EItemType.CubicFree, 0, "0 Cubic gagné")]
    [InlineData(NatCode.French, EItemType.CubicFree, 30, "30 Cubics gagnés")]
    [InlineData(NatCode.Korean, EItemType.CubicCash, 19900, "무결 큐빅 19,900개")]
    public void ACountedCurrencyAgreesWithItsCount(NatCode language, EItemType kind, long count, string expected) =>
        Assert.Equal(expected, InLanguage(language, () => CommonUI.Amount(kind, count)));

    /// <summary>A Korean particle after a name or an amount fits how that ends: 는 or 를 after a vowel.</summary>
    [Theory]
    [InlineData("UI1159", "Dova", "Dova는 균열에")]
    [InlineData("UI1159", "Ondine", "Ondine은 균열에")]
    [InlineData("UI0542", null, "무결 큐빅 30개를 써서")]
    public void AKoreanParticleFitsTheWordBeforeIt(string key, string? name, string expected)
    {
        // The row without a name puts an amount in its place. Ondine ends in a written vowel and
        // still takes 은, so the last letter alone does not decide.
        string text = InLanguage(NatCode.Korean, () => STR.Get(key, name ?? CommonUI.Amount(EItemType.CubicCash, 30)));
        Assert.StartsWith(expected, text);
    }

    static string InLanguage(NatCode language, Func<string> read)
    {
        // The order matters: the cache is built from the strings and the language in force, so it
        // is refilled last.
        STR.Init([new NamedText("strings", GameTables.Text($"strings_{LanguageFile(language)}")!)]);
        Languages.SetCode(language);
        CommonUI.InitChachedData();
        try
        {
            return read();
        }
        finally
        {
            // Runs even if the read throws, so that a failure in one language does not spill into
            // other tests.
            Languages.SetCode(NatCode.English);
        }

        static string LanguageFile(NatCode language) =>
            language switch
            {
                NatCode.Deutsch => "de",
                NatCode.French => "fr",
                NatCode.Korean => "ko",
                _ => "en",
            };
    }

    /// <summary>A day of attendance or a shop's goods that pays in a currency is named after that currency.</summary>
    [Fact]
    public void GoodsOfACurrencyAreNamedAfterIt()
    {
        var attendance = DictAttendance
            .GetAll()
            .Values.SelectMany(board => board.Values)
            .Select(day => (Name: day.name.ToString(), Kind: day.rewardInfo.m_eType, Count: day.rewardInfo.m_nValue));
        var shelves = Enumerable
            .Range(0, 256)
            .SelectMany(shop => DictShop.GetListByShopType((byte)shop))
            .Select(goods =>
                (Name: goods.productName.ToString(), Kind: (EItemType)goods.productType, Count: goods.amount)
            );
        // Both bounds are exclusive. A count of 1 is left out, and the rest must carry the plural
        // name, since Amount has to equal the count followed by the name.
        var paidInMoney = attendance
            .Concat(shelves)
            .Where(goods => goods.Kind is > EItemType.MoneyMin and < EItemType.MoneyMax && goods.Count > 1);

        Assert.All(
            paidInMoney,
            goods => Assert.Equal(CommonUI.Amount(goods.Kind, goods.Count), $"{goods.Count:N0} {goods.Name}")
        );
    }

    [Fact]
    public void ItemsAreNamedAndPictured()
    {
        Assert.Equal("Random Boots", CommonUI.GetItemName(EItemType.GradeFilterShoes));
        Assert.Equal("", CommonUI.GetItemName(EItemType.TicketWorldBoss));
        Assert.Equal("IconRandom_Gear_Rare", CommonUI.GetItemIcon(114, 3));
        Assert.Equal("working", CommonUI.GetItemIcon(79));
        Assert.Equal("<color='#499cff'>[Rare++]</color>", CommonUI.GetGradePlusStepName(3, 3));
        // Grade 8 has no colour: the one call then returns nothing, the other the bare text.
        Assert.Equal(("", "x"), (CommonUI.CombGradeColText(8, "x"), CommonUI.GetGradeColorLapping(8, "x")));
        // A score below the needed one is red and padded to the width of that number, here two
        // spaces before the 5.
        Assert.Equal("<color=#FF0000>  5</color> / 120", CommonUI.GetScoreSTR(5, 120));
        // Of eight digits the first two are left out of the colour.
        Assert.Equal(Color.FromRgb(0x499cff), CommonUI.HexToColor("#80499cff"));
    }

    /// <summary>
    /// With Decimal=1 the value becomes a percentage: 0.125 gives 12 as a whole number and 12.5
    /// otherwise. 0.53f lies slightly below 0.53 and must still give 53, not 52. [p] keeps two
    /// decimals and [val] three. A negative value leaves both empty and takes DecWord. With
    /// Decimal=0, [p] stays as written and [val] is the whole part, or empty when that is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.125f, true, "12%/12 up")]
    [InlineData(1, 0.125f, false, "12.5%/12.5 up")]
    [InlineData(1, 0.53f, true, "53%/53 up")]
    [InlineData(1, 0.12345f, false, "12.35%/12.345 up")]
    [InlineData(1, -0.1f, true, "/ down")]
    [InlineData(0, 0.5f, false, "[p]/ up")]
    [InlineData(0, 7.9f, false, "[p]/7 up")]
    public void AnEffectsValueIsFilledIn(int isDecimal, float value, bool isInt, string text)
    {
        // Clears the loaded effects so that the row below is the only one for its type.
        TableRows.Clear();
        TableRows.Add(
            row => new DictEffectTable(row),
            $"StatTy=1 Decimal={isDecimal} Desc=[p]/[val] IncWord=up DecWord=down"
        );
        Assert.Equal(text, CommonUI.EffectStr((MagicEffect.Type)1, value, value, isInt));
    }

    /// <summary>
    /// A Korean character counts as two and others as one, so Zoé호수 is 3 + 4 = 7. Accented é is
    /// accepted, while a space or µ gives UI0924 and a lone ㄱ gives UI0923.
    /// </summary>
    [Theory]
    [InlineData("abc123", null, 6)]
    [InlineData("Zoé호수", null, 7)]
    [InlineData("a b", "UI0924", 3)]
    [InlineData("µ", "UI0924", 1)]
    [InlineData("aㄱ!", "UI0923", 4)]
    public void ANameIsCheckedAndMeasured(string name, string? problem, int length) =>
        Assert.Equal(
            (problem == null ? null : STR.Get(problem), length),
            (CommonUI.GetErrorWord(name), CommonUI.GetLengthWord(name))
        );

    /// <summary>
    /// From a million on, gold is cut to tenths of a thousand and not rounded: 1,234,567 gives
    /// 1,234.5k. An exact million drops the decimal.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Gold, 1_234_567, "1,234.5k")]
    [InlineData(EItemType.Gold, 1_000_050, "1,000.0k")]
    [InlineData(EItemType.Gold, 1_000_000, "1,000k")]
    [InlineData(EItemType.Gold, 999_999, "999,999")]
    [InlineData(EItemType.CubicBoth, 1_234_567, "1,234,567")]
    public void OnlyMuchGoldIsShortened(EItemType type, int count, string text) =>
        Assert.Equal(text, MoneyInfo.Format(type, count));
}
