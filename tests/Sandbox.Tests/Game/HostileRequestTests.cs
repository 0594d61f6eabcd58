using ActType = Tarnvale.Core.Foundation.DictMission.ActType;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// Requests that move money, rewards, guilds and friendships, that take a name or resume a visit, each sent by a hostile
/// client once the state that it acts on is there, four ways: with every field of a good body wrong, the body cut short
/// or followed by more; twice before the first is answered, and from a second connection of the account; naming what
/// is another account's; and read afterwards by both players. Each is answered with a result of its own or ends its
/// sender's connection, pays at most once, leaves every other account as it was, and logs one line at most.
/// </summary>
public sealed partial class HostileRequestTests : SandboxFixture
{
    const short CopperCellar = 3001;
    const short FirstSkill = 1;
    const byte DailyPackage = 8;
    const byte LaunchingPackage = 9;
    const byte SweepPackage = 15;
    const string GuildName = "Thornwatch";

    readonly ScriptedPlayer master;
    readonly ScriptedPlayer member;
    readonly ScriptedPlayer stranger;
    readonly ScriptedPlayer outsider;
    readonly long guild;
    ScriptedConnection? hostile;

    /// <summary>The player whose requests are sent: the master, unless the case names another.</summary>
    ScriptedPlayer sender;

    public HostileRequestTests()
        : base(PreparedAccount.Rich)
    {
        (master, member, stranger, outsider, guild) = SetUp(GatherTheGuild);
        sender = master;
    }

    /// <summary>The players, on a day on which every request here is served, the world boss's tickets among them.</summary>
    (
        ScriptedPlayer Master,
        ScriptedPlayer Member,
        ScriptedPlayer Stranger,
        ScriptedPlayer Outsider,
        long Guild
    ) GatherTheGuild()
    {
        if (UntilTheBossIsOpen(DateTimeOffset.UtcNow) is var open && open > TimeSpan.Zero)
            Restart(open);
        var master = Scripted("master").Join("Master");
        var member = Scripted("member").Join("Member");
        var stranger = Scripted("stranger").Join("Stranger");
        var outsider = Scripted("outsider").Join("Outsider");
        long guild = master.FoundGuild(GuildName);
        member.ApplyToGuild(GuildName);
        master.AcceptGuildApplicants();
        return (master, member, stranger, outsider, guild);
    }

    long Me => sender.Account.m_nAccountUID;
    long Member => member.Account.m_nAccountUID;
    long Stranger => stranger.Account.m_nAccountUID;
    long Outsider => outsider.Account.m_nAccountUID;

    /// <summary>An account that the sender's requests have nothing to do with.</summary>
    long Unconcerned => sender == outsider ? Stranger : Outsider;

    /// <summary>The sender's own connection, which the hostile sends go over; it comes back whenever one ends it.</summary>
    ScriptedConnection Mine
    {
        get
        {
            if (hostile is { isConnected: true })
                return hostile;
            hostile?.Dispose();
            hostile = new ScriptedConnection(Options.Ports.Game);
            hostile.Ask(eGS_RECONNECTION_CHECK_REQ, write => write.Put(sender.Account.m_nReconnectValue).Put(Me));
            return hostile;
        }
    }

    /// <summary>The connection that a request goes over: the sender's own, or a new one for a request sent before a login.</summary>
    ScriptedConnection Sending(Case sent) => sent.BeforeLogin ? new ScriptedConnection(Options.Ports.Game) : Mine;

