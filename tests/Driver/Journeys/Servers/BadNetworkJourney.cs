/*
 * Puts a delaying, lossy proxy before each of the sandbox's four servers and plays from login to a
 * ladder bout, cutting all connections at a chosen moment of each step. The proxies must stand
 * before the player reaches the title. Each Loses method waits for a sign that the moment has
 * come, cuts, and then recovers, mostly through GoesOnUntil, which presses on until the wanted
 * state holds. Experience, tickets and bouts are compared with earlier counts to show that nothing
 * was lost or paid twice.
 */
using System.Net;
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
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

        // Read before the two fights as the base of the check below. With 100 at the start and 30
        // a win, the sum must be 160: 130 would mean a lost win, 190 a doubled one.
        int experience = AccountData.CurrentUnit!.exp;
        LosesTheFight(player);
        LosesTheFinishAnswer(player);

        player.Expect(
            AccountData.CurrentUnit!.exp == experience + 2 * DictDungeon.Get(Stage)!.dropExp,
            "each of the two wins was paid once"
        );
        LosesTheBout(player);
    }

    void StandBeforeTheSandbox(TestSandbox sandbox)
    {
        // The servers keep their own ports, while the client is told the free ones, where the
        // proxies listen and pass traffic on.
        var (own, told) = (sandbox.Options.Ports, SandboxPorts.FindFree());
        // At noon the ladder is open.
        var noon = TimeSpan.FromHours(12) - JourneyClock.Now.TimeOfDay;
        // The shift brings the clock to 12:00 whatever the time of day: at 15:30 it is minus three
        // and a half hours, at 09:00 plus three.
        sandbox.Options = sandbox.Options with { PublicPorts = told, ClockShift = noon };
        proxies =
        [
            Proxy(own.Game, told.Game),
            Proxy(own.Chat, told.Chat),
            Proxy(own.Town, told.Town),
            Proxy(own.Battle, told.Battle),
        ];

        static FaultyProxy Proxy(int server, int port) => new(new(IPAddress.Loopback, server), Faults, port);
    }

    /// <summary>
    /// Breaks all four connections at once, so no step has to know which server it is talking to.
    /// </summary>
    void Cut() => Array.ForEach(proxies, proxy => proxy.Cut());

    void LosesTheLogin(Player player)
    {
        player.Tap("btnGuest");
        player.Tap("@TEXT_YES");
        player.WaitForOverlayGone();
        player.Tap("btnLogin");
        // Connected but still waiting for a packet: the cut falls inside the login exchange, not
        // before or after it.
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
        List<string> told = [];
        void Hear(LogMessage line) => told.Add(line.Text);
        // Listening starts before the cut, so that the report cannot be written unheard.
        Log.Written += Hear;
        Cut();
        player.WaitFor<PageNetRescue>();
        // A report of a lost connection shows what the player was told.
        string words = $"PageNetRescue : {STR.Get("UI0750").Replace('\n', ' ')}";
        player.WaitFor(() => told.Contains(words));
        Log.Written -= Hear;
        ReturnsToTown(player);
    }

    void LosesTheFight(Player player)
    {
        player.EnterStage(Stage);
        // Being past the first zone means the stage is well under way when the cut comes.
        player.FightUntil(() => player.Hero.zone > 0);
        Cut();
        player.WaitFor<PageNetRescue>();
        // Nothing is tapped here: the rescue page has to go by itself, and the same fight is then
        // won.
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
        // 1.6 times the 200 ms delay is 320 ms: longer than one trip of 200 ms, shorter than the
        // 400 ms there and back.
        Thread.Sleep(Faults.Delay * 1.6);
        Cut();
        player.WaitFor<PageNetRescue>();
        // This time the way back leads through the title and a new login, and the win must still
        // be counted by the check on experience.
        player.GoOnToTitle();
        player.LogIn();
        player.EnterGame();
        ReturnsToTown(player);
    }

    /// <summary>The bout's connection breaks: the player is back in town, its ticket spent once and its bout counted once.</summary>
    void LosesTheBout(Player player)
    {
        player.RealTime = true;
        var options = player.Sandbox.Options;
        // Counted in the stored account before the bout, so the later check compares what was
        // saved and not what the client shows.
        int tickets = StoredAccount.Count(options, AccountData.AccountUID, EItemType.TicketPVPNormal);
        player.OpenFromMenu(EContentsType.ePVP);
        player.WaitFor<PagePVP>();
        player.Tap("Mode0");
        player.Tap("BtnStart0");
        player.WaitFor(() => LobbySteps.InBattleScene, seconds: 60);
        player.Wait(2);
        Cut();
        player.WaitFor<PageNetRescue>();
        // Back in town the lobby of the bout opens again by itself.
        GoesOnUntil(
            player,
            () =>
                GamePlayInfo.worldType == WorldType.Town
                && VTownClient.Obj.isConnected
                && !Page.Obj<PageNetRescue>()
                && Page.Obj<PagePVP>()
        );
        player.Back();
        player.WaitForGone<PagePVP>();
        ReturnsToTown(player);

        player.Expect(
            StoredAccount.Count(options, AccountData.AccountUID, EItemType.TicketPVPNormal) == tickets - 1,
            "the bout's ticket was spent once"
        );
        player.WaitFor(() => StoredAccount.LadderBouts(options, AccountData.AccountUID) > 0, seconds: 60);
        // A second entry could arrive after the first, so three more seconds pass before the count
        // must be exactly one.
        player.Wait(3);
        player.Expect(StoredAccount.LadderBouts(options, AccountData.AccountUID) == 1, "the bout counted once");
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
        // The order is the priority: when several can be tapped, the first in the list is taken,
        // so a message box is confirmed before a login is tried.
        string[] ways = ["PageMsgBox/btnConfirm", "btnLogin", "PagePackageNotice/BtnClose"];
        // A scene change keeps the loop going without asking whether the player has arrived. The
        // count is of rounds, each at least a second long, and the 90th without arrival fails.
        for (int seconds = 0; SceneChanger.single || !arrived(); seconds++)
        {
            player.Expect(seconds < 90, "the player gets a way on");
            if (Array.Find(ways, way => player.CanTap(way)) is { } offered)
                player.Tap(offered);
            else if (Page.Obj<PagePVP>())
                player.Back();
            player.Wait(1);
        }
    }
}
