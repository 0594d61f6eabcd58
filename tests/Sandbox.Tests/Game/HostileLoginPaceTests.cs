namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The logins to the chat, the town and the battle server and the reconnection check under a narrow pace, all from the
/// players' own address: a try that the pace refuses, even with the right key, costs the account nothing and takes
/// nothing of the owner's, and so does a try that could not have held. The clock moves only by the test's steps, so the
/// tries refused within a pace are all sent before it ends, however slowly.
/// </summary>
public sealed class HostileLoginPaceTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        options =>
            options with
            {
                Logins = new LoginBounds
                {
                    Burst = 3,
                    BurstPace = TimeSpan.FromSeconds(3),
                    MostTries = 6,
                },
            },
        isClockStepped: true
    )
{
    /// <summary>More tries than the slow allowance holds, which would keep the right key out for a long pace.</summary>
    int ManyTries => Options.Logins.MostTries + Options.Logins.Burst + 1;

    /// <summary>
    /// While nobody holds the account no code of it holds, and a resumption of value 0 names no visit: a stranger who
    /// sprays such tries at every server guesses nothing, and the owner, once signed in, gets in everywhere at once.
    /// </summary>
    [Fact]
    public void TriesThatCouldNotHaveHeldCostTheAccountNothing()
    {
        var owner = Scripted("owner").Join("Owner");
        long uid = owner.Account.m_nAccountUID;
        short code = owner.Account.m_sAuthCode;
        owner.Dispose();
        AwaitOffline(uid, code);

        for (int guess = 1; guess <= ManyTries; guess++)
        {
            short wrong = (short)(code + guess);
            Assert.Equal(eFRET_WRONG_AUTH_CODE, Try(Options.Ports.Chat, eCS_LOGIN_REQ, [uid, wrong]));
            Assert.Equal(eFRET_WRONG_AUTH_CODE, Try(Options.Ports.Town, eTS_TOWN_ENTER_REQ, [uid, wrong, false]));
            Assert.Equal(
                eFRET_WRONG_AUTH_CODE,
                Try(Options.Ports.Battle, eBS_PVP_ROOM_ENTER_REQ, [1, uid, wrong, (short)0])
            );
            Assert.Equal(eFRET_WRONG_AUTH_CODE, Try(Options.Ports.Game, eGS_RECONNECTION_CHECK_REQ, [0, uid]));
        }

        owner = Scripted("owner").Join();
        owner.EnterTown();
        Assert.Equal(
            eFRET_ROOM_NOT_EXISTS,
            Try(Options.Ports.Battle, eBS_PVP_ROOM_ENTER_REQ, [1, uid, owner.Account.m_sAuthCode, (short)0])
        );
        using var rescued = new ScriptedConnection(Options.Ports.Game);
        Assert.True(
            rescued
                .Ask(eGS_RECONNECTION_CHECK_REQ, body => body.Put(owner.Account.m_nReconnectValue).Put(uid))
                .Get<bool>()
        );
    }

    /// <summary>
    /// Past a burst of wrong tries, the right key too is refused until the pace lets one more be checked; those refused
    /// are not counted as wrong, and none of them takes the owner's link, which goes on being served.
    /// </summary>
    [Theory]
    [InlineData(eCS_LOGIN_REQ)]
    [InlineData(eGS_RECONNECTION_CHECK_REQ)]
    public void TheRightKeyRefusedWhilePacedCostsNothingAndTakesNothingOfTheOwners(EEventID login)
    {
        var owner = Scripted("owner").Join("Owner");
        long uid = owner.Account.m_nAccountUID;
        var (port, body, right, wrong) = login switch
        {
            eCS_LOGIN_REQ => (
                Options.Ports.Chat,
                (Func<object, object[]>)(key => [uid, key]),
                (object)owner.Account.m_sAuthCode,
                (Func<int, object>)(guess => (short)(owner.Account.m_sAuthCode + guess))
            ),
            _ => (
                Options.Ports.Game,
                key => [key, uid],
                owner.Account.m_nReconnectValue,
                guess => owner.Account.m_nReconnectValue ^ guess
            ),
        };
        string before = Kept(uid);

        for (int guess = 1; guess <= Options.Logins.Burst; guess++)
            Assert.Equal(eFRET_WRONG_AUTH_CODE, Try(port, login, body(wrong(guess))));
        for (int paced = 0; paced < Options.Logins.Burst; paced++)
            Assert.Equal(eFRET_WRONG_AUTH_CODE, Try(port, login, body(right)));
        Assert.Equal(before, Kept(uid));
        owner.Say("still mine");
        owner.Game.Ask(eGS_POST_LIST_REQ);

        SteppedClock!.Advance(Options.Logins.BurstPace * 1.5);
        Assert.Equal(eFRET_OK, Try(port, login, body(right)));
    }

    /// <summary>Waits until the account's game connection has closed, when its code no longer lets a login in.</summary>
    void AwaitOffline(long uid, short code) =>
        Assert.Equal(
            eFRET_WRONG_AUTH_CODE,
            Polled(() => Try(Options.Ports.Chat, eCS_LOGIN_REQ, [uid, code]), answer => answer == eFRET_WRONG_AUTH_CODE)
        );

    /// <summary>The answer to a login on a connection of its own, which is then let go.</summary>
    static VError Try(int port, EEventID login, object[] fields)
    {
        using var client = new WireClient(port);
        client.Send(login, write => write.PutRaw(BodyFields.Body(fields)));
        return client.Await(login + 1).m_eRetValue;
    }

    /// <summary>The account as it is kept, but for when it was last seen, which a closed connection notes.</summary>
    string Kept(long uid)
    {
        var account = Stored(uid);
        account.LastSeen = default;
        return Json(account);
    }
}