    /// <summary>A request as a good client sends it, and how it must fare each other way.</summary>
    /// <param name="Prepare">Makes the state that a good request acts on, before each sending.</param>
    /// <param name="Good">The fields of a good body, once prepared.</param>
    /// <param name="Again">The answer to the same request sent again before the first is answered.</param>
    /// <param name="Theirs">The body naming another account's thing, and its answer; or the member sending it.</param>
    /// <param name="Bound">Holds what an accepted request may have changed, read from the sender's stored account.</param>
    /// <param name="Shared">What the master and the other player whom it concerns are told afterwards, which must agree.</param>
    /// <param name="Shown">The changes that a good request's answer shows, whose money must be what is kept.</param>
    /// <param name="Next">
    /// The body of each request sent after the good one, which <paramref name="Again"/> answers; the good body again
    /// when none is given, and a new one at each call when the bound is on how many differ.
    /// </param>
    /// <param name="By">The player who sends it, when not the master.</param>
    /// <param name="BeforeLogin">Whether it is sent on a connection that has not logged in, each time a new one.</param>
    /// <param name="Wrong">Wrong bodies of the request's own, beside each field's wrong values.</param>
    sealed record Case(
        EEventID Request,
        Action Prepare,
        Func<object[]> Good,
        VError Again,
        (Func<object[]> Body, VError Code)? Theirs = null,
        VError? ByMember = null,
        Action<Account>? Bound = null,
        Func<(string Master, string Other)>? Shared = null,
        Func<VEventBuff, VItemList>? Shown = null,
        Func<object[]>? Next = null,
        ScriptedPlayer? By = null,
        bool BeforeLogin = false,
        object[][]? Wrong = null
    );

