namespace Tarnvale.Sandbox;

/// <summary>
/// One guild's side of a war: its members in line-up order, who commands it, and the standing winner. Only the
/// room's thread uses it. The order is kept as the clients see it: those who have fought stay where they fought, and
/// a move can only reorder the members who still wait, down to the last one who is here.
/// </summary>
sealed class LeagueWarSide(string name, List<VLeagueWarMemberInfo> members)
{
    public string Name { get; } = name;

    public List<VLeagueWarMemberInfo> Members { get; } = members;

    public long CommanderUid { get; set; } = -1;

    /// <summary>The next fighter's move is confirmed by the commander.</summary>
    public bool Determined { get; set; }

    public byte Score { get; set; }

    public VLeagueWarMemberInfo? Find(long uid) => Members.Find(member => member.uid == uid);

    public int IndexOf(long uid) => Members.FindIndex(member => member.uid == uid);

    /// <summary>The first member who has not fought, or the standing winner: who fights next.</summary>
    public VLeagueWarMemberInfo? Next => Members.Find(LeagueWarLineUp.FightsNext);

    /// <summary>The range of slots that a waiting member may be moved to.</summary>
    public (int First, int Last) Movable
    {
        get
        {
            int first = Members.FindIndex(member => member.victoryCount < 0);
            if (first < 0)
                first = Members.Count;
            if (Determined)
                first++;
            int last = Members.FindLastIndex(member => member.isConnected);
            return (first, Math.Max(first, last));
        }
    }

    /// <summary>Moves a waiting member to the slot asked for, kept inside the range it may go to; the slot it took.</summary>
    public int Move(VLeagueWarMemberInfo member, int index)
    {
        var (first, last) = Movable;
        int slot = Math.Clamp(index, Math.Min(first, Members.Count - 1), Math.Min(last, Members.Count - 1));
        Members.Remove(member);
        Members.Insert(slot, member);
        return slot;
    }

    /// <summary>A member who leaves before fighting goes behind those who wait and are here. The slot it took.</summary>
    public int Reseat(VLeagueWarMemberInfo member)
    {
        if (member.victoryCount >= 0 && !member.isAutoLineUp)
            return Members.IndexOf(member);
        Members.Remove(member);
        int slot = Members.FindLastIndex(other => other.isConnected && other.victoryCount < 0) + 1;
        slot = Math.Max(slot, Members.FindLastIndex(other => other.victoryCount >= 0 && !other.isAutoLineUp) + 1);
        Members.Insert(slot, member);
        return slot;
    }

    /// <summary>
    /// Hands command to the member who is here and ranks highest, real players before the guild's others and then by
    /// grade, so that the master commands whenever it is there; a commander who is here keeps it against an equal.
    /// When nobody is here, the commander stays. Whether it changed.
    /// </summary>
    public bool ElectCommander(Func<long, bool> isPlayer)
    {
        (bool Player, byte Grade) Rank(VLeagueWarMemberInfo member) => (isPlayer(member.uid), member.grade);
        var best = Members
            .Where(member => member.isConnected)
            .OrderByDescending(member => Rank(member))
            .FirstOrDefault();
        if (best is null || best.uid == CommanderUid)
            return false;
        if (Find(CommanderUid) is { isConnected: true } current && Rank(current).CompareTo(Rank(best)) >= 0)
            return false;
        CommanderUid = best.uid;
        return true;
    }

    /// <summary>
    /// Every member who is here, but the fighter, earns hearts, never above the most one may hold. The hearts that
    /// each one gained, which are fewer than the bonus for a member who holds nearly the most.
    /// </summary>
    public List<(long Uid, int Gained)> GiveHearts(long fighter, int bonus)
    {
        List<(long, int)> gains = [];
        foreach (var member in Members.Where(member => LeagueWarHearts.Earns(member, fighter)))
        {
            byte held = member.heartCnt;
            member.heartCnt = LeagueWarHearts.Added(held, bonus);
            gains.Add((member.uid, member.heartCnt - held));
        }
        return gains;
    }

    /// <summary>The fighter's chain goes on after a win while it is here, and ends otherwise.</summary>
    public void Count(VLeagueWarMemberInfo fighter, bool won)
    {
        if (fighter.victoryCount < 0)
            fighter.victoryCount = 0;
        if (won)
            fighter.victoryCount++;
        fighter.isAutoLineUp = won && fighter.isConnected;
    }

    /// <summary>Nobody is left to fight.</summary>
    public bool IsSpent => Next is null;
}
