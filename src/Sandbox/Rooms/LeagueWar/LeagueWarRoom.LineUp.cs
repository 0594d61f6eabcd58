using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

// The commander's line-up, hands and cheers.
sealed partial class LeagueWarRoom
{
    static readonly byte[] cheers = [10, 20, 30, 40, 50];

    TimeSpan cheeringOpens;

    protected override void ServeOwn(BattlePlayer player, VEvent message)
    {
        var body = message.Read();
        switch (message.m_eEventID)
        {
            case eBS_LEAGUE_WAR_HANDS_UP_REQ when inLineUp && Ours.Find(player.Account) is not null:
                Tell(Noticed(eBS_LEAGUE_WAR_HANDS_UP_NOT, body => body.Put(player.Account)));
                break;
            case eBS_LEAGUE_WAR_MOVE_MEMBER_REQ:
                body.Get(out long uid).Get(out int index);
                MoveMember(player, uid, index);
                break;
            case eBS_LEAGUE_WAR_LINE_UP_REQ:
                Confirm(player, body.Get<bool>());
                break;
            case eBS_LEAGUE_WAR_CHEER_UP_REQ:
                Cheer(player, body.Get<byte>());
                break;
            default:
                base.ServeOwn(player, message);
                break;
        }
    }

    /// <summary>
    /// Only the commander moves, and only members who wait. Every request is answered with the member's slot, so
    /// that the commander's wait ends even when the move was refused or kept inside the range.
    /// </summary>
    void MoveMember(BattlePlayer player, long uid, int index)
    {
        if (Ours.Find(uid) is not { } member)
            return;
        int slot = Ours.IndexOf(uid);
        if (inLineUp && player.Account == Ours.CommanderUid && member.victoryCount < 0 && member.isConnected)
            slot = Ours.Move(member, index);
        Tell(Noticed(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT, body => body.Put(uid).Put(slot)));
    }

    void Confirm(BattlePlayer player, bool determined)
    {
        if (!inLineUp || player.Account != Ours.CommanderUid)
            return;
        Ours.Determined = determined;
        Tell(Noticed(eBS_LEAGUE_WAR_LINE_UP_NOT, body => body.Put(determined)));
    }

    /// <summary>A member who watches spends hearts on the fighter, once the guild's last cheer has cooled down.</summary>
    void Cheer(BattlePlayer player, byte hearts)
    {
        if (
            inLineUp
            || ourFighter is not { } fighter
            || Ours.Find(player.Account) is not { } sender
            || sender == fighter.Member
            || !cheers.Contains(hearts)
            || sender.heartCnt < hearts
            || Elapsed < cheeringOpens
        )
            return;
        sender.heartCnt -= hearts;
        cheeringOpens = Elapsed + TimeSpan.FromSeconds(DictStatic.leagueWarSendHeartCoolTime);
        fighter.Unit.CheerUp(hearts);
        Tell(
            Noticed(
                eBS_LEAGUE_WAR_CHEER_UP_NOT,
                body =>
                    body.Put(sender.uid)
                        .Put(sender.heartCnt)
                        .Put(fighter.Unit.uid)
                        .Put(hearts)
                        .Put(true)
                        .Put(sender.nickname)
                        .Put(sender.unitId)
            )
        );
    }
}
