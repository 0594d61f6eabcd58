/*
 * Exercises the table loader: its progress by steps, its restart after an abandoned attempt, and
 * how it treats damaged text. GameTables supplies the real text, and LoadWith changes that of one
 * table. Lesser faults are logged and the load still succeeds, while graver ones end it and fill
 * Dict.LoadError. Dict and the log hook are static, so the tests work on shared state: the
 * constructor points the hook at log and Dispose clears it.
 */
using CsCheck;
using VirtualLog = VirtualQorin.VirtualLog;

namespace Tarnvale.Client.Tests;

public sealed class TableLoaderTests : IDisposable
{
    const string Scores = "xls.SurvivalScore";

    readonly List<string> log = [];

    public TableLoaderTests() => VirtualLog.showMethod = (_, text) => log.Add(text);

    public void Dispose() => VirtualLog.showMethod = null;

    [Fact]
    public void LoadingTakesOneFrameForEachTableAndHappensOnce()
    {
        TableRows.Clear();
        // Drops what emptying the tables may have logged, so that the check below sees the lines
        // of this load alone.
        log.Clear();
        List<int> progress = [];
        for (var routine = Dict.Load(GameTables.Text); routine.MoveNext(); )
            progress.Add(Dict.Loaded ? -1 : Dict.loadedCount);

        // The 67 tables take a step each, and one more step marks the load as finished, recorded
        // as -1.
        Assert.Equal([.. Enumerable.Range(1, 67), -1], progress);
        Assert.Empty(log);
        // A second load ends at its first step, and its reader without any text does no harm to
        // the loaded tables.
        Assert.False(Dict.Load(_ => null).MoveNext());
        Assert.True(Dict.Loaded);
    }

    [Fact]
    public void LoadingAfterAnAbandonedAttemptDoublesNothing()
    {
        GameTables.Load();
        var expected = (DictEquip.GetAll().Count, DictRandomBox.Get(1)!.rewardInfo.Count);
        TableRows.Clear();
        var abandoned = Dict.Load(GameTables.Text);
        // Stops partway, with 40 tables read, and leaves the routine unfinished. The new load must
        // not add its rows to those already there, which would raise the two counts.
        while (Dict.loadedCount < 40)
            abandoned.MoveNext();

        for (var routine = Dict.Load(GameTables.Text); routine.MoveNext(); ) { }

        Assert.Equal(expected, (DictEquip.GetAll().Count, DictRandomBox.Get(1)!.rewardInfo.Count));
    }

    /// <summary>
    /// Columns are found by their header, so their order is free and a surplus cell is ignored.
    /// Spaces and a plus sign are accepted, and "7@3" reads as 7. Rows end with a carriage return
    /// and line feed; with a line feed alone no row is found, and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData("Score\tPlayers\r\n 7 \t+2\textra", 7, null)]
    [InlineData("Players\tScore\r\n2\t7@3\t9\r\n", 7, null)]
    [InlineData("Players\tScore\n2\t7\n", 0, null)]
    [InlineData("Players\tScore\r\n2\t7.5\r\n", 0, "Can not parse '7.5' at row data")]
    [InlineData("Players\r\n2\r\n", 0, "Can not found 'Score' at row data")]
    [InlineData(null, 0, "There is no datas at xls.SurvivalScore")]
    public void LesserFaultsAreLoggedAndLoadingGoesOn(string? text, int score, string? message)
    {
        Assert.True(GameTables.LoadWith(Scores, _ => text));
        Assert.Equal((score, message), (DictSurvivalScore.GetScore(2), log.FirstOrDefault()));
    }

    /// <summary>
    /// Row counts the data rows from 1, so a second row for key 2 in the third place gives 3. One
    /// closing line break is fine, but a blank line after it counts as a row. The last figure is
    /// the number of tables finished before the failure: 0 for xls.Static.
    /// </summary>
    [Theory]
    [InlineData(Scores, "Players\tScore\r\n2\t7\r\n\r\n", 2, 57)]
    [InlineData(Scores, "Players\tPlayers\r\n2\t7", 1, 57)]
    [InlineData(Scores, "Players\tScore\r\n2\t7\r\n3\t8\r\n2\t9", 3, 57)]
    [InlineData("xls.Drone", "ID\tFrequency\r\n1\t2.5\r\n2\t", 2, 56)]
    [InlineData("xls.Static", "Key\tValue\r\nRoll CoolTime\t1\t2", 0, 0)]
    [InlineData("xls.RurivUdereStatic", null, 0, 26)]
    public void ALoadErrorNamesItsTableAndRow(string table, string? text, int row, int tablesRead)
    {
        Assert.False(GameTables.LoadWith(table, _ => text));
        Assert.Equal((table, row, tablesRead), (Dict.LoadError?.Table, Dict.LoadError?.Row, (int)Dict.loadedCount));
        Assert.Contains(table, log[^1]);
    }

    [Fact]
    public void DamagedTablesLoadOrEndInALoadError()
    {
        VirtualLog.showMethod = null;
        var scrap = AnyOf(["", "\t", "\r\n", "@", "-1", "0", "255", "99999999999", "1e39", "NaN", ">>", "\ud800"]);
        var edit = Gen.Select(Gen.Double.Unit, Gen.Int[0, 12], Gen.OneOf(scrap, Gen.String[0, 8]));

        // Applies one to eight edits to a random table. The load may succeed or fail, but its
        // result must agree with LoadError, and an exception fails the sample. One thread is used
        // because Dict is static.
        Gen.Select(AnyOf([.. Dict.TableNames]), edit.Array[1, 8])
            .Sample(
                (table, edits) =>
                    GameTables.LoadWith(table, text => edits.Aggregate(text, Splice)) == (Dict.LoadError is null),
                iter: 400,
                threads: 1
            );
    }

    static Gen<string> AnyOf(string[] texts) => Gen.Int[0, texts.Length - 1].Select(index => texts[index]);

    /// <summary>
    /// Replaces Cut characters at a relative place. For "abcdef" with 0.5, 2 and "X", the place is
    /// 3 and the result "abcXf". Min keeps a cut near the end within the text.
    /// </summary>
    static string Splice(string text, (double Where, int Cut, string Insert) edit)
    {
        int at = (int)(edit.Where * text.Length);
        return text[..at] + edit.Insert + text[Math.Min(at + edit.Cut, text.Length)..];
    }
}
