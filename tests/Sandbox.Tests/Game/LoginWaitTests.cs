namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// How long a connection may stay without a login, and how long one whose login was refused stays to be read, on a
/// clock that the test moves: neither ends while the realm's clock stands still, whatever the real time.
/// </summary>
public sealed class LoginWaitTests() : SandboxFixture(PreparedAccount.MidGame, isClockStepped: true)
{
    /// <summary>How long a refused login's connection stays open after its answer.</summary>
    static readonly TimeSpan refusedGrace = TimeSpan.FromSeconds(1);

    int[] EveryPort => [Options.Ports.Game, Options.Ports.Battle, Options.Ports.Chat, Options.Ports.Town];

    /// <summary>
    /// The refusal comes half its grace before the login time ends, so that the idle connections close while it still
    /// stands open: a wait on the real clock would have closed it while the test waited for them.
    /// </summary>
    [Fact]
    public void ConnectionsWithoutALoginCloseOnceTheirTimeHasPassedOnTheRealmsClock()
    {
        var player = Scripted("player").Join();
        player.EnterTown();
        var idle = EveryPort.Select(Beating).ToList();
        using var late = Beating(Options.Ports.Game);

        SteppedClock!.Advance(Options.LoginTime - refusedGrace / 2);
        late.Send(eAccountLogin_REQ, WireClient.GuestLogin("late"));
        Assert.True(late.Await(eAccountLogin_ACK).IsOK());
        using var refused = RefusedAtChat(player);

        SteppedClock.Advance(refusedGrace / 2);
        Assert.All(idle, connection => Assert.InRange(connection.AwaitClosed(), TimeSpan.Zero, Options.LoginTime / 2));
        Assert.True(refused.IsOpen);
        SteppedClock.Advance(refusedGrace / 2);
        Assert.InRange(refused.AwaitClosed(), TimeSpan.Zero, Options.LoginTime / 2);

        Assert.Equal(EveryPort.Length, SandboxLog.Count(logged => logged.Contains("no login within 60 s")));
        idle.ForEach(connection => connection.Dispose());
        late.Send(eGS_POST_LIST_REQ);
        late.Await(eGS_POST_LIST_ACK);
        player.Say("still here");
        player.Town.Ask(ePing_REQ, body => body.Put(0f));
        player.Game.Ask(eGS_DATA_UPDATE_REQ);
    }

    static WireClient Beating(int port)
    {
        var client = new WireClient(port);
        client.Send(eEIT_HEARTBIT_NOT);
        return client;
    }

    WireClient RefusedAtChat(ScriptedPlayer owner)
    {
        var stranger = new WireClient(Options.Ports.Chat);
        short wrongCode = (short)(owner.Account.m_sAuthCode ^ 1);
        stranger.Send(eCS_LOGIN_REQ, body => body.Put(owner.Account.m_nAccountUID).Put(wrongCode).Put(false));
        Assert.Equal(eFRET_WRONG_AUTH_CODE, stranger.Await(eCS_LOGIN_REQ + 1).m_eRetValue);
        return stranger;
    }
}