    Case Named(string name) =>
        name switch
        {
            "gold vault" => new(
                eGS_GOLD_DUN_FINISH_REQ,
                StartVault,
                // A quarter gathered and half won back from the Snatcher at its jackpot: a run that pays more than
                // half of what a run may, so that a second payment is more than any one run.
                () => [CopperCellar, (byte)3, VaultGold / 4, VaultGold / 2],
                eFRET_FINISH_ALREADY,
                ByMember: eFRET_FINISH_ALREADY,
                Bound: account => Assert.InRange(account.Count(EItemType.Gold) - goldBefore, 0, (long)MostVaultGold),
                Shown: answer => answer.Get(new VDunInfo()).Get<VItemList>()
            ),
            "kill report" => new(
                eGS_MISSION_DAILY_UPDATE_REQ,
                StartVault,
                () => [(short)ActType.MonsterKill, 150],
                eFRET_OK,
                ByMember: eFRET_OK,
                Bound: account => Assert.All(account.Visit.Kills.Values, kills => Assert.InRange(kills, 0, 200))
            ),
            "lucky wheel" => new(
                eGS_DURERIV_GAME_REWARD_REQ,
                () => Change(Me, account => account.Holdings.LuckyStep = 1),
                () => [(byte)1],
                eFRET_DURERIV_STEP_NOT,
                Bound: account => Assert.InRange(account.Holdings.LuckyStep, 1, 2),
                Shown: answer => answer.Get(out byte _).Get<VItemList>()
            ),
            "daily package" => new(
                eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ,
                () =>
                    Change(
                        Me,
                        account =>
                        {
                            account.Holdings.Daily.Clear();
                            account.Holdings.Bought.Remove(DailyPackage);
                        }
                    ),
                () => [DailyPackage],
                eFRET_SHOP_BUY_LIMIT,
                Bound: account => Assert.InRange(account.Holdings.Daily.Count, 0, 1),
                Shown: answer => answer.Get(new VChargeDailyPackageInfo()).Get<VItemList>()
            ),
            "open package" => new(
                eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ,
                () => Change(Me, account => account.Holdings.Bought.Remove(LaunchingPackage)),
                () => [LaunchingPackage],
                eFRET_SHOP_BUY_LIMIT,
                Bound: account => Assert.InRange(account.Holdings.BoughtCount(LaunchingPackage), 0, 1),
                Shown: answer => answer.Get(new VChargePackageInfo()).Get<VItemList>()
            ),
            "started package" => new(
                eGS_CHARGE_CASH_CUBIC_START_REQ,
                () => Change(Me, account => account.Holdings.Bought[SweepPackage] = BoughtButOne(SweepPackage)),
                () => [SweepPackage],
                eFRET_SHOP_BUY_LIMIT,
                Bound: account =>
                    Assert.InRange(
                        account.Holdings.BoughtCount(SweepPackage),
                        BoughtButOne(SweepPackage),
                        BoughtButOne(SweepPackage) + 1
                    )
            ),
            "sell stack" => new(
                eGS_CONSUME_ITEM_SELL_REQ,
                () => { },
                () => [.. Stack(Me)],
                eFRET_ITEM_NOT_EXISTS,
                Shown: answer => answer.Get<VItemList>()
            ),
            "sell" => new(
                eGS_SHOP_ITEM_SELL_REQ,
                () => { },
                () => Selling(Spare(Me)),
                eFRET_ITEM_NOT_EXISTS,
                Theirs: (() => Selling(Spare(Member)), eFRET_ITEM_NOT_EXISTS),
                Shown: answer => answer.Get<VItemList>()
            ),
            "laboratory skill" => new(
                eGS_GUILD_SKILL_LV_UP_REQ,
                () => ChangeGuild(stored => stored.Skills.Clear()),
                () => [FirstSkill],
                eFRET_GUILD_SKILL_LV_UP_PROGRESS_ALREADY,
                ByMember: eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT,
                Shared: () => Seen(guild => Json(guild.m_listGuildSkillLv))
            ),
            "guild check-in" => new(
                eGS_GUILD_ATTEND_REQ,
                () => ChangeGuild(stored => stored.Member(Me)!.AttendDay = default),
                () => [],
                eFRET_GUILD_ATTEND_ALREADY,
                Shared: () => Seen(guild => $"{guild.m_nGuildPoint}")
            ),
            "acceptance" => new(
                eGS_GUILD_APPLY_ACCEPT_REQ,
                StrangerApplies,
                () => [Stranger],
                eFRET_GUILD_APPLY_NOT,
                Theirs: (() => [Member], eFRET_GUILD_APPLY_NOT),
                ByMember: eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT,
                Shared: () => (Members(Mine), Members(stranger.Game))
            ),
            "recruit message" => new(
                eGS_GUILD_RECRUIT_TEXT_REQ,
                () => { },
                () => ["Come and fight with us"],
                eFRET_OK,
                ByMember: eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT,
                Shared: () => Seen(guild => guild.m_strRecruitText)
            ),
            "expel" => new(
                eGS_GUILD_KICK_REQ,
                StrangerJoins,
                () => [Stranger],
                eFRET_GUILD_USER_EXIST_NOT,
                Theirs: (() => [Me], eFRET_GUILD_USER_ME_NOT),
                ByMember: eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT,
                Shared: () =>
                    Seen(guild => string.Join(",", guild.m_listUserInfo.Select(row => row.m_nAccountUID).Order()))
            ),
            "mail take" => new(
                eGS_POST_RECEIPT_REQ,
                () => Post(Me),
                () => [LetterOf(Mine)],
                eFRET_REWARD_RECEIPT_ALREADY,
                Theirs: (() => [Posted(Member)], eFRET_REWARD_RECEIPT_ALREADY),
                Shown: answer => answer.Get(out long _).Get<VItemList>()
            ),
            "add friend" => new(
                eGS_FRIEND_APPLY_REQ,
                () =>
                    Change(
                        Me,
                        account => account.Friends.AppliedTo.Clear(),
                        Stranger,
                        account => account.Friends.Applicants.Clear()
                    ),
                () => [Stranger],
                eFRET_FAILED,
                Theirs: (() => [Me], eFRET_FAILED),
                Shared: () =>
                    (
                        $"{Listed(Mine, eGS_FRIEND_MY_APPLY_LIST_REQ).Contains(Stranger)}",
                        $"{Listed(stranger.Game, eGS_FRIEND_OTHER_APPLY_LIST_REQ).Contains(Me)}"
                    )
            ),
            "turn down friend" => new(
                eGS_FRIEND_APPLY_REJECT_REQ,
                () =>
                    Change(
                        Me,
                        account =>
                        {
                            account.Friends.TurnedDown.Clear();
                            account.Friends.Applicants.Remove(Stranger);
                            account.Friends.Applicants.Add(Stranger);
                        },
                        Stranger,
                        account =>
                        {
                            account.Friends.AppliedTo.Remove(Me);
                            account.Friends.AppliedTo.Add(Me);
                        }
                    ),
                () => [Stranger],
                eFRET_FAILED,
                Theirs: (() => [Member], eFRET_FAILED),
                Bound: account => Assert.Equal(Stranger, Assert.Single(account.Friends.TurnedDown.Keys)),
                Shared: () =>
                    (
                        $"{Listed(Mine, eGS_FRIEND_OTHER_APPLY_LIST_REQ).Contains(Stranger)}",
                        $"{Listed(stranger.Game, eGS_FRIEND_MY_APPLY_LIST_REQ).Contains(Me)}"
                    )
            ),
            "guild apply" => new(
                eGS_GUILD_APPLY_REQ,
                OutsiderWaitsOnAllGuildsButOne,
                () => [guild],
                eFRET_GUILD_APPLY_MAX,
                ByMember: eFRET_GUILD_JOIN_ALREADY,
                Bound: HoldsItsApplications,
                Shared: () =>
                    (
                        $"{AppliedTo(Mine).Contains(guild)}",
                        $"{Listed(master.Game, eGS_GUILD_APPLY_LIST_GUILD_REQ).Contains(Outsider)}"
                    ),
                Next: AnotherGuild,
                By: outsider
            ),
            "reconnection check" => new(
                eGS_RECONNECTION_CHECK_REQ,
                () => { },
                () => [master.Account.m_nReconnectValue, Me],
                eFRET_OK,
                Theirs: (() => [master.Account.m_nReconnectValue, Member], eFRET_WRONG_AUTH_CODE),
                Bound: account => Assert.Equal(master.Account.m_nReconnectValue, account.Visit.ReconnectValue),
                Shared: () => (Members(Mine), Members(member.Game)),
                BeforeLogin: true
            ),
            "nickname" => new(
                eGS_NICK_CREATE_REQ,
                () => Change(Me, account => account.Nick = ""),
                () => ["Lakewarden"],
                eFRET_FAILED,
                Theirs: (() => [member.Nick], eFRET_NICK_SAME),
                Bound: account =>
                    Assert.True(Nickname.IsWellFormed(account.Nick), $"named {BodyFields.Describe(account.Nick)}"),
                Shared: () =>
                    Seen(guild => guild.m_listUserInfo.Single(row => row.m_nAccountUID == Me).m_strAccountNick),
                // A load-test robot's name, which need not be of letters alone, but as long as a name.
                Wrong:
                [
                    [$"R<Ab12{new string('1', 5_000)}>!"],
                ]
            ),
            "coupon" => new(
                eGS_COUPON_USE_REQ,
                CouponUnused,
                () => ["Lakeside"],
                eFRET_REWARD_RECEIPT_ALREADY,
                Bound: account =>
                    Assert.Contains(account.Count(EItemType.Gold) - goldBefore, new long[] { 0, CouponGold }),
                Shown: answer => answer.Get<VItemList>()
            ),
            "gold ticket" => Ticket(
                eGS_GOLD_TICKET_BUY_REQ,
                null,
                new Sold(Most: 3, LastPrice: 40),
                account => HeroOf(account).m_byTicketGoldBuyCount,
                (account, bought) => HeroOf(account).m_byTicketGoldBuyCount = bought
            ),
            "weekly ticket" => Ticket(
                eGS_WEEKLY_TICKET_BUY_REQ,
                null,
                new Sold(Most: 3, LastPrice: 40),
                account => HeroOf(account).m_byTicketWeeklyBuyCount,
                (account, bought) => HeroOf(account).m_byTicketWeeklyBuyCount = bought
            ),
            "tower ticket" => Ticket(
                eGS_TOWER_TICKET_BUY_REQ,
                eGS_TOWER_LIST_REQ,
                new Sold(Most: 3, LastPrice: 60),
                account => account.Tower.TicketsBought,
                (account, bought) => account.Tower.TicketsBought = bought
            ),
            "world boss ticket" => Ticket(
                eGS_WORLD_BOSS_TICKET_BUY_REQ,
                eGS_WORLD_BOSS_LIST_REQ,
                new Sold(Most: 3, LastPrice: 60),
                account => account.WorldBoss.TicketsBought,
                (account, bought) => account.WorldBoss.TicketsBought = bought
            ),
            "raid ticket" => Ticket(
                eGS_RAID_REWARD_TICKET_BUY_REQ,
                eGS_RAID_LIST_REQ,
                new Sold(Most: 3, LastPrice: 60),
                account => account.Raid.TicketsBought,
                (account, bought) => account.Raid.TicketsBought = bought
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };

    /// <summary>How often a package was bought when one more purchase reaches its limit.</summary>
    static byte BoughtButOne(byte chargeId) => (byte)(DictCharge.Get(chargeId)!.accountBuy - 1);

    [Theory]
    [InlineData("gold vault")]
    [InlineData("kill report")]
    [InlineData("lucky wheel")]
    [InlineData("daily package")]
    [InlineData("open package")]
    [InlineData("started package")]
    [InlineData("sell stack")]
    [InlineData("sell")]
    [InlineData("laboratory skill")]
    [InlineData("guild check-in")]
    [InlineData("acceptance")]
    [InlineData("recruit message")]
    [InlineData("expel")]
    [InlineData("mail take")]
    [InlineData("add friend")]
    [InlineData("turn down friend")]
    [InlineData("guild apply")]
    [InlineData("reconnection check")]
    [InlineData("nickname")]
    [InlineData("coupon")]
    [InlineData("gold ticket")]
    [InlineData("weekly ticket")]
    [InlineData("tower ticket")]
    [InlineData("world boss ticket")]
    [InlineData("raid ticket")]
    public void ARequestSentFourWaysIsRefusedOnItsOwnAndPaysOnce(string name)
    {
        var sent = Named(name);
        sender = sent.By ?? master;
        SendsItMalformed(sent);
        SendsItTwiceAtOnce(sent);
        SendsItAsAnotherAccount(sent);
        BothPlayersSeeTheSame(sent);
        AssertNoStrangers();
        TestContext.Current.TestOutputHelper?.WriteLine($"{name}: {string.Join("; ", answered)}");
    }

    /// <summary>What each way was answered, for the test's output.</summary>
    readonly List<string> answered = [];

    void Note(string way, IEnumerable<VError?> codes) =>
        answered.Add(
            $"{way}: {string.Join(", ", codes.GroupBy(code => code?.ToString() ?? "closed").Select(group => $"{group.Key} ×{group.Count()}"))}"
        );

    /// <summary>Every field set to each wrong value of its kind, the body cut at every length, and bytes after it.</summary>
    void SendsItMalformed(Case sent)
    {
        List<VError?> codes = [];
        sent.Prepare();
        var mutants = BodyFields.Mutants(Prepared(sent), Unconcerned);
        var own = (sent.Wrong ?? []).Select(fields =>
        {
            sent.Prepare();
            return ($"of its own {BodyFields.Describe(fields[0])}", BodyFields.Body(fields));
        });
        foreach (var (what, body) in mutants.Concat(own))
        {
            var answer = Send(sent, body, what);
            codes.Add(answer?.m_eRetValue);
            if (answer is { } refused && !refused.IsOK())
                AssertANamedRefusal(sent.Request, refused, what);
            if (answer?.IsOK() == true)
                sent.Bound?.Invoke(Stored(Me));
        }
        Note("malformed", codes);
    }

    /// <summary>
    /// Two at once on one connection, then one on each of two connections of the account, the second of which takes the
    /// account over: whichever is served first is paid, and what follows is refused as the first was paid.
    /// </summary>
    void SendsItTwiceAtOnce(Case sent)
    {
        sent.Prepare();
        var (body, next) = (BodyFields.Body(sent.Good()), NextBody(sent));
        var connection = Sending(sent);
        int lines = LoggedLines;
        connection.Send(sent.Request, write => write.PutRaw(body));
        connection.Send(sent.Request, write => write.PutRaw(next()));
        List<VEvent> answers = [];
        connection.WaitUntil(
            () =>
            {
                answers.AddRange(connection.TakeAll(sent.Request + 1));
                return answers.Count == 2;
            },
            $"both answers to {sent.Request}"
        );
        Assert.Equal([eFRET_OK, sent.Again], answers.Select(answer => answer.m_eRetValue));
        // The good one logs nothing, and the one after it a line at most.
        AssertALineAtMostSince(lines);
        Note("twice on one connection", answers.Select(answer => (VError?)answer.m_eRetValue));
        sent.Bound?.Invoke(Stored(Me));
        Done(connection);

        sent.Prepare();
        (body, next) = (BodyFields.Body(sent.Good()), NextBody(sent));
        var first = Sending(sent);
        first.Send(sent.Request, write => write.PutRaw(body));
        if (first == hostile)
            hostile = null;
        var second = Sending(sent);
        second.Send(sent.Request, write => write.PutRaw(next()));
        // Two checks sent before a login take the account in the order served, so either may be the one that stays.
        var both = new[] { first, second };
        first.WaitUntil(() => both.Any(connection => !connection.isConnected), "one of the two connections to end");
        var stays = Assert.Single(both, connection => connection.isConnected);
        var gone = both.Single(connection => connection != stays);
        var staysAnswer = stays.Await(sent.Request + 1).m_eRetValue;
        // The answer of the connection that was taken over may be lost with it, when it was served just before.
        var seen = gone.TakeAll(sent.Request + 1).Select(answer => answer.m_eRetValue).Append(staysAnswer);
        gone.Dispose();
        if (sent.Again != eFRET_OK)
            Assert.True(seen.Count(code => code == eFRET_OK) <= 1, $"{sent.Request} was served twice at once");
        Assert.Equal(sent.Again, stays.Try(sent.Request, write => write.PutRaw(next())).m_eRetValue);
        Note("on two connections", seen.Select(code => (VError?)code));
        sent.Bound?.Invoke(Stored(Me));
        Done(stays);
    }

    /// <summary>What follows the good body: the case's next one, made anew at each call, or the good body again.</summary>
    static Func<byte[]> NextBody(Case sent)
    {
        var again = BodyFields.Body(sent.Good());
        return sent.Next is { } next ? () => BodyFields.Body(next()) : () => again;
    }

    /// <summary>Closes a connection that was opened for one request before a login.</summary>
    void Done(ScriptedConnection connection)
    {
        if (connection != hostile)
            connection.Dispose();
    }

    /// <summary>Another account's thing named, and the request sent by a member who may not.</summary>
    void SendsItAsAnotherAccount(Case sent)
    {
        if (sent.Theirs is var (theirs, code))
        {
            sent.Prepare();
            var connection = Sending(sent);
            AssertRefusedOnce(connection, sent.Request, BodyFields.Body(theirs()), code);
            Done(connection);
            Note("naming another's", [code]);
        }
        if (sent.ByMember is { } byMember)
        {
            sent.Prepare();
            AssertRefusedOnce(member.Game, sent.Request, BodyFields.Body(sent.Good()), byMember);
            Note("by the member", [byMember]);
        }
    }

    void BothPlayersSeeTheSame(Case sent)
    {
        ShowsWhatIsKept(sent);
        if (sent.Shared is not { } shared)
            return;
        sent.Prepare();
        var connection = Sending(sent);
        Assert.True(connection.Try(sent.Request, write => write.PutRaw(BodyFields.Body(sent.Good()))).IsOK());
        var (mine, theirs) = shared();
        Done(connection);
        Assert.Equal(mine, theirs);
        answered.Add($"both see \"{mine}\"");
    }

    /// <summary>The gold and cubics that a good request's answer shows the player are those that the account keeps.</summary>
    void ShowsWhatIsKept(Case sent)
    {
        if (sent.Shown is not { } shown)
            return;
        sent.Prepare();
        var connection = Sending(sent);
        var answer = connection.Ask(sent.Request, write => write.PutRaw(BodyFields.Body(sent.Good())));
        Done(connection);
        var kept = Stored(Me);
        var money = shown(answer)
            .m_listMoneyInfo.Where(money =>
                money.m_eType is EItemType.Gold or EItemType.CubicFree or EItemType.CubicCash
            )
            .ToList();
        Assert.All(
            money,
            shows => Assert.Equal((shows.m_eType, kept.Count(shows.m_eType)), (shows.m_eType, shows.m_nValue))
        );
        answered.Add($"shows {string.Join(", ", money.Select(shows => $"{shows.m_eType} {shows.m_nValue}"))} as kept");
    }

    /// <summary>Holds that the request is refused with that code and one log line at most, and changes nobody.</summary>
    void AssertRefusedOnce(ScriptedConnection connection, EEventID request, byte[] body, VError code)
    {
        string before = Kept(Me) + Kept(Member) + Kept(Stranger);
        int lines = LoggedLines;
        var answer = connection.Try(request, write => write.PutRaw(body));
        Assert.Equal((request, code), (request, answer.m_eRetValue));
        AssertEndedAfterARefusedLogin(connection, answer);
        if (code != eFRET_OK)
            Assert.Equal(before, Kept(Me) + Kept(Member) + Kept(Stranger));
        AssertALineAtMostSince(lines);
    }

    /// <summary>A refused login, of a wrong code or value, ends its connection, so that it cannot guess on.</summary>
    static void AssertEndedAfterARefusedLogin(ScriptedConnection connection, VEvent answer)
    {
        if (answer.m_eRetValue == eFRET_WRONG_AUTH_CODE)
            connection.AwaitClosed();
    }

    void AssertANamedRefusal(EEventID request, VEvent answer, string what) =>
        Assert.True(
            Enum.IsDefined(answer.m_eRetValue) && answer.m_eRetValue != eFRET_OK,
            $"{request} {what} answered {answer.m_eRetValue}"
        );

    /// <summary>
    /// Sends, and waits for the answer or the end of the connection. A refusal keeps every account as it was, and
    /// nothing that the master sends changes the member.
    /// </summary>
    VEvent? Send(Case sent, byte[] body, string what)
    {
        var request = sent.Request;
        var before = (Kept(Me), Kept(Member), Kept(Stranger));
        var connection = Sending(sent);
        int lines = LoggedLines;
        connection.Send(request, write => write.PutRaw(body));
        VEvent? answer = null;
        connection.WaitUntil(
            () => !connection.isConnected || (answer = connection.TakeAll(request + 1).FirstOrDefault()) is not null,
            $"the end of {request} {what}"
        );
        if (answer is not null)
            AssertEndedAfterARefusedLogin(connection, answer);
        Done(connection);
        var after = (Kept(Me), Kept(Member), Kept(Stranger));
        if (answer?.IsOK() != true)
            Assert.True(before == after, $"{request} {what} was refused but changed an account");
        Assert.True(before.Item2 == after.Item2, $"{request} {what} changed the member's account");
        AssertALineAtMostSince(lines, $"{request} {what}");
        return answer;
    }

    /// <summary>A good body of the request, made after preparing anew what it acts on.</summary>
    static Func<object[]> Prepared(Case sent)
    {
        bool first = true;
        return () =>
        {
            if (!first)
                sent.Prepare();
            first = false;
            return sent.Good();
        };
    }

    // The states that the requests act on.

    long goldBefore;

    static int VaultGold =>
        DictDungeon
            .Get(CopperCellar)!
            .rewardInfo.Where(reward => reward.m_eType == EItemType.Gold)
            .Sum(reward => reward.m_nValue);

    static double MostVaultGold =>
        VaultGold
        * Math.Max(DictStatic.goldDungeonSnatcherBonusRate, 1)
        * Math.Max(DictStatic.goldDungeonClearBonusRate, 1);

    /// <summary>Opens a run of the first vault, with a ticket for it.</summary>
    void StartVault()
    {
        Change(Me, account => account.Money[(byte)EItemType.TicketGold] = 1);
        Mine.Ask(eGS_GOLD_DUN_START_REQ, body => body.Put(CopperCellar));
        goldBefore = Stored(Me).Count(EItemType.Gold);
    }

    const int CouponGold = 700;

    /// <summary>A coupon of gold that the sender has not used yet.</summary>
    void CouponUnused()
    {
        File.WriteAllText(Options.CouponFile, $"Lakeside\t{(byte)EItemType.Gold}\t0\t{CouponGold}\n");
        Change(Me, account => account.Holdings.Coupons.Clear());
        goldBefore = Stored(Me).Count(EItemType.Gold);
    }

    void StrangerApplies()
    {
        if (StoredGuild(guild)!.Member(Stranger) is not null)
            Mine.Ask(eGS_GUILD_KICK_REQ, body => body.Put(Stranger));
        if (!Stored(Stranger).GuildApplications.Contains(guild))
            stranger.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(guild));
    }

