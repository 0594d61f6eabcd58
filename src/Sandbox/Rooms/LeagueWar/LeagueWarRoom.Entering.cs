using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

// Entering: the room's description first, then the player's own unit, which waits out of the arena.
sealed partial class LeagueWarRoom
{
    /// <summary>
    /// Only a member of the guild enters its war: one that has left it, or been expelled, since the war opened is no
    /// longer of the line-up's side, to command it or to be paid.
    /// </summary>
    protected override void CheckEntry(Account account, VEventBuff rest) =>
        Refusal.Unless(account.GuildUid == guildUid, eFRET_ROOM_NOT_PERMISSION);

    /// <summary>The line-up shows whichever hero a member comes with, and the opponents were made for none of them.</summary>
    protected override bool KeepsTheHeroThatEntered => false;

    protected override VCreateUnit Describe(BattlePlayer player, VUnitInfo hero)
    {
        heroes[player.Account] = hero;
        if (Ours.Find(player.Account) is { } member)
        {
            member.isConnected = true;
            (member.unitId, member.lv) = ((byte)hero.idUnit, (byte)DictUnitLevel.CalcExp2Lv(hero.exp).lv);
            arrivals[player.Account] = Ours.IndexOf(member.uid);
            Ours.ElectCommander(uid => IsPlayer(uid) || uid == player.Account);
        }
        return AtPvpStart(new VCreateUnit { nickname = player.Nick, unitInfo = hero }, 0, actived: false);
    }

    protected override VEvent EnterAnswer(BattlePlayer player)
    {
        var answer = new VEvent(EnterRequest + 1);
        answer.Write().Put(Describe());
        return answer;
    }

    VLeagueWarInfo Describe() =>
        new()
        {
            ourLeagueName = Ours.Name,
            oppLeagueName = Theirs.Name,
            commanderUid = Ours.CommanderUid,
            inSelectLineUp = inLineUp,
            determineLineUp = Ours.Determined,
            nextFixedOppenent = theirFighter is { } standing && inLineUp ? standing.Member.nickname : "",
            ourUnitUidInBattle = ourFighter?.Unit.uid ?? -1,
            oppUnitUidInBattle = theirFighter?.Unit.uid ?? -1,
            remainSec = (float)(
                HasStarted ? Math.Max(0, (phaseEnds - Elapsed).TotalSeconds) : FirstLineUp.TotalSeconds
            ),
            scoreInfo = new VLeagueWarScoreInfo
            {
                ourScore = Ours.Score,
                oppScore = Theirs.Score,
                results = [.. Results],
            },
            members = Ours.Members,
        };

    protected override void Greet(BattlePlayer player, VCreateUnit mine)
    {
        base.Greet(player, mine);
        if (Ours.Find(player.Account) is not { } member || !arrivals.Remove(player.Account, out int slot))
            return;
        var notice = new VEvent(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
        notice.Write().Put(member.uid).Put(member.unitId).Put(member.lv).Put(member.pvpRate).Put(slot);
        notice.Write().Put(Ours.CommanderUid == member.uid);
        // The member who arrives hears it too, so that every member's chat says who has joined, itself included.
        Tell(notice);
    }

    protected override void OnLeft(BattlePlayer player)
    {
        if (Ours.Find(player.Account) is not { } member)
            return;
        (member.isConnected, member.isAutoLineUp) = (false, false);
        if (Ours.Next == member && Ours.Determined)
            Ours.Determined = false;
        int slot = Ours.Reseat(member);
        long handedTo = Ours.ElectCommander(IsPlayer) ? Ours.CommanderUid : -1;
        var notice = new VEvent(eBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT);
        notice.Write().Put(member.uid).Put(slot).Put(handedTo);
        Tell(notice);
    }

    protected override void OnReturned(BattlePlayer player) { }

    /// <summary>
    /// The first line-up is counted from the first player's arrival, so that its loading takes none of it. The room's
    /// fighters on the AI fight from the start: no client here ends a duel's opening for them.
    /// </summary>
    protected override void OnStarted() => (phaseEnds, stopAi) = (Elapsed + FirstLineUp, false);

    /// <summary>
    /// A war goes on while its players come and go, but ends when all have been away for long: the guild then has
    /// nobody left to fight, and loses the bouts still to come.
    /// </summary>
    protected override void OnDeserted() => End(Ours);
}
