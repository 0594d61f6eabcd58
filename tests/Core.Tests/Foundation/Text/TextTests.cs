/*
 * Tests the static text table STR: how rows become values, how parameters, Korean particles and
 * banned words are worked in, and how durations and clocks are written. Except for the clocks, a
 * test first loads its own rows. Loading reports a bad row to the log instead of throwing, so the
 * constructor hooks the log to gather errors.
 */
using Tarnvale.Core.Foundation;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Foundation;

/// <summary>
/// Shares a collection with the network tests, so that xunit runs none of them beside these: the
/// log hook and the texts are static.
/// </summary>
[Collection(typeof(Net.NetCollection))]
public sealed class TextTests : IDisposable
{
    readonly List<string> errors = [];

    public TextTests() =>
        VirtualLog.showMethod = (level, text) =>
        {
            if (level == VirtualLog.ErrorLevel)
                errors.Add(text);
        };

    public void Dispose() => VirtualLog.showMethod = null;

    static void Load(string text, string? nick = null, string? chat = null) => STR.Init([new("a", text)], nick, chat);

    [Fact]
    public void ValuesAreUnescapedUpToTheFirstEmptyRow()
    {
        // The empty row ends the reading, so D has no value and comes back as its key. _3_ stays
        // because only two parameters are passed.
        Load("A\t\"one\\\\rtwo\"\r\n<<! note\r\nB\t\"\r\nC\t_1_ of _2_, _3_\r\n\r\nD\tlate");

        Assert.Equal(
            ["one\ntwo", "\"", "3 of 4, _3_", "D", ""],
            [STR.Get("A"), STR.Get("B"), STR.Get("C", 3, "4"), STR.Get("D"), STR.Get(null)]
        );
        Assert.Empty(errors);
    }

    [Fact]
    public void ABadRowEndsItsAssetOnly()
    {
        // A row without a tab ends asset a, and a repeated key ends b with A still 1. The empty
        // value of C is logged too, but reading goes on.
        STR.Init([new("a", "A\t1\n<<!\nbad\nB\t2"), new("b", "C\t\nA\tagain\nD\t4"), new("c", "E\t5")]);

        Assert.Equal(["1", "B", "", "D", "5"], "ABCDE".Select(key => STR.Get($"{key}")));
        Assert.Equal(["'a' Invalid length (Line:2)", "'b' C : size = 0", "'b' Same Key String is founded (A)"], errors);
    }

    [Fact]
    public void BannedWordsAreFoundInAnyCaseAndABlankLineBansNothing()
    {
        Load("REPLACE_BAN_WORD\t*", nick: "admin\r\n\r\n", chat: "toad\r\n\r\n");
        string chat = "you toad, Toad";
        STR.ReplaceBanChat(ref chat);

        Assert.True(STR.IsBanNick("TheAdMin") && STR.IsBanChat("toad") && STR.IsBanChat("A TOAD"));
        Assert.False(STR.IsBanNick("toad") || STR.IsBanChat("heron"));
        Assert.Equal("you ****, ****", chat);
    }

    [Theory]
    [InlineData("_1_{이/가} 왔다", "검", "검이 왔다")]
    [InlineData("_1_{이/가} 왔다", "도끼", "도끼가 왔다")]
    [InlineData("[_1_]{을,를}", "+3", "[+3]을")]
    [InlineData("_1_{(으)로}", "숲(2)", "숲(2)로")]
    [InlineData("_1_{(으)로}", "Tom", "Tom으로")]
    [InlineData("_1_{은/는}", "Dova!", "Dova!는")]
    [InlineData("_1_{이/가}", "?!", "?!이/가")]
    [InlineData("_1_{이/가} _2_{을/를}", "검", "검이 방패를")]
    [InlineData("_1_{plain} {open", "x", "x {open")]
    [InlineData("_1_{이/가}", "", "{이/가}")]
    public void ParticlesFitTheParameterBeforeThem(string text, string word, string expected)
    {
        // The last sound before the braces decides, past closing brackets: 검 ends in a consonant
        // and takes 이, 도끼 in a vowel and takes 가, and the 2 in 숲(2) is read 이, so 로 follows.
        Load("KEY\t" + text);

        Assert.Equal(expected, STR.Get("KEY", word, "방패"));
    }

    [Theory]
    [InlineData(59, 2, false, "<1m")]
    [InlineData(59, 2, true, "59s")]
    [InlineData(3725, 2, true, "1h 2m")]
    [InlineData(3725, 0, false, "1h")]
    [InlineData(125, 3, false, "2m")]
    [InlineData(86400, 4, true, "1d 0h 0m 0s")]
    public void DurationsStartAtTheirLargestUnit(int seconds, int units, bool showSeconds, string expected)
    {
        Load("DAY\td\nHOUR\th\nMINUTE\tm\nSECOND\ts\nUNDER_MINUTE\t<_1_m");

        // 3725 seconds are 1h 2m 5s: two units stop at the minutes, and zero units still show one.
        Assert.Equal(expected, STR.TIME(seconds, units, showSeconds));
    }

    [Fact]
    public void ClocksArePaddedButNotWrapped()
    {
        Assert.Equal("25:01:01", STR.TIME_HHMMSS(90061));
        Assert.Equal(
            ["05", "0:05", "<size=9>61:00</size>"],
            [STR.TIME_MMSS(5), STR.TIME_MMSS(5, true), STR.TIME_MMSS(3660, false, 9)]
        );
        Assert.Equal(
            ["05.25", "01:05<size=15>.50</size>"],
            [STR.TIME_MMSSMM(5.25f), STR.TIME_MMSSMM(65.5f, false, 20)]
        );
    }
}
