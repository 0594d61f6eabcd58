using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

/// <summary>
/// A bout between two heroes: two players who were matched, or one and the server's bot. The first hero to fall
/// loses; when the time runs out the one with more of its health left wins, and equal shares are a draw. A player who
/// has not come within <see cref="RoomTimings.LateWait"/>, or stays away after leaving longer than
/// <see cref="RoomTimings.ReturnWait"/>, loses.
/// </summary>
sealed class PvpRoom : BattleRoom
{
    const string Field = "HighSpanPVP";

    /// <summary>Longer than any client's face-off before it calls the fight.</summary>
    static readonly TimeSpan LongestFaceOff = TimeSpan.FromSeconds(15);

    readonly MatchKind kind;
    UniversalUnit? bot;
    TimeSpan faceOffEnds;
    TimeSpan endsAt;
    readonly CountdownSync countdown = new();
    readonly Dictionary<long, TimeSpan> awaySince = [];

    /// <param name="clock">The room logic's own clock, for a test; the realm's by default.</param>
    public PvpRoom(Realm realm, MatchKind kind, IReadOnlyList<MatchTicket> tickets, TimeProvider? clock = null)
        : base(realm, tickets, Field, FightType.vsTeam, UniversalContents.PvP, clock: clock) => this.kind = kind;

    public override EEventID EnterRequest => eBS_PVP_ROOM_ENTER_REQ;

    public override MatchKind Kind => kind;

    /// <summary>The length of a bout, ranked or not, as the client counts it down.</summary>
    public static TimeSpan TimeLimit => BoutLength.Time;

    public override VEvent FoundNotice()
    {
        return Notice(
            kind switch
            {
                MatchKind.Ranked => eGS_PVP_RANK_MATCH_NOT,
                MatchKind.Code => eGS_PVP_CODE_MATCH_NOT,
                _ => eGS_PVP_NORMAL_MATCH_NOT,
            }
        );
    }

    /// <summary>The type in the entry must be the kind of bout that was found.</summary>
    protected override void CheckEntry(Account account, VEventBuff rest) =>
        Refusal.Unless(rest.Get<byte>() == (byte)TypeOf(kind), eFRET_ROOM_NOT_PERMISSION);

    protected override void PayEntry(Account account, Hero hero)
    {
        PvpLadder.Refresh(account, Realm.Clock.GetUtcNow());
        Entry.Check(account, hero, kind, Realm.Clock.GetUtcNow());
        Entry.Pay(account, kind);
    }

    protected override VCreateUnit Describe(BattlePlayer player, VUnitInfo hero) =>
        AtPvpStart(new VCreateUnit { nickname = player.Nick, unitInfo = hero }, SeatOf(player.Account));

    protected override void Greet(BattlePlayer player, VCreateUnit mine)
    {
        base.Greet(player, mine);
        if (Tickets.Count == 1 && bot is null)
            bot = AddCompany(
                AtPvpStart(new VCreateUnit { nickname = BotName, unitInfo = BotHero(mine.unitInfo!) }, 1),
                true
            );
    }

    /// <summary>The bout's time waits for the call of the fight, which the clients' face-off comes before.</summary>
    protected override void OnStarted() => (faceOffEnds, endsAt) = (Elapsed + LongestFaceOff, TimeSpan.MaxValue);

    protected override void Step()
    {
        if (!HasStarted)
            return;
        StartTheClockOnceCalled();
        if (countdown.Due(Elapsed) is { } sync)
            Tell(sync);
        if (Decide() is { } outcome)
            Settle(outcome);
    }

    /// <summary>
    /// A client calls the fight by letting the room's AI fight; a face-off that never ends lets the time run after the
    /// longest that a client plays.
    /// </summary>
    void StartTheClockOnceCalled()
    {
        if (endsAt != TimeSpan.MaxValue || stopAi && Elapsed < faceOffEnds)
            return;
        endsAt = Elapsed + TimeLimit;
        countdown.Start(Elapsed, endsAt);
    }

    protected override void OnLeft(BattlePlayer player) => awaySince[player.Account] = Awake;

    /// <summary>Whoever has gone is out at once, since nobody is left to wait for.</summary>
    protected override void OnDeserted() => Settle(Decide(graceIsOver: true) ?? (null, true));

