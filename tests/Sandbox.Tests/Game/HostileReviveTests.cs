namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A raid's revive, paid in cubics at a price that rises with each one, sent by a hostile client: by a hero who is
/// alive, followed by more bytes, twice at once, and from a second connection that takes the seat over. Each fall is
/// paid for once at most, at the price of its place in the row, and the money that an answer shows is what is kept.
/// </summary>
public sealed class HostileReviveTests : SandboxFixture
{
    const short BestServer = 1;
    const byte Difficulty = 1;

    static readonly TicketPrice price = TicketPrice.RaidRevive;

    readonly ScriptedPlayer me;
    readonly int cubicsAtFirst;
    readonly int room;

    public HostileReviveTests()
        : base(PreparedAccount.Rich) => (me, cubicsAtFirst, room) = SetUp(FindARaid);

    /// <summary>A raider without a revive ticket, its cubics before it pays for any, and the raid found for it.</summary>
    (ScriptedPlayer Raider, int Cubics, int Room) FindARaid()
    {
        Restart(InRaidHours);
        var raider = Scripted("raider").Join();
        long uid = raider.Account.m_nAccountUID;
        Store(store => HoldNoReviveTicket(store.Find(uid)!));
        int cubics = CubicsOf(uid);
        raider.Game.Ask(eGS_RAID_MATCH_REQ, body => body.Put(Difficulty).Put("").Put(BestServer));
        var found = raider.Game.Await(eGS_RAID_MATCH_OK_NOT).Read();
        found.Get(out byte _).Get(out string _).Get(out ushort _).Get(out int room);
        return (raider, cubics, room);
    }

    long Me => me.Account.m_nAccountUID;

    int Cubics => CubicsOf(Me);

    int CubicsOf(long uid) => Stored(uid).Count(EItemType.CubicFree) + Stored(uid).Count(EItemType.CubicCash);

    [Fact]
    public void ARaidReviveSentFourWaysPaysEachFallOnce()
    {
        var seat = Enter();
        seat.Send(eIamReady_NOT);
        seat.Await(eYouCanStart_NOT);
        Assert.Equal(eFRET_FAILED, seat.Try(eUnitRevived_REQ).m_eRetValue);
        Assert.Equal(0, RevivesPaid());

        Fall();
        AssertShowsWhatIsKept(seat.Try(eUnitRevived_REQ, write => write.PutRaw([0xFF, 0x7F, 0x00, 0x80])));
        Assert.Equal(1, RevivesPaid());

        Fall();
        seat.Send(eUnitRevived_REQ);
        seat.Send(eUnitRevived_REQ);
        var answers = new[] { seat.Await(eUnitRevived_ACK), seat.Await(eUnitRevived_ACK) };
        Assert.Equal([eFRET_OK, eFRET_FAILED], answers.Select(answer => answer.m_eRetValue));
        AssertShowsWhatIsKept(answers[0]);
        Assert.Equal(2, RevivesPaid());

        Fall();
        seat.Send(eUnitRevived_REQ);
        var taken = Enter();
        var takenAnswer = taken.Try(eUnitRevived_REQ).m_eRetValue;
        seat.WaitUntil(() => !seat.isConnected, "the first seat's connection to end");
        var firstAnswers = seat.TakeAll(eUnitRevived_ACK).Select(answer => answer.m_eRetValue);
        seat.Dispose();
        // The first connection's answer may be lost with it, when it was served just before the second took over.
        Assert.InRange(firstAnswers.Append(takenAnswer).Count(code => code == eFRET_OK), 0, 1);
        Assert.Equal(3, RevivesPaid());

        while (price.MayBuy(RevivesPaid()))
        {
            Fall();
            AssertShowsWhatIsKept(taken.Try(eUnitRevived_REQ));
        }
        Fall();
        Assert.Equal(eFRET_REVIVAL_COUNT_MAX, taken.Try(eUnitRevived_REQ).m_eRetValue);
        Assert.Equal(price.Most, RevivesPaid());
        taken.Dispose();
        // Each code that refused a revive has a line that names the account, as any server's refusals have.
        string refused = $"refused {eUnitRevived_REQ} of account {Me}";
        Assert.All(
            (VError[])[eFRET_FAILED, eFRET_REVIVAL_COUNT_MAX],
            code => Assert.Contains(SandboxLog, line => line.Contains(refused) && line.Contains($"{code}"))
        );
    }

