/*
 * Samples three figures about once a second while the page is open. For that time OnStarted
 * changes the fixed step and the heartbeat gap, which are shared by the whole client, and
 * OnDestroyed sets both again. Each graph keeps its own time through Advance, and OnFrame feeds it
 * when a sample is due. The switches act on static state, the battle page or the account.
 */
namespace Tarnvale.Client.App;

/// <summary>The developer's page: graphs of frame time, ping and the room's update interval, and a few switches.</summary>
public sealed class PageDebug : Page
{
    // The milliseconds at the top of each graph.
    const float MAX_FPS_MS = 50;
    const float MAX_PING_MS = 50;
    const float MAX_SERVER_MS = 20;

    [Authored]
    DebugGraph graphClient;

    [Authored]
    DebugGraph graphPing;

    [Authored]
    DebugGraph graphServer;

    FPSChecker? fpsChecker;
    float gapOriginHeartBit;

    public void OnAppRestart()
    {
        if (!ThisApp.runInBattleScene)
            ThisApp.Restart();
    }

    public void OnReleaseTargetFps() => Clock.FrameCap = 0;

    public void OnShowFPS()
    {
        PageBattle.alwaysShowFps ^= true;
        if (PageBattle.single)
            PageBattle.single.RefreshShowFPS();
        VNetClient.showAllSendPacket ^= true;
        ClosePage();
    }

    /// <summary>The console belongs to the battle page, and stays shut without one.</summary>
    public void OnShowLog()
    {
        if (!PageBattle.single)
            return;
        PageBattle.single.OnToggleLog();
        ClosePage();
    }

    public void OnWorldPicker()
    {
        if (ThisApp.runInBattleScene && PageBattle.single)
            PageBattle.single.ToggleWorldPicker();
        ClosePage();
    }

    public void OnWebSite()
    {
        PageWeb.StartWeb("NOTICE");
        ClosePage();
    }

    public void OnAllTutorialReset() => SetTutorialProgress(0);

    public void OnAllTutorialSkip() => SetTutorialProgress(-1);

    public void OnNetworking()
    {
        AssetMgr.obj.CreateUI("networking");
        ClosePage();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        fpsChecker = PageBattle.single ? PageBattle.single.fpsChecker : null;
        fpsChecker?.Enabled = true;
        Clock.FixedDelta = 0.01f;
        (gapOriginHeartBit, VNetClient.HEART_BIT_GAP) = (VNetClient.HEART_BIT_GAP, 1);
        VGameClient.Obj.ResetHeartBit();
    }

    protected override void OnFixedStep()
    {
        if (Net.single)
            Net.single.ExtraReceive();
    }

    protected override void OnFrame()
    {
        // Advance comes first in each condition, so that the timer runs on even without a source
        // to sample. A frame time of 0.02 s gives 20 ms and a level of 20 / 50 = 0.4, drawn at a
        // height of 0.4 * 150 = 60.
        if (graphClient.Advance() && fpsChecker)
            _SnapClient(fpsChecker.deltaTime * 1000);
        if (graphPing.Advance() && Net.worldClient is { } pinged)
            _SnapPing(pinged.lastPing * 1000);
        if (graphServer.Advance() && Net.worldClient is { } room)
            _SnapServer(room);
    }

    protected override void OnDestroyed()
    {
        // Until OnStarted has saved the gap, gapOriginHeartBit is 0 and must not be written back.
        if (doStart)
        {
            Clock.FixedDelta = 0.1f;
            VNetClient.HEART_BIT_GAP = gapOriginHeartBit;
        }
        // The checker belongs to the battle page, and stays on only if the frame rate is set to
        // show.
        if (fpsChecker)
            fpsChecker.Enabled = PageBattle.alwaysShowFps;
        base.OnDestroyed();
    }

    void _SnapClient(float ms) => graphClient.Add($"Client {ms:0.0}ms", ms / MAX_FPS_MS);

    void _SnapPing(float ms) => graphPing.Add($"Ping {ms:0}ms", ms / MAX_PING_MS);

    void _SnapServer(UniversalClient room)
    {
        room.Ping_REQ(Clock.RealTime);
        var ms = room.averageServerUpdateDelta * 1000;
        graphServer.Add($"Server {ms:0.00}ms {room.recentFps:0.0}fps", ms / MAX_SERVER_MS);
    }

    /// <param name="steps">A bit for each tutorial that is done.</param>
    void SetTutorialProgress(long steps)
    {
        // 0 clears all 64 bits, and -1 becomes a ulong with all 64 set, which marks every tutorial
        // as done. The unit's own steps change only when a unit is current.
        AccountData.TutoAccount = (ulong)steps;
        VGameClient.Obj.OnGS_TUTO_ACCOUNT_UPDATE_REQ(steps);
        if (AccountData.CurrentUnit is { } unit)
        {
            unit.m_unTutoUnit = (ulong)steps;
            VGameClient.Obj.OnGS_TUTO_UNIT_UPDATE_REQ(steps, unit.idUnit);
        }
        ClosePage();
    }
}