    void StrangerJoins()
    {
        StrangerApplies();
        Mine.Ask(eGS_GUILD_APPLY_ACCEPT_REQ, body => body.Put(Stranger));
    }

    /// <summary>What the master and the member are told of their guild.</summary>
    (string Master, string Member) Seen(Func<VGuildInfo, string> part) =>
        (part(GuildOf(Mine)), part(GuildOf(member.Game)));

    static VGuildInfo GuildOf(ScriptedConnection connection) => connection.Ask(eGS_GUILD_LIST_REQ).Get<VGuildInfo>();

    static string Members(ScriptedConnection connection) =>
        string.Join(",", GuildOf(connection).m_listUserInfo.Select(row => row.m_nAccountUID).Order());

    static List<long> Listed(ScriptedConnection connection, EEventID request) =>
        [.. connection.Ask(request).Get<List<VFriendBaseInfo>>().Select(row => row.m_nAccountUID)];

    /// <summary>A letter with gold in it, as the guild's check-in sends.</summary>
    void Post(long uid)
    {
        ChangeGuild(stored => stored.Member(uid)!.AttendDay = default);
        (uid == Me ? Mine : member.Game).Ask(eGS_GUILD_ATTEND_REQ);
    }

    long Posted(long uid)
    {
        Post(uid);
        return LetterOf(member.Game);
    }

