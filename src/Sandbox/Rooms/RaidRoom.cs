using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;

namespace Tarnvale.Sandbox;

/// <summary>
/// A party of three heroes against the boss of a difficulty: the players who were matched, and mates played by the
/// room's AI for the missing, each of whom takes no more than its own share of the boss's health, so that the last of
/// it falls to the players. The boss's fall wins the raid; a party that lies dead all at once for the revive limit
/// has failed it. A fallen player may pay to rise again where the party started: with a revive ticket, else with
/// cubics whose price grows with each revive so paid, a few times a raid.
/// </summary>
sealed class RaidRoom : BattleRoom
{
    static readonly string[] mateNames = ["Ash", "Fern"];

    readonly byte difficulty;
    readonly DictBoss boss;
    readonly int mates;
    readonly Dictionary<long, int> deaths = [];

    /// <summary>What each player's earlier heroes dealt, those that it left behind when its connection was lost.</summary>
    readonly Dictionary<long, float> dealtBefore = [];
    readonly List<UniversalUnit> companions = [];

    /// <summary>The players whose hero lay fallen when they left, who come back fallen.</summary>
    readonly HashSet<long> leftFallen = [];

    /// <summary>The revives that each player has paid in cubics; those of a ticket neither count nor raise the price.</summary>
    readonly Dictionary<long, int> cubicRevives = [];
    readonly Dictionary<int, int> uidBySlot = [];
    readonly List<(BattlePlayer Player, VCreateUnit Mine)> toGreet = [];
    UniversalUnit? bossUnit;
    TimeSpan? allDownSince;

    /// <param name="clock">The room logic's own clock, for a benchmark; the realm's by default.</param>
    public RaidRoom(
        Realm realm,
        byte difficulty,
        IReadOnlyList<MatchTicket> tickets,
        int mates,
        TimeProvider? clock = null
    )
        : base(
            realm,
            tickets,
            FieldOf(difficulty),
            FightType.vsTeam,
            UniversalContents.Raid,
            Boss(difficulty)!.sRaidID,
            clock
        )
    {
        this.difficulty = difficulty;
        this.mates = mates;
        boss = Boss(difficulty)!;
    }

    public override EEventID EnterRequest => eBS_RAID_ROOM_ENTER_REQ;

    public override MatchKind Kind => MatchKind.Raid;

    /// <summary>The boss of a difficulty, if the tables have one.</summary>
    public static DictBoss? Boss(byte difficulty) =>
        DictBoss.RaidAllGet().Values.FirstOrDefault(boss => boss.dunType == EDunType.eRaid && boss.diff == difficulty);

    /// <summary>The hardest difficulty that the account may choose: one above the hardest it has felled.</summary>
    public static byte ActiveDifficulty(Account account)
    {
        int hardest = DictBoss.RaidAllGet().Values.Where(boss => boss.dunType == EDunType.eRaid).Max(boss => boss.diff);
        return (byte)Math.Clamp(account.Raid.Felled + 1, 1, Math.Max(hardest, 1));
    }

    /// <summary>The speeches go under their heroes' uids, by which the client finds each over its hero's entrance.</summary>
    public override VEvent FoundNotice()
    {
        var notice = Notice(eGS_RAID_MATCH_OK_NOT);
        notice.Write().Put(Tickets.ToDictionary(ticket => ticket.Speaker, ticket => ticket.Speech));
        return notice;
    }

    /// <summary>The difficulty and the boss of the entry must be the room's.</summary>
    protected override void CheckEntry(Account account, VEventBuff rest)
    {
        rest.Get(out byte entered).Get(out short raid);
        Refusal.Unless(entered == difficulty && raid == boss.sRaidID, eFRET_ROOM_NOT_PERMISSION);
    }

    protected override void PayEntry(Account account, Hero hero) =>
        Entry.Check(account, hero, MatchKind.Raid, Realm.Clock.GetUtcNow());

