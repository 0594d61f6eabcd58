using System.Net;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// How long a connection may stay without a login, and how long one whose login was refused stays to be read, on a
/// clock that the test moves: neither ends while the realm's clock stands still, whatever the real time.
/// </summary>
public sealed class LoginWaitTests() : SandboxFixture(PreparedAccount.MidGame, isClockStepped: true)
{
    static readonly TimeSpan refusedGrace = ProtocolServer.RefusedLoginGrace;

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
        var idle = EveryPort.Select(port => Beating(port)).ToList();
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

    /// <summary>
    /// A stranger's many connections that go without a login take a few lines of the log, not one each, and a player's
    /// on another address still takes its own.
    /// </summary>
    [Fact]
    public void AStrangersConnectionsWithoutALoginTakeAFewLinesAndLeaveAnothersLine()
    {
        var idle = Enumerable.Range(0, 20).Select(_ => Beating(Options.Ports.Game)).ToList();
        idle.Add(Beating(Options.Ports.Game, from: "127.0.0.2"));

        SteppedClock!.Advance(Options.LoginTime);
        idle.ForEach(connection => connection.AwaitClosed());

        Assert.Single(SandboxLog, logged => logged.Contains("closed Client 127.0.0.2:") && logged.Contains("no login"));
        Assert.InRange(
            SandboxLog.Count(logged => logged.Contains("closed Client 127.0.0.1:") && logged.Contains("no login")),
            1,
            RefusalLines<IPAddress, string>.MostPerSender
        );
        idle.ForEach(connection => connection.Dispose());
    }

    /// <summary>
    /// What a connection whose login was refused sends in its last second, its login again with the right code among it,
    /// is read and dropped: none of it takes a place in its address's line of logins or a turn at the gate, which a
    /// player could have had. A frame that cannot be read after it shows that the rest was read, and ends it at once.
    /// </summary>
    [Fact]
    public void WhatARefusedConnectionSendsInItsLastSecondTakesNoTurn()
    {
        var player = Scripted("player").Join();
        using var refused = RefusedAtChat(player);
        var places = PlacesTakenBy(refused.LocalEndPoint);
        for (int again = 0; again < 3; again++)
            refused.Send(
                eCS_LOGIN_REQ,
                body => body.Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode).Put(false)
            );

        refused.SendRaw([4, 0, 0, 0, 0, 0, 0, 0]);
        refused.AwaitClosed();
        Assert.Equal(0, places());
        player.Say("still here");
    }

    /// <summary>
    /// A connection that has sent a heartbeat, once the server has read its heartbeat, which it reads only after its
    /// arrival has started the wait for a login, which a step of the clock before it would not have moved.
    /// </summary>
    WireClient Beating(int port, string from = "127.0.0.1")
    {
        var heard = Arrivals(eEIT_HEARTBIT_NOT);
        var client = new WireClient(port, from);
        client.Send(eEIT_HEARTBIT_NOT);
        Assert.True(SpinWait.SpinUntil(() => heard() >= 1, TimeSpan.FromSeconds(30)));
        return client;
    }

    /// <summary>
    /// A chat login with the owner's wrong code, once the server has counted the login: the answer leaves before the
    /// server starts the grace, which a step of the clock before it would not have moved.
    /// </summary>
    WireClient RefusedAtChat(ScriptedPlayer owner)
    {
        int answered = EventsAnswered;
        var stranger = new WireClient(Options.Ports.Chat);
        short wrongCode = (short)(owner.Account.m_sAuthCode ^ 1);
        stranger.Send(eCS_LOGIN_REQ, body => body.Put(owner.Account.m_nAccountUID).Put(wrongCode).Put(false));
        Assert.Equal(eFRET_WRONG_AUTH_CODE, stranger.Await(eCS_LOGIN_REQ + 1).m_eRetValue);
        Assert.True(SpinWait.SpinUntil(() => EventsAnswered >= answered + 1, TimeSpan.FromSeconds(30)));
        return stranger;
    }
}