    static long LetterOf(ScriptedConnection connection) =>
        connection
            .Ask(eGS_POST_LIST_REQ)
            .Get<List<VPostInfo>>()
            .First(letter => letter.m_listItemInfo.Count > 0)
            .m_nPostUID;

    long Spare(long uid) =>
        Stored(uid).Heroes.Values.SelectMany(hero => hero.Info.m_listEquipInfo).First(piece => !piece.m_bEquip).m_nUID;

    /// <summary>The whole of a stack that the selected hero holds.</summary>
    object[] Stack(long uid)
    {
        var account = Stored(uid);
        var stack = account
            .Heroes[account.Visit.Hero!.Value]
            .Info.m_listConsumeItemInfo.First(stack => stack.m_nValue > 0);
        return [stack.m_sID, (int)stack.m_nValue];
    }

    static object[] Selling(long uid) => [(short)0, (short)1, (byte)EItemType.Equip, (short)1, uid];

    void Change(long uid, Action<Account> change, long? other = null, Action<Account>? otherChange = null) =>
        Store(store =>
        {
            change(store.Find(uid)!);
            if (other is { } second)
                otherChange!(store.Find(second)!);
        });

    void ChangeGuild(Action<Guild> change) => Store(store => change(store.FindGuild(guild)!));

    /// <summary>The account as it is kept, but for when it was last seen, which a closed connection notes.</summary>
    string Kept(long uid)
    {
        var account = Stored(uid);
        account.LastSeen = default;
        return Json(account);
    }

    /// <summary>The lines logged so far, but for the servers' timings, which come every ten seconds.</summary>
    int LoggedLines => LinesLogged.Count;

    List<string> LinesLogged => [.. SandboxLog.Where(line => !line.Contains(" events ", StringComparison.Ordinal))];

    /// <summary>Holds that one line at most was logged since the count of <paramref name="before"/>.</summary>
    void AssertALineAtMostSince(int before, string what = "", int most = 1)
    {
        var lines = LinesLogged[before..];
        Assert.True(lines.Count <= most, $"{what} logged {string.Join(" | ", lines)}");
    }

    void AssertNoStrangers() =>
        Assert.DoesNotContain(SandboxLog, line => line.Contains("exception", StringComparison.OrdinalIgnoreCase));
}