    /// <summary>
    /// A player who comes back after its hero fell is still fallen, and its client offers the revive: a new connection
    /// is no free revive. Its fall has been counted already.
    /// </summary>
    protected override VCreateUnit Describe(BattlePlayer player, VUnitInfo hero)
    {
        var record = Placed(new VCreateUnit { nickname = player.Nick, unitInfo = hero }, SeatOf(player.Account));
        record.actived = !leftFallen.Remove(player.Account);
        return record;
    }

    /// <summary>
    /// The first player's arrival brings the boss and the mates. Each player is told of all in one record, which names
    /// the uid of every seat, so it waits until every found player has one or the late have been waited for.
    /// </summary>
    protected override void Greet(BattlePlayer player, VCreateUnit mine)
    {
        player.Unit!.recordDamageAsAttacker = true;
        uidBySlot[SeatOf(player.Account)] = mine.uid;
        if (bossUnit is null)
            ComeTogether(mine.unitInfo!);
        toGreet.Add((player, mine));
        GreetOnceSeated();
    }

    void GreetOnceSeated()
    {
        if (toGreet.Count == 0 || uidBySlot.Count < Tickets.Count + mates && Awake < LateWait)
            return;
        foreach (var (player, mine) in toGreet)
            if (!player.HasLeft)
                TellOfEveryUnit(player, mine);
        toGreet.Clear();
    }

    void TellOfEveryUnit(BattlePlayer player, VCreateUnit mine)
    {
        var present = units.allUnits.Where(unit => unit.uid == mine.uid || !unit.isLoading).ToList();
        player.Known.UnionWith(present.Select(unit => unit.uid));
        var info = new VRaidUnitsInfo
        {
            yourUid = mine.uid,
            units = [.. present.Select(unit => unit.uid == mine.uid ? mine : Record(unit))],
            unitSlots = new(uidBySlot),
        };
        var message = new VEvent(eBS_RAID_UNITS_INFO_NOT);
        message.Write().Put(info);
        player.Peer.Send(message);
    }

    protected override void ServeOwn(BattlePlayer player, VEvent message)
    {
        if (message.m_eEventID == eUnitRevived_REQ)
            Revive(player);
        else
            base.ServeOwn(player, message);
    }

    public override void OnUnitDied(UniversalUnit unit)
    {
        if (unit.isHero && Players.FirstOrDefault(player => player.Unit == unit) is { } player)
            deaths[player.Account] = deaths.GetValueOrDefault(player.Account) + 1;
    }

    bool AreAllHeroesDown()
    {
        foreach (var unit in units.allUnits)
        {
            if (unit is { isHero: true, die: false })
                return false;
        }
        return true;
    }

    protected override void Step()
    {
        GreetOnceSeated();
        // Until the fight starts the party is still coming together, and none of it lies dead, whoever is not here yet
        // or has lost its connection meanwhile: the room gives up on those by its waits for them.
        if (!HasStarted)
            return;
        if (bossUnit is { die: true })
        {
            Succeed();
            return;
        }
        StandDownSpentMates();
        allDownSince = AreAllHeroesDown() ? allDownSince ?? Elapsed : null;
        if (
            allDownSince is { } since
            && Elapsed - since >= TimeSpan.FromSeconds(DictStatic.WorldBoss.RaidRevivalLimitTimeSec)
        )
            Fail();
    }

    protected override void OnDeserted() => Fail();

    protected override void OnLeft(BattlePlayer player)
    {
        dealtBefore[player.Account] = Dealt(player.Account) + player.Unit!.totalDamageAsAttacker;
        if (player.Unit.die)
            leftFallen.Add(player.Account);
    }

    /// <summary>
    /// Keeps the boss out of the fight: its blows wound nobody and nobody's wound it, so that a test that plays the
    /// raid by other means decides alone how it ends.
    /// </summary>
    internal bool HoldsBoss { get; set; }

    /// <summary>
    /// A mate's blows stop wounding the boss once they have taken its share, a seat's part of its health. A held boss
    /// neither wounds nor is wounded.
    /// </summary>
    public override float MostDamage(UniversalUnit attacker, UniversalUnit victim)
    {
        if (HoldsBoss && (attacker == bossUnit || victim == bossUnit))
            return 0;
        return victim == bossUnit && companions.Contains(attacker)
            ? Math.Max(0, victim.buffStat.finalMaxHP / RaidParty.Size - attacker.totalDamageAsAttacker)
            : float.MaxValue;
    }

