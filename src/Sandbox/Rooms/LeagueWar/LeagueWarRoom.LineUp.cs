using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

// The commander's line-up, hands and cheers.
sealed partial class LeagueWarRoom
{
    /// <summary>
    /// The most changes of the line-up, moves and confirmations together, that one member makes the room tell everybody
    /// in <see cref="OrderWindow"/>: three a second, more than any commander drags rows or confirms. Past them a change
    /// is refused, and its sender alone told how things stand, so that a commander who sends without pause floods
    /// nobody's link.
    /// </summary>
    public const int MostOrders = 30;

    public static readonly TimeSpan OrderWindow = TimeSpan.FromSeconds(10);
    static readonly byte[] cheers = [10, 20, 30, 40, 50];

    TimeSpan cheeringOpens;

    /// <summary>The members whose hands the room has told of in this line-up.</summary>
    readonly HashSet<long> raisedHands = [];

    /// <summary>The changes of the line-up that each member made the room tell everybody of late.</summary>
    RecentCounts<long> Orders => orders ??= new(MostOrders, OrderWindow, Realm.Clock);

    RecentCounts<long>? orders;

    protected override void ServeOwn(BattlePlayer player, VEvent message)
    {
        var body = message.Read();
        switch (message.m_eEventID)
        {
            case eBS_LEAGUE_WAR_HANDS_UP_REQ:
                RaiseHand(player);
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
    /// A member who waits to fight, and who does not order the line-up itself, volunteers. Everybody sees the hand, the
    /// sender too, whose own row has shown it already. A hand that no row offers, or one raised again in the line-up,
    /// is passed on to its sender alone, so that it cannot flood the room and still ends the sender's wait without a
    /// show of its own.
    /// </summary>
    void RaiseHand(BattlePlayer player)
    {
        var hand = Noticed(eBS_LEAGUE_WAR_HANDS_UP_NOT, body => body.Put(player.Account));
        if (MayRaiseHand(player) && raisedHands.Add(player.Account))
            Tell(hand);
        else
            AnswerRefused(player, eBS_LEAGUE_WAR_HANDS_UP_REQ, hand);
    }

    bool MayRaiseHand(BattlePlayer player) =>
        inLineUp
        && player.Account != Ours.CommanderUid
        && Ours.Find(player.Account) is { victoryCount: < 0, isConnected: true };

    /// <summary>
    /// Only the commander moves, and only members who wait. Every request is answered with the member's slot, so
    /// that the commander's wait ends even when the move was refused or kept inside the range; one that names nobody
    /// of ours has no slot, and is refused. A move that changed the order is told to everybody; one that changed
    /// nothing only to its sender, since a move notice ends the drag that the commander may have begun meanwhile, and
    /// so is one past the commander's <see cref="MostOrders"/>, which moves nobody.
    /// </summary>
    void MoveMember(BattlePlayer player, long uid, int index)
    {
        if (Ours.Find(uid) is not { } member)
        {
            Refuse(player, eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, eFRET_ROOM_USER_NOT_EXISTS);
            return;
        }
        int stood = Ours.IndexOf(uid);
        bool mayMove = MayMove(player, member) && !Orders.IsFull(player.Account);
        int slot = mayMove ? Ours.Move(member, index) : stood;
        var notice = Noticed(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT, body => body.Put(uid).Put(slot));
        if (!mayMove)
            AnswerRefused(player, eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, notice);
        else if (slot == stood)
            player.Peer.Send(notice);
        else
            TellOrder(player, notice);
    }

    /// <summary>The confirmed next fighter stays where it is, or another would fight in its place, unconfirmed.</summary>
    bool MayMove(BattlePlayer player, VLeagueWarMemberInfo member) =>
        inLineUp
        && player.Account == Ours.CommanderUid
        && member.victoryCount < 0
        && member.isConnected
        && !(Ours.Determined && member == Ours.Next);

    /// <summary>
    /// The commander confirms the next fighter, or takes the confirmation back, during the line-up. Anybody else, the
    /// commander once the bout has begun, or one past its <see cref="MostOrders"/>, is told the confirmation that
    /// stands, and alone.
    /// </summary>
    void Confirm(BattlePlayer player, bool determined)
    {
        if (!inLineUp || player.Account != Ours.CommanderUid || Orders.IsFull(player.Account))
        {
            AnswerRefused(player, eBS_LEAGUE_WAR_LINE_UP_REQ, LineUpNotice(Ours.Determined));
            return;
        }
        Ours.Determined = determined;
        TellOrder(player, LineUpNotice(determined));
    }

    /// <summary>Tells everybody of a change of the line-up, which counts toward its sender's orders.</summary>
    void TellOrder(BattlePlayer sender, VEvent notice)
    {
        Orders.Add(sender.Account);
        Tell(notice);
    }

    static VEvent LineUpNotice(bool determined) => Noticed(eBS_LEAGUE_WAR_LINE_UP_NOT, body => body.Put(determined));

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
