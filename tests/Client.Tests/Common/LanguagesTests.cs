/*
 * Checks how a language is chosen and named, how a text falls back to English, and how loaded
 * strings reach those who ask for them. The chosen language is static state that SetCode writes
 * and the lookups read, so English is restored after each test.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class LanguagesTests : IDisposable
{
    public void Dispose() => Languages.SetCode(NatCode.English);

    /// <summary>
    /// A stored -1 means that no choice was made and the device decides. Korean is reached only by
    /// a stored 0 here: a device set to it gets English.
    /// </summary>
    [Theory]
    [InlineData(-1, "de", NatCode.Deutsch)]
    [InlineData(-1, "ko", NatCode.English)]
    [InlineData(0, "fr", NatCode.Korean)]
    [InlineData(4, "fr", NatCode.French)]
    public void AStoredChoiceBeatsTheDevice(int stored, string device, NatCode expected) =>
        Assert.Equal(expected, Languages.Choose(stored, device));

    /// <summary>
    /// Some codes share an entry, as hr does with the Serbo-Croatian name and the Serbian locale. A
    /// code that is not known gives Unknown for both.
    /// </summary>
    [Theory]
    [InlineData("de", "German", "de-DE")]
    [InlineData("nb", "Norwegian", "no-NO")]
    [InlineData("hr", "Serbo-Croatian", "sr-RS")]
    [InlineData("sw", "Unknown", "Unknown")]
    [InlineData("", "Unknown", "Unknown")]
    public void ADeviceLanguageIsNamedAndGivesItsLocale(string device, string name, string locale) =>
        Assert.Equal((name, locale), (Languages.SystemLanguageName(device), Languages.CountryCodeOf(device)));

    /// <summary>
    /// Without a block in the player's language the English one is taken, and without that the
    /// result is empty. A closing tag counts only after its opening one, and a block that is never
    /// closed runs to the end.
    /// </summary>
    [Theory]
    [InlineData(NatCode.French, "{English}Hi{/English}{French}Salut{/French}", "Salut")]
    [InlineData(NatCode.Deutsch, "{English}Hi{/English}{French}Salut{/French}", "Hi")]
    [InlineData(NatCode.Deutsch, "{French}Salut{/French}", "")]
    [InlineData(NatCode.English, "{/English}{English}Hi", "Hi")]
    public void AServerTextFallsBackToEnglish(NatCode language, string text, string expected)
    {
        Languages.SetCode(language);

        Assert.Equal(expected, Languages.GetSplitStringByNat(text));
    }

    /// <summary>
    /// MAX is no language and falls back to English.
    /// </summary>
    [Theory]
    [InlineData(NatCode.Korean, "한국어(Korean)")]
    [InlineData(NatCode.English, "English")]
    [InlineData(NatCode.Deutsch, "Deutsch")]
    [InlineData(NatCode.French, "French")]
    [InlineData(NatCode.MAX, "English")]
    public void EachLanguageHasItsNameInThePicker(NatCode language, string name) =>
        Assert.Equal(name, Languages.GetNativeNameInNative(language));

    /// <summary>A server's refusal opens a common box, whose title and buttons are in the player's language.</summary>
    [Fact]
    public void EveryErrorTextIsWrittenInEveryLanguage()
    {
        var rows = File.ReadAllLines(Path.Combine(Workspace.Sources, "strings", "errors.tsv"))
            .Skip(1)
            .Where(row => !row.StartsWith('#'));

        Assert.All(rows, row => Assert.DoesNotContain("", row.Split('\t')));
        // A row cut short has no empty cell for the check above to find, so the cells are counted
        // too: the key and one for each language.
        Assert.All(rows, row => Assert.Equal(1 + StringStep.Languages.Length, row.Split('\t').Length));
    }

    [Fact]
    public void LoadedStringsReachTableCellsAndTemplates()
    {
        var files = new MemoryAssetSource().Add("strings_de.txt", "DAY\tTag").Add("ban_nick_de.txt", "wirt");
        AssetStore.Mount(files);
        Languages.SetCode(NatCode.Deutsch);
        LanguageLoc.Current.LoadStrings();
        // LoadStrings has already taken in both files. Unmounting before the assertions leaves
        // nothing mounted if one of them fails.
        AssetStore.Unmount(files);

        Assert.Equal(["Tag", "Tag"], [new Dict.stringLoc("DAY").ToString(), Localization.Get("DAY")]);
        // The banned word is wirt, so a name is refused when it merely contains one, in whatever
        // letter case.
        Assert.True(STR.IsBanNick("Wirtin"));
    }
}