    /// <summary>A mate who has taken its share stands by, rather than go on striking blows that wound nothing.</summary>
    void StandDownSpentMates()
    {
        if (bossUnit is not { } target)
            return;
        foreach (var mate in companions)
        {
            if (mate.ai && MostDamage(mate, target) <= 0)
                mate.Automatic(false);
        }
    }

    /// <summary>Brings the boss and the mates, at the level of the party's first hero.</summary>
    internal void ComeTogether(VUnitInfo leader)
    {
        ((UniversalField)field).data.GetStartingBoss(
            FieldEventFilter.Raid,
            out int zone,
            out var point,
            out float pitch
        );
        var record = new VCreateUnit
        {
            monsterInfo = new VMonsterInfo { idMonster = boss.sBossID, level = boss.sLevel },
            friendly = false,
            actived = true,
        };
        bossUnit = AddCompany(At(record, zone, point, pitch), fights: true);
        // The boss seeks the party wherever it stands: a hero beyond its reach, a mate standing by or a player who never
        // fights, was never felled, and a party whose other heroes lay dead then never counted as all down.
        bossUnit.huntsFar = true;

        for (int mate = 0; mate < mates; mate++)
        {
            int slot = Tickets.Count + mate;
            var hero = UniversalBot
                .GetBotInfo(-1 - mate, (short)(1 + ran.Next(DictUnit.MAX_UNIT_CNT)), leader.exp, 0)
                .Dressed();
            var unit = AddCompany(
                Placed(new VCreateUnit { nickname = mateNames[mate % mateNames.Length], unitInfo = hero }, slot),
                fights: true
            );
            unit.recordDamageAsAttacker = true;
            companions.Add(unit);
            uidBySlot[slot] = unit.uid;
        }
    }

    /// <summary>Pays the revive and raises the hero where the party started.</summary>
    void Revive(BattlePlayer player)
    {
        if (player.Unit is not { die: true } unit || IsFinished)
        {
            Refuse(player, eUnitRevived_REQ, eFRET_FAILED);
            return;
        }
        int cubicPaid = cubicRevives.GetValueOrDefault(player.Account);
        VItemList? paid = null;
        try
        {
            Commit([player.Account], account => paid = PayRevive(account, cubicPaid));
        }
        catch (Refusal refusal)
        {
            Refuse(player, eUnitRevived_REQ, refusal.Code);
            return;
        }
        if (paid!.m_listMoneyInfo.Count > 0)
            cubicRevives[player.Account] = cubicPaid + 1;
        var answer = new VEvent(eUnitRevived_ACK);
        answer.Write().Put(paid);
        player.Peer.Send(answer);
        var place = Placed(new VCreateUnit(), SeatOf(player.Account));
        ReviveUnit(unit.uid, place.zone, new Vector3(place.x, place.y, place.z), place.pitch);
    }

    /// <summary>A revive ticket if the account has one, else the cubics of this revive.</summary>
    /// <exception cref="Refusal">
    /// Neither can be paid, or the cubic revives are used up; the account is then left as it was.
    /// </exception>
    VItemList PayRevive(Account account, int cubicPaid)
    {
        var hero = account.Heroes.GetValueOrDefault(account.Visit.Hero ?? -1);
        var before = new Inventory(account, hero, Realm.Random);
        // Held by the account or by the hero, as the ticket's row says.
        var ticket = account
            .Consumables.Concat(hero?.Info.m_listConsumeItemInfo ?? [])
            .FirstOrDefault(stack =>
                stack.m_nValue > 0 && DictConsumeItem.Get(stack.m_sID)?.type == (short)EConsumeItemID.RaidRevival
            );
        if (ticket is not null)
            before.UseUp(ticket.m_sID, 1, EConsumeItemID.RaidRevival);
        else
        {
            Refusal.Unless(TicketPrice.RaidRevive.MayBuy(cubicPaid), eFRET_REVIVAL_COUNT_MAX);
            before.PayCubic(TicketPrice.RaidRevive.Next(cubicPaid));
        }
        return before.Changes;
    }

