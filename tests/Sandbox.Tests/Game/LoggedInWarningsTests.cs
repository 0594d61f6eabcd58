using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger on the players' own address who signs in to its account again and again, each time on a new connection
/// that it resets once it is answered, takes a few lines of the log, not one a connection; a player whose connection
/// is reset meanwhile still takes its line. The sandbox's clock stands still, so that the lines' bounds, which count
/// per ten seconds, see the whole flood at once however long a busy machine takes over it.
/// </summary>
public sealed class LoggedInWarningsTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        // Its stranger enters the town on connection after connection, more often than the bound on entries lets it.
        options => options with { MostTownEntries = int.MaxValue },
        isClockStepped: true
    )
{
    const int Flood = 100;
    const string Warned = "Connection reset by peer";

    [Fact]
    public void AStrangersSignInsThatItResetsTakeAFewLinesAndLeaveThePlayersLine()
    {
        Scripted("stranger").Join();
        Scripted("player").Join();
        var strangers = new List<int>();

        for (int signedIn = 0; signedIn < Flood; signedIn++)
            strangers.Add(SignInAndReset("stranger"));
        int player = SignInAndReset("player");

        Assert.True(
            SpinWait.SpinUntil(() => SandboxLog.Any(line => IsWarningOf(line, player)), TimeSpan.FromSeconds(20)),
            "The player's connection took no line."
        );
        Assert.InRange(
            SandboxLog.Count(line => strangers.Exists(port => IsWarningOf(line, port))),
            1,
            RefusalLines<object, string>.MostPerSender
        );
    }

    /// <summary>
    /// A stranger who enters the town again and again, each time on a new connection whose side channel it proves and
    /// then sends a datagram that cannot be read, takes a few lines of the log, not one a connection.
    /// </summary>
    [Fact]
    public void AStrangersUnreadableDatagramsOnConnectionAfterConnectionTakeAFewLines()
    {
        var stranger = Scripted("stranger").Join();
        stranger.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));

        for (int entered = 0; entered < 20; entered++)
        {
            using var town = new ScriptedConnection(Options.Ports.Town);
            town.Ask(
                eTS_TOWN_ENTER_REQ,
                body => body.Put(stranger.Account.m_nAccountUID).Put(stranger.Account.m_sAuthCode).Put(false)
            );
            town.Send(eIamReady_NOT);
            town.Await(eYouCanStart_NOT);
            town.WaitUntil(() => town.IsSideChannelUp, "the side channel");
            // Answered by datagram once the ping's two copies have fixed the side channel's source.
            Assert.True(town.Try(ePing_REQ, body => body.Put(1f)).IsOK());
            Assert.True(town.SendByDatagram(eChangePad_NOT));
            Assert.True(town.Try(ePing_REQ, body => body.Put(1f)).IsOK());
        }

        Assert.InRange(
            SandboxLog.Count(line => line.Contains("cannot be read")),
            1,
            RefusalLines<object, string>.MostPerSender
        );
    }

    /// <returns>The port of the connection, as its log lines name it.</returns>
    int SignInAndReset(string guestId)
    {
        using var connection = new WireClient(Options.Ports.Game);
        connection.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        connection.Await(eAccountLogin_ACK);
        int port = connection.LocalEndPoint.Port;
        connection.Reset();
        return port;
    }

    static bool IsWarningOf(string line, int port) =>
        line.Contains($"Client 127.0.0.1:{port} ") && line.Contains(Warned);
}
