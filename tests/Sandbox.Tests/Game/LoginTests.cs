namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// Logins to the chat and room servers, which trust the auth code that the game server gave out, on a clock that the
/// test moves: the allowance of wrong tries grows back only by the test's steps, however slowly the tries are sent.
/// </summary>
public sealed class LoginTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        // Its bursts of guesses come faster than a second's worth of new connections.
        options => options with { MostNewConnectionsPerSecond = int.MaxValue },
        isClockStepped: true
    )
{
    [Theory]
    [InlineData(eTS_TOWN_ENTER_REQ)]
    [InlineData(eBS_PVP_ROOM_ENTER_REQ)]
    public void ABurstOfGuessesAtOneServerKeepsTheRightCodeOutOfEveryServerForAPaceAndLeavesTheOwnerUp(EEventID guessed)
    {
        var owner = Scripted("owner").Join();
        owner.EnterTown();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;
        var (port, body, _) = Logins[guessed];

        for (int guess = 1; guess <= Options.Logins.Burst + 1; guess++)
            Assert.Equal(eFRET_WRONG_AUTH_CODE, TryFrom(Owner, port, guessed, body(uid, (short)(code - guess))));
        Assert.All(TheRightCodeEverywhereAtOnce(uid, code), answer => Assert.Equal(eFRET_WRONG_AUTH_CODE, answer));
        owner.Town.Ask(ePing_REQ, body => body.Put(0f));
        owner.Say("still here");

        SteppedClock!.Advance(Options.Logins.BurstPace * 1.5);
        Assert.Equal(eFRET_OK, TryFrom(Owner, Ports.Chat, eCS_LOGIN_REQ, ChatLogin(uid, code)));
    }

    [Fact]
    public void AGuesserFromAnotherAddressIsPacedAndTheOwnerIsNot()
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;

        for (int guess = 1; guess <= Options.Logins.Burst + 1; guess++)
            Assert.Equal(
                eFRET_WRONG_AUTH_CODE,
                TryFrom(Stranger, Ports.Chat, eCS_LOGIN_REQ, ChatLogin(uid, (short)(code + guess)))
            );
        AssertRefusedFrom(Stranger, uid, code);

        using var again = new ScriptedConnection(Ports.Chat);
        again.Ask(eCS_LOGIN_REQ, body => body.Put(uid).Put(code));
        owner.EnterTown();
    }

    /// <summary>The answers to the right code at the chat, the town and the battle server, sent to all three together.</summary>
    List<VError> TheRightCodeEverywhereAtOnce(long uid, short code)
    {
        var logins = Logins
            .Select(login => (login.Key, Client: new WireClient(login.Value.Port, Owner), login.Value))
            .ToList();
        foreach (var (request, client, login) in logins)
            client.Send(request, login.Body(uid, code));
        var answers = logins.Select(login => login.Client.Await(login.Key + 1).m_eRetValue).ToList();
        logins.ForEach(login => login.Client.Dispose());
        return answers;
    }

    static Action<VEventBuff> ChatLogin(long uid, short code) => body => body.Put(uid).Put(code);

    [Fact]
    public void TheRightCodeStillGetsInAfterAFewMistakes()
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;

        AssertTurnedAway(Ports.Chat, eCS_LOGIN_REQ, body => body.Put(uid).Put((short)(code + 1)));

        using var again = new ScriptedConnection(Ports.Chat);
        again.Ask(eCS_LOGIN_REQ, body => body.Put(uid).Put(code));
    }

    [Theory]
    [InlineData(eCS_LOGIN_REQ)]
    [InlineData(eTS_TOWN_ENTER_REQ)]
    [InlineData(eBS_PVP_ROOM_ENTER_REQ)]
    public void AGuesserWhoChangesAddressIsPacedWhileTheOwnerLogsInThroughout(EEventID login)
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;
        var (port, body, admitted) = Logins[login];

        const int TriesEach = 5;
        int addresses = Options.Logins.Burst / TriesEach + 1;
        for (int address = 1; address <= addresses; address++)
        {
            for (int guess = 1; guess <= TriesEach; guess++)
                Assert.Equal(
                    eFRET_WRONG_AUTH_CODE,
                    TryFrom(Rotating(address), port, login, body(uid, (short)(code + address * 10 + guess)))
                );
            Assert.Equal(admitted, TryFrom(Owner, port, login, body(uid, code)));
        }

        Assert.Equal(eFRET_WRONG_AUTH_CODE, TryFrom(Rotating(addresses + 1), port, login, body(uid, code)));
        Assert.Equal(admitted, TryFrom(Owner, port, login, body(uid, code)));
        owner.Game.Ask(eGS_POST_LIST_REQ);
    }

    /// <summary>
    /// Six resumptions with random values and a player's uid, from the players' own address, shut the player out of the
    /// chat, the town and resuming for five minutes once it signed in.
    /// </summary>
    [Fact]
    public void ResumptionsByAStrangerWhoKnowsOnlyTheUidKeepNobodyOut()
    {
        var victim = Scripted("victim").Join("Victim");
        long uid = victim.Account.m_nAccountUID;
        victim.Dispose();

        for (int guess = 1; guess <= 6; guess++)
            Assert.Equal(
                eFRET_WRONG_AUTH_CODE,
                TryFrom(
                    Owner,
                    Ports.Game,
                    eGS_RECONNECTION_CHECK_REQ,
                    body => body.Put(Random.Shared.Next(1, int.MaxValue)).Put(uid)
                )
            );

        victim = Scripted("victim").Join();
        victim.EnterTown();
        victim.Say("still mine");
        AssertResumes(victim);
    }

    /// <summary>
    /// A guesser on the owner's own address, while the owner plays, has its right guess refused after a burst of wrong
    /// ones, and the owner resumes at once, and logs in afresh, with no wait.
    /// </summary>
    [Fact]
    public void ABurstOfGuessesOnTheOwnersAddressKeepsTheGuesserOutAndNotTheOwner()
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;

        for (int guess = 1; guess <= 200; guess++)
        {
            short wrong = (short)((code + guess - 1) % short.MaxValue + 1);
            Assert.Equal(eFRET_WRONG_AUTH_CODE, TryFrom(Owner, Ports.Chat, eCS_LOGIN_REQ, ChatLogin(uid, wrong)));
        }
        Assert.Equal(eFRET_WRONG_AUTH_CODE, TryFrom(Owner, Ports.Chat, eCS_LOGIN_REQ, ChatLogin(uid, code)));

        AssertResumes(owner);
        owner.Dispose();
        owner = Scripted("owner").Join();
        owner.EnterTown();
        owner.Say("still mine");
    }

    /// <summary>Its game connection drops, and a new one resumes the visit with the value that its login gave.</summary>
    void AssertResumes(ScriptedPlayer player)
    {
        player.Game.Dispose();
        using var rescued = new ScriptedConnection(Ports.Game);
        Assert.True(QuickLoginOnceGone(rescued, player.Account));
        rescued.Ask(eGS_POST_LIST_REQ);
    }

    [Fact]
    public void AWrongReconnectionValueIsRefusedAndCountedAsAWrongCodeIs()
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        int value = owner.Account.m_nReconnectValue;
        var check = (int guess) => (Action<VEventBuff>)(body => body.Put(guess).Put(uid));

        using (var first = new WireClient(Ports.Game, Stranger))
        {
            first.Send(eGS_RECONNECTION_CHECK_REQ, check(value ^ 1));
            Assert.Equal(eFRET_WRONG_AUTH_CODE, first.Await(eGS_RECONNECTION_CHECK_ACK).m_eRetValue);
            PassTheRefusedGrace();
            first.AwaitClosed();
        }
        for (int guess = 2; guess <= Options.Logins.Burst + 1; guess++)
            Assert.Equal(
                eFRET_WRONG_AUTH_CODE,
                TryFrom(Stranger, Ports.Game, eGS_RECONNECTION_CHECK_REQ, check(value ^ guess))
            );
        Assert.Equal(eFRET_WRONG_AUTH_CODE, TryFrom(Stranger, Ports.Game, eGS_RECONNECTION_CHECK_REQ, check(value)));
        Assert.Equal(eFRET_WRONG_AUTH_CODE, TryFrom(Owner, Ports.Game, eGS_RECONNECTION_CHECK_REQ, check(0)));

        owner.Game.Dispose();
        using var rescued = new ScriptedConnection(Ports.Game);
        Assert.True(rescued.Ask(eGS_RECONNECTION_CHECK_REQ, check(value)).Get<bool>());
        rescued.Ask(eGS_POST_LIST_REQ);
    }

    [Fact]
    public void AReconnectionCheckReadsNoMoreOfTheAccountThanItsValueAndWritesNothing()
    {
        var owner = Scripted("owner").Join();
        long uid = owner.Account.m_nAccountUID;
        int value = owner.Account.m_nReconnectValue;
        string spoilt = $$"""{"Visit":{"ReconnectValue":{{value}}},"Heroes":7}""";

        using var rescued = new ScriptedConnection(Ports.Game);
        using (Spoiled("accounts", uid, spoilt))
        {
            Assert.True(rescued.Ask(eGS_RECONNECTION_CHECK_REQ, body => body.Put(value).Put(uid)).Get<bool>());
            Assert.Equal(spoilt, StoredDocument(uid));
        }
        rescued.Ask(eGS_POST_LIST_REQ);
    }

    [Fact]
    public void ASignInOnAnotherDeviceIsToldAndTheFirstTakesItsVisitBackOnceThatOneHasGone()
    {
        var first = Scripted("twin").Join();
        first.EnterTown();
        var second = Scripted("twin").Join();
        first.Game.AwaitClosed();
        first.Town.AwaitClosed();

        using var back = new ScriptedConnection(Ports.Game);
        var refused = back.Try(eGS_RECONNECTION_CHECK_REQ, QuickLoginOf(first.Account));
        Assert.Equal(eFRET_ACCOUNT_ALREADY_EXIST, refused.m_eRetValue);
        second.Game.Ask(eGS_POST_LIST_REQ);

        second.Dispose();
        Assert.True(QuickLoginOnceGone(back, first.Account));
        back.Ask(eGS_POST_LIST_REQ);
        using var town = new ScriptedConnection(Ports.Town);
        back.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        town.Ask(
            eTS_TOWN_ENTER_REQ,
            body => body.Put(first.Account.m_nAccountUID).Put(first.Account.m_sAuthCode).Put(false)
        );
        using var secondBack = new ScriptedConnection(Ports.Game);
        var turnedAway = secondBack.Try(eGS_RECONNECTION_CHECK_REQ, QuickLoginOf(second.Account));
        Assert.Equal(eFRET_ACCOUNT_ALREADY_EXIST, turnedAway.m_eRetValue);
    }

    static Action<VEventBuff> QuickLoginOf(VAccountInfo account) =>
        body => body.Put(account.m_nReconnectValue).Put(account.m_nAccountUID);

    /// <summary>The answer to a quick login once the server has seen the other device's connection close.</summary>
    static bool QuickLoginOnceGone(ScriptedConnection connection, VAccountInfo account)
    {
        var answer = Polled(() => connection.Try(eGS_RECONNECTION_CHECK_REQ, QuickLoginOf(account)), a => a.IsOK());
        return answer.IsOK()
            ? answer.Read().Get<bool>()
            : throw new TimeoutException("The other device's connection stayed.");
    }

    [Fact]
    public void EachPreparedAccountTakesTheFirstFreeNumberOfItsName() =>
        Assert.Equal(
            ["Wren", "Wren2", "Wren3", "Wren"],
            new[] { "first", "second", "third", "first" }.Select(guest => Scripted(guest).LogIn().Nick)
        );

    /// <summary>Another address of this machine, for a stranger who is not the owner.</summary>
    const string Stranger = "127.0.0.2";

    SandboxPorts Ports => Options.Ports;

    const string Owner = "127.0.0.1";

    /// <summary>One of the many addresses of a guesser who takes a new one every few tries.</summary>
    static string Rotating(int address) => $"127.1.{address >> 8}.{address & 255}";

    /// <summary>Where each login goes, its body for an account and code, and its answer when the code holds.</summary>
    Dictionary<EEventID, (int Port, Func<long, short, Action<VEventBuff>> Body, VError Admitted)> Logins =>
        new()
        {
            [eCS_LOGIN_REQ] = (Ports.Chat, (uid, code) => body => body.Put(uid).Put(code), eFRET_OK),
            [eTS_TOWN_ENTER_REQ] = (Ports.Town, (uid, code) => body => body.Put(uid).Put(code).Put(false), eFRET_OK),
            // No room of that number is open, which is told only to a login that holds.
            [eBS_PVP_ROOM_ENTER_REQ] = (
                Ports.Battle,
                (uid, code) => body => body.Put(1).Put(uid).Put(code).Put((short)0),
                eFRET_ROOM_NOT_EXISTS
            ),
        };

    /// <summary>The answer to a login on a connection of its own from that address, which is then let go.</summary>
    static VError TryFrom(string address, int port, EEventID login, Action<VEventBuff> body)
    {
        using var client = new WireClient(port, address);
        client.Send(login, body);
        return client.Await(login + 1).m_eRetValue;
    }

    /// <summary>A chat login from that address, which the server must refuse and then close.</summary>
    void AssertRefusedFrom(string address, long uid, short code)
    {
        using var stranger = new WireClient(Ports.Chat, address);
        stranger.Send(eCS_LOGIN_REQ, body => body.Put(uid).Put(code));
        Assert.Equal(eFRET_WRONG_AUTH_CODE, stranger.Await(eCS_LOGIN_REQ + 1).m_eRetValue);
        PassTheRefusedGrace();
        stranger.AwaitClosed();
    }

    /// <summary>A stranger's login on a connection of its own, which the server must close without letting it in.</summary>
    void AssertTurnedAway(int port, EEventID login, Action<VEventBuff> body)
    {
        using var stranger = new ScriptedConnection(port);
        Assert.Equal(eFRET_WRONG_AUTH_CODE, stranger.Try(login, body).m_eRetValue);
        PassTheRefusedGrace();
        stranger.AwaitClosed();
    }

    /// <summary>
    /// Moves the clock past the while that a refused login's connection stays open to be read, whose end the server
    /// sets before its answer goes: it regrows no more than one try of a burst's allowance.
    /// </summary>
    void PassTheRefusedGrace() => SteppedClock!.Advance(ProtocolServer.RefusedLoginGrace);
}
