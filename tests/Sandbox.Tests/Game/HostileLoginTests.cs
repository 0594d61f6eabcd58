namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The chat's login and the town's entry, which prove an account by the code of its game login, each sent by a hostile
/// client four ways: with every field wrong, the body cut short or followed by more; twice on one connection, and from
/// two connections at once; with another account's uid; and then both players hear each other. A login that does not
/// hold is refused and ends its connection, and neither account changes.
/// </summary>
public sealed class HostileLoginTests : SandboxFixture
{
    readonly ScriptedPlayer me;
    readonly ScriptedPlayer other;

    public HostileLoginTests()
        : base(PreparedAccount.MidGame) =>
        (me, other) = SetUp(() => (Scripted("me").Join("Mine"), Scripted("other").Join("Other")));

    /// <summary>A login to another server, as the client sends it.</summary>
    /// <param name="Body">The fields of the player's good login.</param>
    /// <param name="Ready">What the player's client does before the login, on the game server.</param>
    /// <param name="Meet">
    /// Has the player on a connection that logged in, and the other player, each take in that the other is there.
    /// </param>
    sealed record Login(
        int Port,
        EEventID Request,
        Func<ScriptedPlayer, object[]> Body,
        Action<ScriptedPlayer> Ready,
        Action<ScriptedConnection> Meet
    );

    Login Named(string name) =>
        name switch
        {
            "chat login" => new(
                Options.Ports.Chat,
                eCS_LOGIN_REQ,
                player => [player.Account.m_nAccountUID, player.Account.m_sAuthCode],
                _ => { },
                HearEachOther
            ),
            "town entry" => new(
                Options.Ports.Town,
                eTS_TOWN_ENTER_REQ,
                player => [player.Account.m_nAccountUID, player.Account.m_sAuthCode, false],
                player => player.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS)),
                SeeEachOther
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };

    [Theory]
    [InlineData("chat login")]
    [InlineData("town entry")]
    public void ALoginSentFourWaysEndsWhatItRefusesAndChangesNobody(string name)
    {
        var login = Named(name);
        login.Ready(me);
        string before = Kept();

        var malformed = HostileEntries.SendMalformed(login.Port, login.Request, () => login.Body(me), Uid(other));
        Assert.Contains(malformed, sent => sent.Answer == eFRET_WRONG_AUTH_CODE);
        Assert.Equal(before, Kept());

        var twice = SendsItTwiceOnOneConnection(login);
        twice.Dispose();
        using var stays = HostileEntries.EnterTwiceAtOnce(login.Port, login.Request, login.Body(me));

        using var theirs = new ScriptedConnection(login.Port);
        var refused = theirs.Try(
            login.Request,
            write => write.PutRaw(BodyFields.Body([Uid(other), .. login.Body(me)[1..]]))
        );
        Assert.Equal(eFRET_WRONG_AUTH_CODE, refused.m_eRetValue);
        theirs.AwaitClosed();
        Assert.Equal(before, Kept());

        login.Meet(stays);
        Assert.DoesNotContain(SandboxLog, line => line.Contains("exception", StringComparison.OrdinalIgnoreCase));
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{name}: {string.Join(", ", malformed.GroupBy(sent => sent.Answer?.ToString() ?? "closed").Select(group => $"{group.Key} ×{group.Count()}"))}"
        );
    }

    /// <summary>
    /// A stranger's guesses at the code of an account that is online read the code alone: reading the whole account at
    /// each, under the servers' one lock, let a few guessers on many accounts keep everybody waiting.
    /// </summary>
    [Theory]
    [InlineData("chat login")]
    [InlineData("town entry")]
    [InlineData("battle entry")]
    public void AWrongCodeReadsNoMoreOfTheAccountThanItsCode(string name)
    {
        var (port, request, body, codeField) = name switch
        {
            "battle entry" => (
                Options.Ports.Battle,
                eBS_PVP_ROOM_ENTER_REQ,
                new object[] { 1, Uid(me), me.Account.m_sAuthCode, (short)0 },
                2
            ),
            _ => (Named(name).Port, Named(name).Request, Named(name).Body(me), 1),
        };
        body[codeField] = WrongCode;
        string spoilt = $$"""{"Visit":{"AuthCode":{{me.Account.m_sAuthCode}}},"Heroes":7}""";
        using (Spoiled("accounts", Uid(me), spoilt))
        {
            using var stranger = new ScriptedConnection(port);
            Assert.Equal(
                eFRET_WRONG_AUTH_CODE,
                stranger.Try(request, write => write.PutRaw(BodyFields.Body(body))).m_eRetValue
            );
            stranger.AwaitClosed();
            Assert.Equal(spoilt, StoredDocument(Uid(me)));
        }
        me.Game.Ask(eGS_POST_LIST_REQ);
    }

    short WrongCode => (short)(me.Account.m_sAuthCode % short.MaxValue + 1);

    /// <summary>The first login on a connection holds; the second, on the same connection, is answered as well.</summary>
    ScriptedConnection SendsItTwiceOnOneConnection(Login login)
    {
        var connection = new ScriptedConnection(login.Port);
        var body = BodyFields.Body(login.Body(me));
        connection.Send(login.Request, write => write.PutRaw(body));
        connection.Send(login.Request, write => write.PutRaw(body));
        var (first, second) = (connection.Await(login.Request + 1), connection.Await(login.Request + 1));
        Assert.Equal(eFRET_OK, first.m_eRetValue);
        Assert.True(Enum.IsDefined(second.m_eRetValue), $"the second {login.Request} answered {second.m_eRetValue}");
        return connection;
    }

    /// <summary>Each hears the other's line in the chat.</summary>
    void HearEachOther(ScriptedConnection mine)
    {
        mine.Ask(eCS_SERVER_CHAT_REQ, body => body.Put("Still here"));
        other.Chat.WaitUntil(() => Lines(other.Chat).Contains((me.Nick, "Still here")), "my line");
        other.Say("And here");
        mine.WaitUntil(() => Lines(mine).Contains((other.Nick, "And here")), "the other's line");
    }

    /// <summary>The other, in the town already, is among those whom the player finds there, and is told of it.</summary>
    void SeeEachOther(ScriptedConnection mine)
    {
        mine.Dispose();
        other.EnterTown();
        var found = me.EnterTown();
        Assert.Contains(found, unit => unit.nickname == other.Nick);
        other.Town.WaitUntil(
            () => other.Town.TakeAll(eUnitAdd_NOT).Exists(added => added.Read().Get<VCreateUnit>().nickname == me.Nick),
            "my arrival"
        );
    }

    static List<(string Nick, string Line)> Lines(ScriptedConnection chat) =>
        [
            .. chat.TakeAll(eCS_SERVER_CHAT_NOT)
                .Select(heard => heard.Read().Get<VChatMsg>())
                .Select(line => (line.m_strNick, line.m_strMsg)),
        ];

    static long Uid(ScriptedPlayer player) => player.Account.m_nAccountUID;

    /// <summary>Both accounts as they are kept, but for when they were last seen, which a closed connection notes.</summary>
    string Kept() =>
        string.Concat(
            new[] { me, other }.Select(player =>
            {
                var account = Stored(Uid(player));
                account.LastSeen = default;
                return Json(account);
            })
        );
}
