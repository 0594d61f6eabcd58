/*
 * Checks the rules for accounts in two ways. The upper tests sign scripted players in to a running
 * sandbox, where the device name decides which guest account is reached, and read the answers or
 * the stored account. They use Try where a result is examined and Ask for steps that should
 * succeed. The lower tests, from attendance to item stats, call the rule classes directly with
 * dates, times and random seeds of their own, and so need no connection.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>Accounts among each other, between devices and over time.</summary>
public sealed class AccountTests() : SandboxFixture(PreparedAccount.New)
{
    /// <summary>
    /// A name that differs only in case is reported as taken, while a malformed one gets the
    /// general failure, so the two results must stay distinct.
    /// </summary>
    [Fact]
    public void ANicknameIsTakenOnceWhateverItsCase()
    {
        Scripted("first").Join("Wren");
        var second = Scripted("second").LogIn();
        Assert.Equal(eFRET_NICK_SAME, second.Game.Try(eGS_NICK_CREATE_REQ, body => body.Put("WREN")).m_eRetValue);
        Assert.Equal(eFRET_FAILED, second.Game.Try(eGS_NICK_CREATE_REQ, body => body.Put("<b>';--")).m_eRetValue);
    }

    /// <summary>
    /// The sandbox took any letter or number: a lone Hangul letter, the fillers that show as nothing, a modifier
    /// letter, a fraction. It now holds to the name page's rule.
    /// </summary>
    [Fact]
    public void ANicknameThatTheNamePageRefusesIsRefusedHereToo()
    {
        var me = Scripted("first").LogIn();
        string[] refused = ["가ㄱ나", "\u3164\u3164\u3164", "\uFFA0\uFFA0\uFFA0", "ʰWren", "Wren½", "ab"];
        // The list is first held against the shared rule, so that a name which that rule came to
        // allow would fail here and not look like a fault of the server.
        Assert.All(refused, name => Assert.False(Nickname.IsWellFormed(name), name));
        foreach (string name in refused)
            Assert.Equal(eFRET_FAILED, me.Game.Try(eGS_NICK_CREATE_REQ, body => body.Put(name)).m_eRetValue);
        // The same player succeeds after all the refusals, which shows that they were due to the
        // names and not to the player's state.
        Assert.Equal("가나다", me.Game.Ask(eGS_NICK_CREATE_REQ, body => body.Put("가나다")).Get<string>());
    }

    [Fact]
    public void FriendsGiveEachOtherOneGiftADay()
    {
        var (wren, alder) = (Scripted("first").Join("Wren"), Scripted("second").Join("Alder"));
        long alderUid = alder.Account.m_nAccountUID;
        // The lower-case spelling finds "Alder", as names are looked up without regard to case.
        wren.ApplyTo("alder");
        alder.AcceptApplicants();
        alder.SendGifts();

        var friend = Assert.Single(wren.Game.Ask(eGS_FRIEND_LIST_REQ).Get<List<VFriendInfo>>());
        Assert.True(friend is { m_strNick: "Alder", m_bConnect: true, m_bGiftReceive: true, m_bGiftSend: true });
        wren.Game.Ask(eGS_FRIEND_GIFT_RECEIVE_REQ, body => body.Put(alderUid));
        // The second round of gifts falls on the same day, so there must be nothing more to
        // receive, and the stored points must equal exactly one gift.
        alder.SendGifts();
        Assert.False(wren.Game.Try(eGS_FRIEND_GIFT_RECEIVE_REQ, body => body.Put(alderUid)).IsOK());
        Assert.Equal(
            DictStatic.friendGiftReceivePoint,
            Stored(wren.Account.m_nAccountUID).Count(EItemType.FriendPoint)
        );

        // Deleting is done by one side and must empty the list of the other as well.
        wren.Game.Ask(eGS_FRIEND_DELETE_REQ, body => body.Put(alderUid));
        Assert.Empty(alder.Game.Ask(eGS_FRIEND_LIST_REQ).Get<List<VFriendInfo>>());
    }

    [Fact]
    public void ALinkedAccountIsReachedByItsPlatformSignInAlone()
    {
        var guest = Scripted("device").Join("Wren");
        // The answer's flag tells whether the sign-in already belonged to an account. It is false
        // for the guest, who thereby gets linked, and true for the second device, which comes with
        // the same token.
        Assert.False(Link(guest));
        Assert.True(Link(Scripted("another device").LogIn()));

        Assert.Equal("Wren", Scripted("any id").LogIn(SignIn.Google, "token").Nick);
        // The device that was linked no longer leads to "Wren" as a guest; it gets an account
        // without a name.
        Assert.Equal("", Scripted("device").LogIn().Nick);
        guest.Chat.WaitUntil(() => !guest.Game.isConnected && !guest.Chat.isConnected, "the end of the older visit");

        static bool Link(ScriptedPlayer player) =>
            player.Game.Ask(eGS_GUEST_TO_GOOGLE_REQ, body => body.Put("token")).Get(out string _).Get<bool>();
    }

    [Fact]
    public void ATransferCodeMovesAnAccountOnce()
    {
        string code = Scripted("old").Join("Wren").Game.Ask(eGS_ACCOUNT_EXPORT_REQ).Get<string>();
        // Signing in again from the same device must show the code that was handed out, not a new
        // one.
        Assert.Equal(code, Scripted("old").LogIn().Account.m_strExportCode);
        Assert.False(Import("thief", ""));
        Assert.True(Import("new", code));
        // The code was used up by the import before, so a correct code fails the second time.
        Assert.False(Import("thief", code));
        Assert.Equal(("Wren", ""), (Scripted("new").LogIn().Nick, Scripted("old").LogIn().Nick));

        bool Import(string device, string typed) =>
            Scripted(device).LogIn().Game.Try(eGS_ACCOUNT_IMPORT_REQ, body => body.Put(typed)).IsOK();
    }

    [Fact]
    public void TheCalendarMovesOnWithTheDay()
    {
        Assert.True(Claim(1));
        Assert.False(Claim(2));
        Restart(TimeSpan.FromDays(1));
        // Day 3 is tried before day 2 on purpose: nothing has been claimed yet on this date, so
        // the refusal can only come from skipping a day.
        Assert.False(Claim(3));
        Assert.True(Claim(2));

        // Joins anew for each claim, so it works on both sides of the restart.
        bool Claim(byte day) =>
            Scripted("me")
                .Join()
                .Game.Try(eGS_ATTEND_REWARD_RECEIPT_REQ, body => body.Put((byte)EAttendType.eCommon).Put(day))
                .IsOK();
    }

    [Fact]
    public void ADayCountsOnceTowardsTheTotalEvenWhenTheCalendarIsStartedOverAndClaimedAgain()
    {
        var attendance = new Attendance();
        var today = new DateOnly(2026, 12, 29);
        byte last = DictAttendance.GetAttendMaxDay((byte)EAttendType.eCumulative);

        Assert.Equal([true, false], [attendance.Accrue(today), attendance.Accrue(today)]);
        Assert.True(attendance.Accrue(today.AddDays(1)));
        Assert.Equal(2, attendance.Cumulative.m_byAttendDay);

        // Runs last + 1 times, which with the two days before makes last + 3 different days. If
        // last were 10, 13 days would be accrued and the count would still have to stand at 10.
        for (int day = 2; day < last + 3; day++)
            attendance.Accrue(today.AddDays(day));
        Assert.Equal(last, attendance.Cumulative.m_byAttendDay);
    }

    /// <summary>
    /// With 10 missing, 2.25 periods give back 2 tickets and leave 0.75 of a period to the next.
    /// With 2 missing, 50 periods give back just 2, and a full period is shown. An account 5 above
    /// the maximum gains nothing and loses nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5, 0, 0.5)]
    [InlineData(10, 2.25, 2, 0.75)]
    [InlineData(2, 50, 2, 1)]
    [InlineData(-5, 50, 0, 1)]
    public void TicketsRecoverOnTheClientsPeriod(int missing, double periods, int regained, double periodsToNext)
    {
        var period = TimeSpan.FromSeconds(TicketRecovery.DungeonSeconds);
        var start = DateTimeOffset.UnixEpoch;
        int held = DictStatic.dungeonTicketMax - missing;
        var account = new Account { Money = { [(byte)EItemType.TicketNormal] = held } };
        // Starts the clock for the new account; the periods of the second call are measured from
        // this moment.
        Tickets.Recover(account, start);

        Tickets.Recover(account, start + periods * period);

        Assert.Equal(held + regained, account.Count(EItemType.TicketNormal));
        Assert.Equal(periodsToNext * period.TotalSeconds, Tickets.SecondsToNext(account, start + periods * period));
    }

    [Fact]
    public void EveryRewardOfTheServedTablesCanBeGiven()
    {
        // Collects the rewards of normal and elite dungeons, missions, attendance and random
        // boxes. Entries with a value of zero or less are left out, since the check below demands
        // a change from each one that remains.
        var rewards = DictDungeon
            .GetListByType((byte)EDunType.eNormal)
            .Concat(DictDungeon.GetListByType((byte)EDunType.eElite))
            .SelectMany(dungeon =>
                dungeon.rewardInfo.Append(dungeon.rewardBonusInfo).Append(dungeon.voidRewardBonusInfo)
            )
            .Concat(DictMission.GetAll().Values.SelectMany(mission => mission.rewardList))
            .Concat(DictAttendance.GetAll().Values.SelectMany(days => days.Values).Select(day => day.rewardInfo))
            .Concat(
                DictConsumeItem
                    .AllGet()
                    .Values.Where(item => item.type == (short)EConsumeItemID.RandomBox)
                    .SelectMany(box => DictRandomBox.Get(box.value)!.rewardInfo)
            )
            .Where(reward => reward.m_nValue > 0);

        foreach (var reward in rewards)
        foreach (var row in DictUnit.GetList())
        {
            // Every pair of reward and hero class gets a new account, so the changes seen belong
            // to that one reward. The seed comes from the class, which makes a failure repeatable.
            var account = new Account();
            var inventory = new Inventory(account, Newcomers.CreateHero(account, row, -1, -1, []), new Random(row.id));
            inventory.Give(reward);
            Assert.NotEmpty(inventory.Changes.GetAllList());
            // Any equipment given must be of the hero's own class. The check passes by itself for
            // rewards that contain none.
            Assert.All(
                inventory.Changes.m_listEquipInfo,
                piece => Assert.Equal(row.id, DictEquip.Get(piece.m_sID)!.unitID)
            );
        }
    }

    [Fact]
    public void NoItemIsGivenAStatTwice()
    {
        var account = new Account();
        var row = DictUnit.GetList()[0];
        var hero = Newcomers.CreateHero(account, row, -1, -1, []);
        var inventory = new Inventory(account, hero, new Random(7));
        // Takes the pieces for this class and those with a unitID of 0. Options are drawn at
        // random, so each piece is made eight times, and the fixed seed repeats the same draws in
        // every run.
        foreach (var piece in DictEquip.GetAll().Where(piece => piece && (piece.unitID is 0 || piece.unitID == row.id)))
            for (int draw = 0; draw < 8; draw++)
            {
                var made = inventory.Add(piece);
                short[] options = [made.m_sRandEffID1, made.m_sRandEffID2];
                // Joins the piece's fixed effects with the options drawn, where an id of 0 means
                // that the slot is empty. Fixed effects 1 and 2 with a drawn 2 would make three
                // stats but two distinct ones, and fail.
                int[] stats =
                [
                    .. piece.equipEffs.Select(eff => (int)eff.effID),
                    .. options.Where(id => id > 0).Select(id => (int)DictEquipOption.Get(id)!.effID),
                ];
                Assert.Equal(stats.Length, stats.Distinct().Count());
                // Takes the piece out again, so that the hero's equipment does not grow from draw
                // to draw.
                hero.Info.m_listEquipInfo.Remove(made);
            }
    }
}
