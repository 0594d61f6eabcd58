/*
 * Carries a guild war between the battle room and the panel on screen. Requests go out as plain
 * sends; the handlers unpack the room's notices in the order of their fields and pass them to
 * WarPanel. The war's description, in the answer to the entry request, has to arrive first: until
 * LeagueWarInfo.info is set, notices registered with HandleOnceEntered are dropped. The end of the
 * war bypasses the panel and opens a result page.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// A guild war: the line-up, the bouts and the cheering.
partial class VBattleClient
{
    /// <summary>
    /// Looked up afresh for each message, since the world or its panel may be gone; callers then
    /// skip their call.
    /// </summary>
    static LeagueWarInfo? WarPanel => World.single && World.single.leagueWarInfo ? World.single.leagueWarInfo : null;

    public void OnBS_LEAGUE_WAR_ROOM_ENTER_REQ(int nRoomUID, long nAccountUID, short sAuthCode, short sDBIdx) =>
        Send(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, Admission(nRoomUID, nAccountUID, sAuthCode, sDBIdx));

    public void OnBS_LEAGUE_WAR_HANDS_UP_REQ() => Send(eBS_LEAGUE_WAR_HANDS_UP_REQ);

    /// <summary>
    /// A refusal comes back under the id of the move notice, and OnRefused picks it up there.
    /// </summary>
    public void OnBS_LEAGUE_WAR_MOVE_MEMBER_REQ(long uid, int idx) =>
        Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, Body().Put(uid).Put(idx));

    public void OnBS_LEAGUE_WAR_LINE_UP_REQ(bool isDetermine) =>
        Send(eBS_LEAGUE_WAR_LINE_UP_REQ, Body().Put(isDetermine));

    public void OnBS_LEAGUE_WAR_CHEER_UP_REQ(byte cntHearts) =>
        Send(eBS_LEAGUE_WAR_CHEER_UP_REQ, Body().Put(cntHearts));

    void HandleLeagueWar()
    {
        // Not gated, since this answer is what brings the description that the gate waits for.
        Handle(eBS_LEAGUE_WAR_ROOM_ENTER_ACK, OnBS_LEAGUE_WAR_ROOM_ENTER_ACK);
        HandleOnceEntered(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT, OnBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
        HandleOnceEntered(eBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT, OnBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT);
        HandleOnceEntered(eBS_LEAGUE_WAR_HANDS_UP_NOT, OnBS_LEAGUE_WAR_HANDS_UP_NOT);
        HandleOnceEntered(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT, OnBS_LEAGUE_WAR_MOVE_MEMBER_NOT);
        HandleOnceEntered(eBS_LEAGUE_WAR_BATTLE_START_NOT, OnBS_LEAGUE_WAR_BATTLE_START_NOT);
        HandleOnceEntered(eBS_LEAGUE_WAR_LINE_UP_NOT, OnBS_LEAGUE_WAR_LINE_UP_NOT);
        HandleOnceEntered(eBS_LEAGUE_WAR_CHEER_UP_NOT, OnBS_LEAGUE_WAR_CHEER_UP_NOT);
        HandleOnceEntered(eBS_LEAGUE_WAR_BATTLE_RESULT_NOT, OnBS_LEAGUE_WAR_BATTLE_RESULT_NOT);
        // Needs no description, as it goes to a page of its own.
        Handle(eBS_LEAGUE_WAR_COMPLETE_NOT, OnBS_LEAGUE_WAR_COMPLETE_NOT);
    }

    /// <summary>A move that the room refused, with its text shown, ends the commander's wait for it.</summary>
    protected override void OnRefused(EEventID answer)
    {
        // The base call must stay: it reports a refused room entry to the host as a lost
        // connection.
        base.OnRefused(answer);
        if (answer == eBS_LEAGUE_WAR_MOVE_MEMBER_NOT)
            WarPanel?.OnMoveRefused();
    }

    /// <summary>Registers a notice that makes no sense before the war's description has arrived.</summary>
    void HandleOnceEntered(EEventID notice, Action<VEventBuff> handler) =>
        Handle(
            notice,
            body =>
            {
                // Tested when a notice arrives, not when it is registered, so notices start to
                // pass once the description is there. Earlier ones are not kept.
                if (LeagueWarInfo.info)
                    handler(body);
                else
                    Log.Warning($"Ignore too early pack '{notice}'");
            }
        );

    static void OnBS_LEAGUE_WAR_ROOM_ENTER_ACK(VEventBuff body)
    {
        var war = body.Get<VLeagueWarInfo>();
        WarPanel?.Initialize(war);
        Log.Info(nameof(OnBS_LEAGUE_WAR_ROOM_ENTER_ACK));
    }

    static void OnBS_LEAGUE_WAR_CONNECT_MEMBER_NOT(VEventBuff body)
    {
        body.Get(out long uid).Get(out byte heroId).Get(out byte level).Get(out byte pvpRate);
        body.Get(out int index).Get(out bool isCommander);
        // The panel takes the index second, though it is read fifth.
        WarPanel?.OnConnectMember(uid, index, heroId, level, pvpRate, isCommander);
    }

    static void OnBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT(VEventBuff body)
    {
        body.Get(out long uid).Get(out int index).Get(out long newCommander);
        WarPanel?.OnDisconnectMember(uid, index, newCommander);
    }

    static void OnBS_LEAGUE_WAR_HANDS_UP_NOT(VEventBuff body) => WarPanel?.OnHandsUpMember(body.Get<long>());

    static void OnBS_LEAGUE_WAR_MOVE_MEMBER_NOT(VEventBuff body)
    {
        body.Get(out long uid).Get(out int index);
        WarPanel?.OnMoveMember(uid, index);
    }

    static void OnBS_LEAGUE_WAR_BATTLE_START_NOT(VEventBuff body)
    {
        body.Get(out long fighter).Get(out int ourUnit).Get(out int theirUnit);
        // The panel learns whether this player fights: with account 7, fighter 7 gives true and
        // fighter 9 false. The length comes from BoutLength, not from the message.
        WarPanel?.OnStartBattle(fighter == AccountData.AccountUID, ourUnit, theirUnit, BoutLength.Seconds);
    }

    /// <summary>
    /// An empty body counts as confirmed, and the size test keeps Get from running on it; otherwise
    /// the flag decides.
    /// </summary>
    static void OnBS_LEAGUE_WAR_LINE_UP_NOT(VEventBuff body) =>
        WarPanel?.OnLineUpConfirmFromServer(body.GetSize() == 0 || body.Get<bool>());

    static void OnBS_LEAGUE_WAR_CHEER_UP_NOT(VEventBuff body)
    {
        body.Get(out long sender).Get(out byte current).Get(out int receiverUnit).Get(out byte amounts);
        body.Get(out bool ours).Get(out string senderNick).Get(out byte senderHeroId);
        WarPanel?.OnHeartsFly(sender, senderNick, senderHeroId, receiverUnit, current, amounts, ours);
    }

    static void OnBS_LEAGUE_WAR_BATTLE_RESULT_NOT(VEventBuff body)
    {
        body.Get(out long fighter).Get(out sbyte victories).Get(out byte ourScore).Get(out byte theirScore);
        var result = body.Get<VLeagueWarBattleResult>();
        WarPanel?.OnBattleResult(fighter, victories, result, ourScore, theirScore);
    }

    static void OnBS_LEAGUE_WAR_COMPLETE_NOT(VEventBuff body)
    {
        var outcome = body.Get<VLeagueWarCompleteInfo>();
        // While this page exists, StallWatch treats the war as decided and stops its pings.
        PageMgr.Add<PageLeagueWarResult>()?.Set(outcome);
    }
}
