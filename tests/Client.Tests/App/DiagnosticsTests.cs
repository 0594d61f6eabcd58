/*
 * Exercises the tools for looking into a running client: the log console, the traffic panel, the
 * debug page and the finger pattern that calls it up, and a check of source text for fields that
 * could change. The tests feed static entry points directly and use Pass to let frames go by
 * before they read the result.
 */
namespace Tarnvale.Client.Tests;

public sealed class DiagnosticsTests : AppTest
{
    [Fact]
    public void TheConsoleShowsTheLatestMessagesOldestFirst()
    {
        // Without the subscription, only the calls made below add messages, so the row count stays
        // exact.
        Log.Received -= VLogSave.CallBackLog;
        for (var i = 1; i <= 301; i++)
            VLogSave.CallBackLog(new(LogLevel.Info, $"{i}"));
        SystemLog.Toggle();
        Pass();
        VLogSave.CallBackLog(new(LogLevel.Warning, "302"));

        var rows = SystemLog
            .single!.GetComponentsInChildren<SystemLogElt>()
            .Select(row => row.GetComponentInChildren<Text>()!.Value)
            .ToList();
        // Of 302 messages 300 rows remain, so 1 and 2 have dropped out and 3 comes first. The last
        // one arrived with the console already open, and its colour marks it as a warning.
        Assert.Equal((300, "3\n", "<color=#ffc300>302\n</color>"), (rows.Count, rows[0], rows[^1]));
        Assert.Equal(0, SystemLog.single.GetComponentInChildren<ScrollView>()!.VerticalPosition, 0.0001f);
    }

    [Fact]
    public void TheTrafficPanelKeepsAPeakAndNumbersAnUnnamedHead()
    {
        var panel = AssetMgr.obj.CreateUI("networking")!;
        // Three packets come close together and the fourth follows a pause of two seconds, so the
        // burst is over by the time the texts are read.
        foreach (var pause in (float[])[0.1f, 0.1f, 2, 0])
        {
            Networking.OnRecv(200, isTCP: false);
            Pass(pause);
        }
        var texts = panel.Transform.FindDeep("udpRecv")!.GetComponentsInChildren<Text>();
        Assert.Equal(["UDP received", "200 (1.8)", "200 (3)"], texts.Select(text => text.Value));
    }

    [Fact]
    public void TheDebugPageRestoresTheHeartbeat()
    {
        // Closing the page has to bring back the gap by itself, as the test asserts. The step is
        // put back by hand at the end, so that no change to it reaches later tests.
        var (gap, step) = (VNetClient.HEART_BIT_GAP, Clock.FixedDelta);
        var page = PageMgr.Add<PageDebug>();
        Pass(1.5f);
        Assert.Equal(1, VNetClient.HEART_BIT_GAP);
        page.ClosePage();
        Pass(1);
        Assert.Equal(gap, VNetClient.HEART_BIT_GAP);
        Clock.FixedDelta = step;
    }

    [Fact]
    public void TheDebugPageOpensNoConsoleWithoutTheBattlePage()
    {
        var page = PageMgr.Add<PageDebug>();
        Pass();
        page.OnShowLog();
        Pass();
        Assert.True(!SystemLog.single && Page.Obj<PageDebug>());
        page.ClosePage();
        Pass();
    }

    /// <summary>
    /// Status 1 and a direct start are each enough alone; with neither, the component ends up
    /// disabled.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    public void TheZListensToStaffAndToADirectStart(byte status, bool direct, bool listens)
    {
        (AccountData.AccountInfo.byStatus, ThisApp.runInBattleScene) = (status, direct);
        try
        {
            var pattern = Place<CheckPattern>("<Rect><CheckPattern /></Rect>");
            Pass();
            Assert.Equal(listens, pattern.Enabled);
        }
        finally
        {
            (AccountData.AccountInfo.byStatus, ThisApp.runInBattleScene) = (0, false);
        }
    }

    /// <summary>
    /// At 300 the lower stroke lies 300 away from the upper one and the four corners make a Z. At
    /// 560 only 40 separate them, and the callback stays silent.
    /// </summary>
    [Theory]
    [InlineData(300, 1)]
    [InlineData(560, 0)]
    public void OnlyAWholeZOpensTheDebugPage(float lowerY, int calls)
    {
        var pattern = Place<CheckPattern>("<Rect><CheckPattern /></Rect>");
        Pass();
        Assert.False(pattern.Enabled, "It listens to an ordinary account.");
        // An ordinary account leaves the component off, so it is switched on by hand to test the
        // shape alone.
        pattern.Enabled = true;
        var called = 0;
        pattern.callback.AddListener(() => called++);

        InputQueue.PressFinger(0, new(300, 600));
        foreach (var corner in (Vector2[])[new(300, 600), new(600, 600), new(300, lowerY), new(600, lowerY)])
        {
            InputQueue.MoveFinger(0, corner);
            Pass();
        }
        Assert.Equal(calls, called);
    }

    /// <summary>
    /// A readonly field, a local in a method body, a public static field in Static.cs and a plain
    /// field in Dict.cs pass. The message quotes the text from the end of the previous member up to
    /// the semicolon, hence the leading whitespace in the second row.
    /// </summary>
    [Theory]
    [InlineData("Row.cs", "public readonly int a; int F() { int local; }", null)]
    [InlineData("Row.cs", "int F() {} \n\tpublic int a;", "Can not use ' \n\tpublic int a'")]
    [InlineData("Static.cs", "public static int a;", null)]
    [InlineData("Static.cs", "static int a;", "Can not use 'static int a'")]
    [InlineData("Dict.cs", "int a;", null)]
    public void TheTableCheckNamesAFieldThatCouldChange(string file, string body, string? error)
    {
        var folder = Directory.CreateTempSubdirectory("tarnvale-sources");
        File.WriteAllText(Path.Combine(folder.FullName, file), $"public class Row {{{body}}}");
        // Tuple elements are evaluated from left to right, so Validate has logged its error before
        // errors is read.
        Assert.Equal((error is null, error), (ThreadSafe.Validate(folder.FullName), errors.SingleOrDefault()));
        errors.Clear();
        folder.Delete(recursive: true);
    }
}