    /// <summary>
    /// The players who came share the win: each one's rank counts those of the party, mates too, who did better. A
    /// reward ticket pays the boss's reward, with a bonus for the first two ranks; without one the raid is won for
    /// nothing. Every win opens the next difficulty. A player who was found and never came has no part in it.
    /// </summary>
    void Succeed()
    {
        Finish();
        var results = new Dictionary<long, (VItemList Items, byte Rank)>();
        // The whole party in one transaction, under the gate that guards who has entered: all of it is paid, or none.
        Commit(store =>
        {
            var party = Party();
            foreach (long uid in party)
                if (store.Find(uid) is { } account)
                {
                    byte rank = RankOf(uid, party);
                    results[uid] = (Reward(account, rank), rank);
                }
        });
        foreach (var (account, (items, rank)) in results)
        {
            var notice = new VEvent(eBS_RAID_SUCCESS_NOT);
            notice.Write().Put(items).Put(rank);
            SendToAccount(account, notice);
        }
    }

    /// <summary>The accounts that entered the raid, whether or not they are still here.</summary>
    List<long> Party() => [.. Tickets.Select(ticket => ticket.Account).Where(HasPaid)];

    /// <summary>One place below each member of the party who dealt more damage, or as much and fell fewer times.</summary>
    byte RankOf(long account, List<long> party)
    {
        var mine = (Dealt: Dealt(account), Fell: deaths.GetValueOrDefault(account));
        var others = party
            .Select(other => (Dealt: Dealt(other), Fell: deaths.GetValueOrDefault(other)))
            .Concat(companions.Select(mate => (Dealt: mate.totalDamageAsAttacker, Fell: mate.die ? 1 : 0)));
        return (byte)(
            1 + others.Count(other => other.Dealt > mine.Dealt || other.Dealt == mine.Dealt && other.Fell < mine.Fell)
        );
    }

    /// <summary>The damage that the account's heroes in the raid have dealt, the one that it has here included.</summary>
    float Dealt(long account) =>
        dealtBefore.GetValueOrDefault(account)
        + (
            Players.FirstOrDefault(player => player.Account == account) is { HasLeft: false, Unit: { } unit }
                ? unit.totalDamageAsAttacker
                : 0
        );

    VItemList Reward(Account account, byte rank)
    {
        account.Raid.Felled = Math.Max(account.Raid.Felled, difficulty);
        var hero = account.Heroes.GetValueOrDefault(account.Visit.Hero ?? -1);
        var inventory = new Inventory(account, hero, Realm.Random);
        if (account.Count(EItemType.TicketRaidReward) < 1)
            return inventory.Changes;
        inventory.Pay(EItemType.TicketRaidReward, 1);
        var reward = boss.rewardInfo;
        inventory.Give(reward.m_eType, reward.m_sID, RaidReward.Amount(boss, rank));
        Deeds.RecordGoldAndFinds(account, Realm.Clock.GetUtcNow(), inventory);
        return inventory.Changes;
    }

    void Fail()
    {
        Finish();
        foreach (var ticket in Tickets)
            SendToAccount(ticket.Account, new VEvent(eBS_RAID_FAILED_NOT));
    }

    void SendToAccount(long account, VEvent message) =>
        Players.FirstOrDefault(player => player.Account == account && !player.HasLeft)?.Peer.Send(message);

    VCreateUnit Placed(VCreateUnit record, int slot)
    {
        ((UniversalField)field).data.GetStartingFromBoss(
            FieldEventFilter.Raid,
            slot,
            out int zone,
            out var point,
            out float pitch
        );
        (record.friendly, record.actived) = (true, true);
        return At(record, zone, point, pitch);
    }

    static string FieldOf(byte difficulty) =>
        Boss(difficulty) is { } boss && DictDungeon.Get(boss.sDunID) is { } dungeon ? dungeon.enviroment : "";
}
