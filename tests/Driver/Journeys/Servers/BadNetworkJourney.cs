using System.Net;
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Tarnvale.Proxy;

namespace Tarnvale.Driver;

/// <summary>A slow and lossy network that breaks at the worst moments strands nobody, and loses or doubles nothing.</summary>
sealed class BadNetworkJourney : Journey
{
    const short Stage = 4;

    static readonly NetFaults Faults = new() { Delay = TimeSpan.FromMilliseconds(200), DatagramLoss = 0.2 };

    FaultyProxy[] proxies = [];

    public override Action<Player>[] Sittings => [player => player.AllowingError("", () => PlaysThroughCuts(player))];

    void PlaysThroughCuts(Player player)
    {
        StandBeforeTheSandbox(player.Sandbox);
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachTitle();
        LosesTheLogin(player);
        LosesTheLoading(player);
        LosesTheTown(player);

        int experience = AccountData.CurrentUnit!.exp;
        LosesTheFight(player);
        LosesTheFinishAnswer(player);

        player.Expect(
            AccountData.CurrentUnit!.exp == experience + 2 * DictDungeon.Get(Stage)!.dropExp,
            "each of the two wins was paid once"
        );
    }

    void StandBeforeTheSandbox(TestSandbox sandbox)
    {
        var (own, told) = (sandbox.Options.Ports, SandboxPorts.FindFree());
        sandbox.Options = sandbox.Options with { PublicPorts = told };
        proxies = [Proxy(own.Game, told.Game), Proxy(own.Chat, told.Chat), Proxy(own.Town, told.Town)];

        static FaultyProxy Proxy(int server, int port) => new(new(IPAddress.Loopback, server), Faults, port);
    }

    void Cut() => Array.ForEach(proxies, proxy => proxy.Cut());

    void LosesTheLogin(Player player)
    {
        player.Tap("btnGuest");
        player.Tap("@TEXT_YES");
        player.WaitForOverlayGone();
        player.Tap("btnLogin");
        player.WaitFor(() => VGameClient.Obj.isConnected && SceneChanger.single is { waitingPacket: true });
        Cut();
        GoesOnUntil(player, () => player.CanTap("btnEnter"));
    }

    void LosesTheLoading(Player player)
    {
        player.Tap("btnEnter");
        player.WaitFor(() => VTownClient.Obj.isConnected);
        Cut();
        player.WaitFor<PageNetRescue>();
        ReturnsToTown(player);
    }

    void LosesTheTown(Player player)
    {
        Cut();
        player.WaitFor<PageNetRescue>();
        ReturnsToTown(player);
    }

    void LosesTheFight(Player player)
    {
        player.EnterStage(Stage);
        player.FightUntil(() => player.Hero.zone > 0);
        Cut();
        player.WaitFor<PageNetRescue>();
        player.WaitForGone<PageNetRescue>();
        player.WinStage();
        player.LeaveResult();
    }

    /// <summary>The cut comes after the request has reached the sandbox, and before the answer is back.</summary>
    void LosesTheFinishAnswer(Player player)
    {
        player.EnterStage(Stage);
        player.FightUntil(() => StageSteps.IsDecided);
        player.WaitFor<PageWaiting>();
        Thread.Sleep(Faults.Delay * 1.6);
        Cut();
        player.WaitFor<PageNetRescue>();
        player.GoOnToTitle();
        player.LogIn();
        player.EnterGame();
        ReturnsToTown(player);
    }

    static void ReturnsToTown(Player player) =>
        GoesOnUntil(
            player,
            () =>
                GamePlayInfo.worldType == WorldType.Town
                && VTownClient.Obj.isConnected
                && player.CanTap("BtnMenu")
                && !Page.Obj<PageNetRescue>()
        );

    /// <summary>Takes whichever way on the screen offers.</summary>
    static void GoesOnUntil(Player player, Func<bool> arrived)
    {
        string[] ways = ["PageMsgBox/btnConfirm", "btnLogin"];
        for (int seconds = 0; SceneChanger.single || !arrived(); seconds++)
        {
            player.Expect(seconds < 90, "the player gets a way on");
            if (Array.Find(ways, way => player.CanTap(way)) is { } offered)
                player.Tap(offered);
            player.Wait(1);
        }
    }
}
