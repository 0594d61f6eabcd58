/*
 * Breaks one player's connections to the sandbox without touching the captain's. Four proxies
 * listen on the ports put in `PublicPorts` and lead to the sandbox's own, while the scripted
 * captain joins on the own ports directly. Cutting the proxies therefore drops only the client,
 * and the captain's connection reports what the server tells those who remain. A polling loop then
 * taps the client back into the war, where the captain's command and the player's raised hand are
 * checked.
 */
using System.Net;
using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;
using Tarnvale.Proxy;
using Tarnvale.Sandbox;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

/// <summary>
/// The player's connections break in the middle of the line-up: the captain keeps the command and the war goes on,
/// and the player, back in it from the lobby, follows the captain's command.
/// </summary>
sealed class LeagueWarCutJourney : Journey
{
    FaultyProxy[] proxies = [];

    public override Action<Player>[] Sittings => [LosesItsConnections];

    void LosesItsConnections(Player player)
    {
        // Comes before `EnterTheWar`, which starts the sandbox and the client, so that both run
        // with the changed ports.
        StandBeforeTheSandbox(player.Sandbox);
        using var captain = player.EnterTheWar();
        player.IsPutBehindTheCaptain(captain);

        long me = AccountData.AccountUID;
        Array.ForEach(proxies, proxy => proxy.Cut());
        var left = captain.Battle.Await(eBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT).Read();
        // The notice is read in field order, the unused int included; a commander of -1 means that
        // the command did not change hands.
        left.Get(out long leaver).Get(out int _).Get(out long commander);
        player.Expect(leaver == me && commander == -1, "the captain keeps the command");
        captain.ConfirmLineUp();

        player.AllowingError("", () => ComesBack(player));
        player.Expect(captain.AwaitBout() == captain.Account.m_nAccountUID, "the captain's bout started");
        player.OpensTheCheers();
        player.Picture("back-in-the-war");
        player.Expect(LeagueWarInfo.info!.commanderUid == captain.Account.m_nAccountUID, "the captain commands");

        // In the next line-up the player, who no longer commands, may only offer itself.
        player.WaitFor(() => LeagueWarInfo.info!.scoreInfo.results.Count > 0, 4 * 60, "the captain's result");
        player.Tap($"Member({AccountData.Nick})/objHandsUp");
        player.Expect(captain.Battle.Await(eBS_LEAGUE_WAR_HANDS_UP_NOT).Read().Get<long>() == me, "the hand is seen");
    }

    /// <summary>Takes whatever way the screen offers until the player is in the war's room again.</summary>
    static void ComesBack(Player player)
    {
        // Just after the cut the world and the war's info may still stand, so without this wait
        // `InTheWar` could hold before anything was lost.
        player.WaitFor<PageNetRescue>();
        player.WaitFor(() => GamePlayInfo.worldType == WorldType.Town, 60, "the rescue's way back to town");
        // Order matters: the first way that can be tapped wins, so a message box is confirmed
        // before a login beneath it is tried.
        string[] ways = ["PageMsgBox/btnConfirm", "btnLogin", "PagePackageNotice/BtnClose", "@UI1008"];
        // Counts passes of at least a second each, and goes on while a scene is still changing.
        for (int seconds = 0; SceneChanger.single || !InTheWar(); seconds++)
        {
            player.Expect(seconds < 120, "the player gets back into the war");
            if (Array.Find(ways, way => player.CanTap(way)) is { } offered)
                player.Tap(offered);
            else if (
                GamePlayInfo.worldType == WorldType.Town
                && player.CanTap("BtnMenu")
                && !Page.Obj<PageGuildCaptainWar>()
            )
            {
                player.OpenGuild();
                player.OpenTheWarLobby();
            }
            player.Wait(1);
        }

        static bool InTheWar() =>
            GamePlayInfo.worldType == WorldType.LeagueWar
            && LeagueWarInfo.info is not null
            && !Page.Obj<PageNetRescue>();
    }

    void StandBeforeTheSandbox(TestSandbox sandbox)
    {
        var (own, told) = (sandbox.Options.Ports, SandboxPorts.FindFree());
        sandbox.Options = sandbox.Options with { PublicPorts = told };
        proxies =
        [
            Proxy(own.Game, told.Game),
            Proxy(own.Chat, told.Chat),
            Proxy(own.Town, told.Town),
            Proxy(own.Battle, told.Battle),
        ];

        static FaultyProxy Proxy(int server, int port) => new(new(IPAddress.Loopback, server), port: port);
    }
}
