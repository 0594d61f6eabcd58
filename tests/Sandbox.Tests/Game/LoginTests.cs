using System.Net;

namespace Tarnvale.Sandbox.Tests;

/// <summary>Logins to the chat and room servers, which trust the auth code that the game server gave out.</summary>
public sealed class LoginTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public void GuessingTheAuthCodeShutsTheAccountOutButLeavesItsOwnConnectionsUp()
    {
        var owner = Scripted("owner").Join();
        owner.EnterTown();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;

        for (int guess = 1; guess <= LoginGuard.AllowedRefusals + 1; guess++)
            AssertShutOut(Ports.Town, eTS_TOWN_ENTER_REQ, body => body.Put(uid).Put((short)(code + guess)).Put(false));

        AssertShutOut(Ports.Town, eTS_TOWN_ENTER_REQ, body => body.Put(uid).Put(code).Put(false));
        AssertShutOut(Ports.Chat, eCS_LOGIN_REQ, body => body.Put(uid).Put(code));
        AssertShutOut(Ports.Battle, eBS_PVP_ROOM_ENTER_REQ, body => body.Put(1).Put(uid).Put(code).Put((short)0));
        owner.Town.Ask(ePing_REQ, body => body.Put(0f));
        owner.Say("still here");
    }

    [Fact]
    public void AGuessAtTheBattleServerCountsAgainstTheAccountEverywhere()
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;

        for (int guess = 1; guess <= LoginGuard.AllowedRefusals + 1; guess++)
            AssertShutOut(
                Ports.Battle,
                eBS_RAID_ROOM_ENTER_REQ,
                body => body.Put(1).Put(uid).Put((short)(code - guess)).Put((short)0)
            );

        AssertShutOut(Ports.Town, eTS_TOWN_ENTER_REQ, body => body.Put(uid).Put(code).Put(false));
        owner.Say("still here");
    }

    [Fact]
    public void AGuesserFromAnotherAddressIsShutOutThereAndTheOwnerIsNot()
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;

        for (int guess = 1; guess <= LoginGuard.AllowedRefusals + 1; guess++)
            AssertRefusedFrom(Stranger, uid, (short)(code + guess));
        AssertRefusedFrom(Stranger, uid, code);

        using var again = new ScriptedConnection(Ports.Chat);
        again.Ask(eCS_LOGIN_REQ, body => body.Put(uid).Put(code));
        owner.EnterTown();
    }

    [Fact]
    public void TheRightCodeStillGetsInAfterAFewMistakes()
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;

        AssertShutOut(Ports.Chat, eCS_LOGIN_REQ, body => body.Put(uid).Put((short)(code + 1)));

        using var again = new ScriptedConnection(Ports.Chat);
        again.Ask(eCS_LOGIN_REQ, body => body.Put(uid).Put(code));
    }

    [Fact]
    public void EachPreparedAccountTakesTheFirstFreeNumberOfItsName() =>
        Assert.Equal(
            ["Wren", "Wren2", "Wren3", "Wren"],
            new[] { "first", "second", "third", "first" }.Select(guest => Scripted(guest).LogIn().Nick)
        );

    [Fact]
    public void AShutOutIsLoggedOnceAndLiftsAfterItsTime()
    {
        var clock = new SteppedClock();
        var log = new StringWriter();
        var guard = new LoginGuard(clock, log);

        for (int attempt = 0; attempt < 1000; attempt++)
            guard.Refused(7, IPAddress.Loopback);
        Assert.True(guard.IsShutOut(7, IPAddress.Loopback));
        Assert.False(guard.IsShutOut(8, IPAddress.Loopback));
        Assert.False(guard.IsShutOut(7, IPAddress.Parse(Stranger)));
        Assert.Equal(2, log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

        clock.Now += LoginGuard.ShutOut - TimeSpan.FromSeconds(1);
        Assert.True(guard.IsShutOut(7, IPAddress.Loopback));
        clock.Now += TimeSpan.FromSeconds(2);
        Assert.False(guard.IsShutOut(7, IPAddress.Loopback));

        for (int attempt = 0; attempt < LoginGuard.AllowedRefusals; attempt++)
        {
            guard.Refused(7, IPAddress.Loopback);
            clock.Now += LoginGuard.Window / LoginGuard.AllowedRefusals;
        }
        Assert.False(guard.IsShutOut(7, IPAddress.Loopback));
    }

    /// <summary>Another address of this machine, for a stranger who is not the owner.</summary>
    const string Stranger = "127.0.0.2";

    SandboxPorts Ports => Options.Ports;

    /// <summary>A chat login from that address, which the server must refuse and then close.</summary>
    void AssertRefusedFrom(string address, long uid, short code)
    {
        using var stranger = new WireClient(Ports.Chat, address);
        stranger.Send(eCS_LOGIN_REQ, body => body.Put(uid).Put(code));
        Assert.Equal(eFRET_WRONG_AUTH_CODE, stranger.Await(eCS_LOGIN_REQ + 1).m_eRetValue);
        stranger.AwaitClosed();
    }

    /// <summary>A stranger's login on a connection of its own, which the server must close without letting it in.</summary>
    static void AssertShutOut(int port, EEventID login, Action<VEventBuff> body)
    {
        using var stranger = new ScriptedConnection(port);
        Assert.Equal(eFRET_WRONG_AUTH_CODE, stranger.Try(login, body).m_eRetValue);
        stranger.AwaitClosed();
    }

    sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
