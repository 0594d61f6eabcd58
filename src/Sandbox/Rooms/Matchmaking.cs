namespace Tarnvale.Sandbox;

/// <summary>
/// Those who wait for a match, under the realm's gate. A player meets the others who wait for the same kind and key;
/// whoever has waited <see cref="CompanyWait"/> alone is given the server's own company, except in a code match,
/// which waits for its partner until it is cancelled.
/// </summary>
sealed class Matchmaking(Realm realm)
{
    readonly List<MatchTicket> waiting = [];
    readonly Dictionary<string, GatheringParty> parties = [];

    /// <summary>How long a player waits for another before the server supplies one.</summary>
    public TimeSpan CompanyWait { get; set; } = TimeSpan.FromSeconds(2);

    public bool IsWaiting(long account) => waiting.Exists(ticket => ticket.Account == account);

    /// <summary>Queues the player, in place of what it waited for until now.</summary>
    public void Join(MatchTicket ticket)
    {
        Cancel(ticket.Account);
        waiting.Add(ticket);
        if (ticket.Kind == MatchKind.Raid)
            PartyOf(ticket).Members.Add(ticket);
    }

    /// <summary>Stops the player's wait, if it has one. A cancel of nothing is no fault.</summary>
    /// <returns>Whether the player was waiting.</returns>
    public bool Cancel(long account)
    {
        var ticket = waiting.Find(each => each.Account == account);
        if (ticket is null)
            return false;
        waiting.Remove(ticket);
        if (ticket.Kind == MatchKind.Raid && parties.TryGetValue(ticket.Key, out var party))
            party.Members.Remove(ticket);
        return true;
    }

    /// <summary>Forms the matches that are due. Runs often, under the gate.</summary>
    public void Tick()
    {
        var now = realm.Clock.GetUtcNow();
        foreach (var gone in waiting.FindAll(ticket => !realm.Presence.IsOnline(ticket.Account)))
            Cancel(gone.Account);
        foreach (var kind in (MatchKind[])[MatchKind.Ladder, MatchKind.Ranked, MatchKind.Code])
            PairDuels(kind, now);
        foreach (var party in parties.Values.ToList())
            GatherParty(party, now);
        GatherArena(now);
    }

    void PairDuels(MatchKind kind, DateTimeOffset now)
    {
        foreach (var group in waiting.Where(ticket => ticket.Kind == kind).GroupBy(ticket => ticket.Key).ToList())
        {
            var queue = new Queue<MatchTicket>(group);
            while (queue.Count >= 2)
                Start(new PvpRoom(realm, kind, [queue.Dequeue(), queue.Dequeue()]));
            if (queue.TryDequeue(out var alone) && kind != MatchKind.Code && now - alone.Since >= CompanyWait)
                Start(new PvpRoom(realm, kind, [alone]));
        }
    }

    /// <summary>Mates join a lone party one at a time, a wait apart; a full party sets out.</summary>
    void GatherParty(GatheringParty party, DateTimeOffset now)
    {
        if (party.Members.Count == 0)
        {
            parties.Remove(party.Key);
            return;
        }
        if (!RaidParty.IsFull(party.Size) && now - party.LastChange >= CompanyWait)
        {
            party.Mates++;
            party.LastChange = now;
        }
        party.Announce(realm.Presence);
        if (!RaidParty.IsFull(party.Size))
            return;
        parties.Remove(party.Key);
        var setOut = party.Members.Take(RaidParty.Size - party.Mates).ToList();
        Start(new RaidRoom(realm, setOut[0].RaidDifficulty, setOut, party.Mates));
        WaitForTheNextParty(party.Members.Skip(setOut.Count));
    }

    /// <summary>
    /// Those who searched for a full party by its code between two looks, who would have made a raid of more than
    /// three, gather the next party of that code.
    /// </summary>
    void WaitForTheNextParty(IEnumerable<MatchTicket> left)
    {
        foreach (var ticket in left)
            PartyOf(ticket).Members.Add(ticket);
    }

    /// <summary>The arena opens when it is full, or once its first player has waited; rivals fill it.</summary>
    void GatherArena(DateTimeOffset now)
    {
        var queue = waiting.FindAll(ticket => ticket.Kind == MatchKind.Survival);
        if (queue.Count == 0)
            return;
        if (queue.Count < DictStatic.survivalMaxPlayerCnt && now - queue[0].Since < CompanyWait)
            return;
        Start(new SurvivalRoom(realm, [.. queue.Take(Math.Max(DictStatic.survivalMaxPlayerCnt, 1))]));
    }

    /// <summary>Opens the room and tells its players where it is.</summary>
    void Start(BattleRoom room)
    {
        foreach (var ticket in room.Tickets)
            waiting.Remove(ticket);
        realm.Battles.Open(room);
        foreach (var ticket in room.Tickets)
            realm.Presence.PeerOf(ticket.Account)?.Send(room.FoundNotice());
    }

    GatheringParty PartyOf(MatchTicket ticket)
    {
        if (!parties.TryGetValue(ticket.Key, out var party))
            parties[ticket.Key] = party = new GatheringParty(ticket.Key, ticket.Since);
        party.LastChange = ticket.Since;
        return party;
    }

    /// <summary>A raid's party while it gathers. Its players hear of each change in its size.</summary>
    sealed class GatheringParty(string key, DateTimeOffset since)
    {
        int announced = 1;

        public string Key { get; } = key;
        public List<MatchTicket> Members { get; } = [];
        public int Mates { get; set; }
        public DateTimeOffset LastChange { get; set; } = since;

        public int Size => Members.Count + Mates;

        public void Announce(Presence presence)
        {
            if (Size == announced)
                return;
            var notice = new VEvent(Size > announced ? eGS_RAID_MATCH_USER_ADD_NOT : eGS_RAID_MATCH_USER_REMOVE_NOT);
            notice.Write().Put(Size);
            announced = Size;
            foreach (var member in Members)
                presence.PeerOf(member.Account)?.Send(notice);
        }
    }
}