    protected override void OnReturned(BattlePlayer player) => awaySince.Remove(player.Account);

    /// <summary>Seat 0 is the friendly side. A unit that has fallen, or whose player stayed away, has lost.</summary>
    (bool? FriendlyWins, bool Draw)? Decide(bool graceIsOver = false)
    {
        var (friendlyHero, enemyHero) = (FirstHero(friendly: true), FirstHero(friendly: false));
        bool friendlyOut = IsOut(true, friendlyHero, graceIsOver);
        bool enemyOut = IsOut(false, enemyHero, graceIsOver);
        if (friendlyOut || enemyOut)
            return friendlyOut && enemyOut ? (null, true) : (enemyOut, false);
        if (Elapsed < endsAt)
            return null;
        float friendly = friendlyHero?.HpRate ?? 0;
        float enemy = enemyHero?.HpRate ?? 0;
        return friendly == enemy ? (null, true) : (friendly > enemy, false);
    }

    bool IsOut(bool friendly, UniversalUnit? hero, bool graceIsOver)
    {
        var seat = friendly ? 0 : 1;
        if (seat < Tickets.Count && awaySince.TryGetValue(Tickets[seat].Account, out var since))
            return graceIsOver || Awake - since >= ReturnWait;
        return hero is null ? seat < Tickets.Count && (graceIsOver || Awake >= LateWait) : hero.die;
    }

    /// <summary>The first hero of the side, in the order that the units joined.</summary>
    UniversalUnit? FirstHero(bool friendly)
    {
        foreach (var unit in units.allUnits)
        {
            if (unit.isHero && unit.friendly == friendly)
                return unit;
        }
        return null;
    }

    /// <summary>Tells each player its own result and keeps it in the accounts, once.</summary>
    void Settle((bool? FriendlyWins, bool Draw) outcome)
    {
        Finish();
        var finish = kind switch
        {
            MatchKind.Ranked => eBS_PVP_RANK_FINISH_NOT,
            MatchKind.Code => eBS_PVP_CODE_FINISH_NOT,
            _ => eBS_PVP_NORMAL_FINISH_NOT,
        };
        var results = Tickets
            .Select((ticket, seat) => (ticket.Account, Bout.Of(seat == 0, outcome.FriendlyWins, outcome.Draw)))
            .ToDictionary();
        var now = Realm.Clock.GetUtcNow();
        // Both seats in one transaction: a bout is counted for both players or for neither.
        Commit(
            results.Keys,
            stored =>
            {
                PayIfAway(stored);
                Bout.Record(stored, kind, results[stored.Uid], now);
                // A ladder or ranked bout that the player came to counts as a duel fought; a friendly one does not.
                if (kind != MatchKind.Code && HasPaid(stored.Uid))
                    Deeds.Record(stored, now, DictMission.ActType.PVPPlay);
            }
        );
        foreach (var (account, result) in results)
        {
            var notice = new VEvent(finish);
            notice.Write().Put(result == BoutResult.Win).Put(result == BoutResult.Draw);
            Players.FirstOrDefault(player => player.Account == account && !player.HasLeft)?.Peer.Send(notice);
        }
    }

    /// <summary>
    /// A player who was found and never came loses the bout, which takes its ticket as entering would have: the search
    /// held one back for this room.
    /// </summary>
    void PayIfAway(Account account)
    {
        if (!HasPaid(account.Uid))
            Entry.Pay(account, kind);
    }

    const string BotName = "Rook";

    /// <summary>A hero of another class at the player's level, played by the room's AI.</summary>
    VUnitInfo BotHero(VUnitInfo player)
    {
        var classes = Enumerable.Range(1, DictUnit.MAX_UNIT_CNT).Select(id => (short)id).ToList();
        classes.Remove(player.idUnit);
        short id = classes.Count == 0 ? player.idUnit : classes[ran.Next(classes.Count)];
        return UniversalBot.GetBotInfo(-1, id, player.exp, 0).Dressed();
    }

    static EPVPType TypeOf(MatchKind kind) =>
        kind switch
        {
            MatchKind.Ranked => EPVPType.eRank,
            MatchKind.Code => EPVPType.eCode,
            _ => EPVPType.eNormal,
        };
}
