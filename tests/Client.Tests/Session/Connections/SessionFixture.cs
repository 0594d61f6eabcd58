using System.Diagnostics;
using VirtualLog = VirtualQorin.VirtualLog;

namespace Tarnvale.Client.Tests;

/// <summary>A session with the game's tables and no scene. Every page is an empty object that bears the page's name.</summary>
public abstract class SessionFixture : IDisposable
{
    protected const long MyAccount = 77;
    protected const short MyAuthCode = 4242;

    protected readonly List<LogMessage> log = [];

    readonly EmptyPages pages = new();
    readonly Action<int, string>? formerSink = VirtualLog.showMethod;

    readonly bool hasSession;

    protected SessionFixture()
        : this(hasSession: true) { }

    /// <param name="hasSession">
    /// False for a fixture that plays no client of its own: it leaves the tables, the stage, the key and the log as
    /// they are, so that it can run beside others.
    /// </param>
    protected SessionFixture(bool hasSession)
    {
        this.hasSession = hasSession;
        if (!hasSession)
            return;
        Stage.Reset();
        GameTables.Load();
        AssetStore.Mount(pages);
        VUtil.SetKey("0123456789ABCDEFGHIJ");
        VirtualLog.showMethod = null;
        Log.Written += Note;
        ForgetSession();
    }

    protected static IEnumerable<string> Opened => Stage.Roots.Select(root => root.Name);

    public virtual void Dispose()
    {
        if (!hasSession)
            return;
        Stage.Reset();
        ForgetSession();
        Log.Written -= Note;
        VirtualLog.showMethod = formerSink;
        AssetStore.Unmount(pages);
        TableRows.Clear();
    }

    protected static VAccountInfo Account() =>
        new()
        {
            m_nAccountUID = MyAccount,
            m_sAuthCode = MyAuthCode,
            m_byNativeCode = (byte)Languages.curNatCode,
        };

    protected static VUnitInfo SignInWithHero()
    {
        var hero = new VUnitInfo { idUnit = 1, uidUnit = 500 };
        AccountData.AccountInfo = Account();
        AccountData.AddUnit(hero);
        return hero;
    }

    /// <summary>Runs the client's handler for that event.</summary>
    protected static void Receive(VNetClient client, EEventID id, Action<VEventBuff>? write = null)
    {
        var evt = new VEvent(id);
        write?.Invoke(evt.Write());
        client.GetEvtHandler(id)!(evt);
    }

    /// <summary>Runs frames of that length on the game's clock until the condition holds.</summary>
    protected static void RunUntil(Func<bool> condition, float secondsPerFrame = 0)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 20, "The awaited state never came");
            FrameLoop.Run(secondsPerFrame);
        }
    }

    protected int Logged(string text)
    {
        lock (log)
            return log.Count(line => line.Text.Contains(text));
    }

    static void ForgetSession()
    {
        AccountData.Destroy();
        AccountData.logined = false;
        GamePlayInfo.Reset();
        // A content's kind and switches (the prologue's among them) outlive its test otherwise, and a room's messages
        // are read by the kind: an arena's start carries its cubes.
        (GamePlayInfo.PlayType, GamePlayInfo.Options) = (new(WorldType.None), new());
        GamePlayInfo.unitsToCreate.Clear();
        Matching.OnEnd();
        PVPInfo.Clear();
        Net.onCancelAck = null;
        Net.enteredRoom = Net.doNotAddUnit = Net.accidentNet = Net.disconnectFromUser = false;
        // The robots panel's tests start a load test, in which no request opens the waiting page.
        Robots.activated = false;
    }

    void Note(LogMessage line)
    {
        lock (log)
            log.Add(line);
    }

    sealed class EmptyPages : IAssetSource
    {
        public IEnumerable<string> FileNames => [];

        public byte[]? Read(string fileName) =>
            fileName.EndsWith(".xml", StringComparison.Ordinal) ? "<Object />"u8.ToArray() : null;
    }
}
