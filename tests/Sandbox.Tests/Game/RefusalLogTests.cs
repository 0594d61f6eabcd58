namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger who floods the game server with refused requests, from its account and from connections of its address
/// before any login, and its side channel in the town with ids that name no event, takes a few lines of the log; a
/// player refused meanwhile still takes a line that names its account. The clock moves only by the test's steps, so that
/// the flood takes the lines of one burst however long a busy machine takes to send it.
/// </summary>
public sealed class RefusalLogTests() : SandboxFixture(PreparedAccount.MidGame, isClockStepped: true)
{
    const short NoSuchHero = 9999;
    const int Flood = 1000;
    const int UnknownIds = 200;

    [Fact]
    public void AStrangersFloodTakesAFewLinesAndAPlayersRefusalsStillTakeOne()
    {
        var (stranger, player) = (Scripted("stranger").Join(), Scripted("player").Join());
        stranger.EnterTown();
        int before = SandboxLog.Length;

        for (int sent = 0; sent < Flood; sent++)
            stranger.Game.Send(eGS_UNIT_SELECT_REQ, body => body.Put(NoSuchHero));
        for (int id = 0; id < UnknownIds; id++)
        {
            Assert.True(stranger.Town.SendByDatagram((EEventID)(30_000 + id), body => body.Put(id)));
            // The ping's two copies vouch again for the side channel, which a datagram that cannot be read unfixes.
            Assert.True(stranger.Town.Try(ePing_REQ, body => body.Put(1f)).IsOK());
        }
        for (int answered = 0; answered < Flood; answered++)
            Assert.False(stranger.Game.Await(eGS_UNIT_SELECT_ACK).IsOK());
        FloodBeforeTheLogin();
        for (int tried = 0; tried < 5; tried++)
            Assert.False(player.Game.Try(eGS_UNIT_SELECT_REQ, body => body.Put(NoSuchHero)).IsOK());

        var logged = SandboxLog[before..].Where(line => !line.Contains(" events ", StringComparison.Ordinal)).ToList();
        Assert.Contains(
            logged,
            line =>
                line.StartsWith(
                    $"refused {eGS_UNIT_SELECT_REQ} of account {player.Account.m_nAccountUID}:",
                    StringComparison.Ordinal
                )
        );
        Assert.Contains(logged, line => line.StartsWith(LineBeforeTheLogin, StringComparison.Ordinal));
        Assert.True(logged.Count <= 10, string.Join('\n', logged));
    }

    const string StrangersAddress = "127.0.0.3";
    static readonly string LineBeforeTheLogin = $"refused {eGS_UNIT_SELECT_REQ} of {StrangersAddress}:";

    /// <summary>Connections of the stranger's own address that ask for a hero before any login, each many times.</summary>
    void FloodBeforeTheLogin()
    {
        var links = Enumerable.Range(0, 8).Select(_ => new WireClient(Options.Ports.Game, StrangersAddress)).ToList();
        foreach (var link in links)
            for (int sent = 0; sent < 50; sent++)
                link.Send(eGS_UNIT_SELECT_REQ, body => body.Put(NoSuchHero));
        foreach (var link in links)
        {
            for (int answered = 0; answered < 50; answered++)
                Assert.False(link.Await(eGS_UNIT_SELECT_ACK).IsOK());
            link.Dispose();
        }
    }
}
