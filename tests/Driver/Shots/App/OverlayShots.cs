/*
 * Brings the loading overlay and the debugging panels into a fixed state, one state per shot, with
 * values made up here instead of coming from a server. The loading shots set the field's name,
 * start a scene load and then set the progress by hand. The debug shots first build a small scene
 * with a page manager, and then feed graphs, log entries or packet counts straight into the
 * panels.
 */
using Kestrano;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Universal;

namespace Tarnvale.Driver;

/// <summary>The loading overlay and the developer's panels.</summary>
sealed class OverlayShots : BareShotGroup
{
    public override float SettleSeconds => 0.6f;

    public override IEnumerable<Shot> Shots =>
        [
            new("loading", _ => ShowLoading("")),
            new("loading-town", _ => ShowLoading("FerrowTown")),
            new("loading-duel", _ => ShowDuel()),
            new("debug-page", ShowDebugPage),
            new("debug-log", ShowLog),
            new("debug-traffic", ShowTraffic),
        ];

    static void ShowLoading(string field)
    {
        // The name goes in before the load starts, so the overlay never begins with the field of
        // an earlier shot.
        GamePlayInfo.PlayField.fieldname = field;
        SceneChanger.LoadScene("Battle", waitPacket: true);
        SceneChanger.single!.SetProgress(0.6f);
    }

    static void ShowDuel()
    {
        // This must come first, since the lines below use the overlay without checking that it
        // exists. Numbers 1 and 2 tie each nick to its progress: Wren stands at 60 percent and
        // Corvid at 35.
        ShowLoading("HighSpanPVP");
        SceneChanger.single!.SetNick(ownSide: true, 1, "Wren");
        SceneChanger.single.SetNick(ownSide: false, 2, "Corvid");
        SceneChanger.single.SetProgressSync(1, 0.6f);
        SceneChanger.single.SetProgressSync(2, 0.35f);
    }

    static void ShowScenery(Player player)
    {
        var scene = "<Scene><BlankCamera /><RootPage><PageMgr /><DuskBackdrop /></RootPage></Scene>";
        // The scene exists only in memory; mounting it under this file name is what lets the load
        // by name find it.
        AssetStore.Mount(new MemoryAssetSource().Add("Scenery.xml", scene));
        SceneLoader.Load("Scenery");
        player.Frames(2);
    }

    static void ShowDebugPage(Player player)
    {
        ShowScenery(player);
        var graphs = PageMgr.Add<PageDebug>().GetComponentsInChildren<DebugGraph>();
        // Twenty seconds of a town on a busy machine, captioned as the page captions its samples.
        for (int second = 0; second < 20; second++)
        {
            float client = Rng.Range(14f, 24f);
            float ping = Rng.Range(8f, 30f);
            float server = Rng.Range(2f, 9f);
            // The graphs are told apart only by their order among the page's children. Each height
            // is a share of a full scale, 50 ms here and 20 ms for the server: a ping of 25 ms
            // gives 0.5, and a server time of 8 ms gives 0.4 and a caption of 50.0fps.
            graphs[0].Add($"Client {client:0.0}ms", client / 50);
            graphs[1].Add($"Ping {ping:0}ms", ping / 50);
            graphs[2].Add($"Server {server:0.00}ms {1000 / (server + 12):0.0}fps", server / 20);
        }
    }

    static void ShowLog(Player player)
    {
        ShowScenery(player);
        ThisApp.Start();
        Log.Info("Load scene 'Battle'");
        Log.Warning("The cached pack is damaged.");
        VLogSave.CallBackLog(
            new(LogLevel.Exception, "No Template is named 'Lantern'", "at AssetStore.Load\nat World.Load")
        );
        SystemLog.Toggle();
        // The tap finds its entry by text, so the word must stay part of the exception's message
        // above.
        player.Tap(Target.Saying("Lantern"));
    }

    static void ShowTraffic(Player player)
    {
        ShowScenery(player);
        AssetMgr.obj.CreateUI("networking");
        player.Wait(1);
        // A second of a fight in town: the pad over UDP, the odd ping and hit, and the crowd's far positions.
        foreach (var (count, send) in TrafficOfASecond)
            for (int i = 0; i < count; i++)
                send();
    }

    /// <summary>
    /// Played in one go with no frame between, this makes 16 events sent and 30 received, 32 of
    /// them over UDP and 14 over TCP.
    /// </summary>
    static readonly (int Count, Action Send)[] TrafficOfASecond =
    [
        (12, () => Networking.OnSend(EEventID.eChangePad_NOT, isTCP: false)),
        (3, () => Networking.OnSend(EEventID.eChangeButton_NOT, isTCP: true)),
        (1, () => Networking.OnSend(EEventID.ePing_REQ, isTCP: true)),
        (20, () => Networking.OnRecv(UniversalUnit.HEAD_NOR, isTCP: false)),
        (4, () => Networking.OnRecv(UniversalUnit.HEAD_HIT, isTCP: true)),
        (6, () => Networking.OnRecv(UniversalUnit.HEAD_FAR_SYNC, isTCP: true)),
    ];
}
