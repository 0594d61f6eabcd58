using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

/// <summary>The cube arena: the players who were matched, and rivals for an arena that would be too empty.</summary>
[Pending]
sealed class SurvivalRoom(Realm realm, IReadOnlyList<MatchTicket> tickets)
    : BattleRoom(realm, tickets, "", FightType.FreeForAll, UniversalContents.Survival)
{
    public override EEventID EnterRequest => eBS_SURVIVAL_ROOM_ENTER_REQ;

    public override VEvent FoundNotice()
    {
        var notice = new VEvent(eGS_SURVIVAL_MATCH_OK_NOT);
        notice.Write().Put((byte)0).Put(ProtocolServer.Host).Put((ushort)Realm.Options.PublicPorts.Battle).Put(Uid);
        return notice;
    }

    protected override VCreateUnit Describe(BattlePlayer player, VUnitInfo hero) =>
        new() { nickname = player.Nick, unitInfo = hero };
}