    /// <summary>
    /// A raider that has fallen and comes back, on a new connection that takes its seat over or after its connection
    /// was lost, is still fallen, as its client is told, and rises only by a revive that it pays for; its fall is
    /// counted once. The room had seated it alive at the start, a free revive.
    /// </summary>
    [Fact]
    public void AFallenRaiderWhoComesBackIsStillFallenAndPaysToRise()
    {
        var seat = Enter();
        seat.Send(eIamReady_NOT);
        seat.Await(eYouCanStart_NOT);
        foreach (bool lost in (bool[])[false, true])
        {
            Fall();
            if (lost)
            {
                seat.Dispose();
                seat.WaitUntil(
                    () => Seen(room, raid => raid.Players.All(player => player.HasLeft)),
                    "the room to see the raider gone"
                );
            }
            var back = Enter();
            var party = back.Await(eBS_RAID_UNITS_INFO_NOT).Read().Get<VRaidUnitsInfo>();
            Assert.False(party.units.Single(unit => unit.uid == party.yourUid).actived, $"lost: {lost}");
            Assert.True(Seen(room, raid => raid.Players.Single(player => !player.HasLeft).Unit!.die));
            if (!lost)
                seat.AwaitClosed();
            seat.Dispose();
            back.Send(eIamReady_NOT);
            AssertShowsWhatIsKept(back.Try(eUnitRevived_REQ));
            seat = back;
        }
        Assert.Equal(2, RevivesPaid());
        Assert.False(Seen(room, raid => raid.Players.Single(player => !player.HasLeft).Unit!.die));
        seat.Dispose();
    }

    /// <summary>
    /// A raider who comes back while its hero stands, hurt, has the HP that the hero kept, and its client is told it:
    /// the room had seated it with all its HP, a free heal.
    /// </summary>
    [Fact]
    public void AHurtRaiderWhoComesBackKeepsItsWounds()
    {
        var seat = Enter();
        seat.Send(eIamReady_NOT);
        seat.Await(eYouCanStart_NOT);
        InRoom(room, raid => raid.Players.Single(player => player.Account == Me).Unit!.TakeHpRate(0.4f));
        seat.Dispose();
        seat.WaitUntil(
            () => Seen(room, raid => raid.Players.All(player => player.HasLeft)),
            "the room to see the raider gone"
        );

        var back = Enter();
        int mine = back.Await(eBS_RAID_UNITS_INFO_NOT).Read().Get<VRaidUnitsInfo>().yourUid;
        back.Send(eIamReady_NOT);
        // The boss may have struck the hero since.
        Assert.InRange(HpToldOf(back, mine), 0.01f, 0.41f);
        Assert.True(Seen(room, raid => raid.Players.Single(player => !player.HasLeft).Unit!.HpRate <= 0.41f));
        back.Dispose();
    }

    /// <summary>The share of HP that the room tells of the unit outside any hit, once it has.</summary>
    static float HpToldOf(ScriptedConnection seat, int uid)
    {
        float? told = null;
        seat.WaitUntil(
            () =>
            {
                foreach (var report in seat.TakeAll(eActionChanged_NOT))
                    told = OwnHp(report, uid) ?? told;
                return told is not null;
            },
            "the room to tell the hero's HP"
        );
        return told!.Value;
    }

    /// <summary>The share of HP in a report of the unit's own HP, which names no effect and no victim.</summary>
    static float? OwnHp(VEvent message, int uid)
    {
        var report = new VEventBuff();
        message.Read().Get(report);
        report.Get(out byte head).Get(out int about).Get(out byte _);
        if (head != UniversalUnit.HEAD_HIT || about != uid)
            return null;
        report.Get(out int effect).Get(out uint options).Get(out float _);
        if (effect != -1 || options != UniversalUnit.HIT_OPTION_ATKER_HP)
            return null;
        report.Get(out byte _).Get(out byte victims);
        return victims == 0 ? VArchive.FromRateUShort(report.Get<ushort>()) : null;
    }

    ScriptedConnection Enter()
    {
        var connection = new ScriptedConnection(Options.Ports.Battle);
        object[] entry = [room, Me, me.Account.m_sAuthCode, BestServer, Difficulty, RaidRoom.Boss(Difficulty)!.sRaidID];
        Assert.True(connection.Try(eBS_RAID_ROOM_ENTER_REQ, write => write.PutRaw(BodyFields.Body(entry))).IsOK());
        return connection;
    }

    void Fall() => Fell(room, Me);

    /// <summary>How many revives the cubics spent so far have paid for, each at its price; no other sum is allowed.</summary>
    int RevivesPaid()
    {
        int spent = cubicsAtFirst - Cubics;
        int paid = Enumerable.Range(0, price.Most + 1).FirstOrDefault(count => Price(count) == spent, -1);
        Assert.True(paid >= 0, $"{spent} cubics paid for no number of revives");
        return paid;

        static int Price(int count) => Enumerable.Range(0, count).Sum(price.Next);
    }

    void AssertShowsWhatIsKept(VEvent answer)
    {
        Assert.Equal(eFRET_OK, answer.m_eRetValue);
        var kept = Stored(Me);
        Assert.All(
            answer.Read().Get<VItemList>().m_listMoneyInfo,
            shown => Assert.Equal((shown.m_eType, kept.Count(shown.m_eType)), (shown.m_eType, shown.m_nValue))
        );
    }

    /// <summary>Takes away the revive tickets, which would pay before any cubic.</summary>
    static void HoldNoReviveTicket(Account account)
    {
        static bool IsTicket(VConsumeItemInfo stack) =>
            DictConsumeItem.Get(stack.m_sID)?.type == (short)EConsumeItemID.RaidRevival;
        account.Consumables.RemoveAll(IsTicket);
        foreach (var hero in account.Heroes.Values)
            hero.Info.m_listConsumeItemInfo.RemoveAll(IsTicket);
    }
}
