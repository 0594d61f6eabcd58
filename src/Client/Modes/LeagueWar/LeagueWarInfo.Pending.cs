/*
 * Gives the signatures by which the room's events reach the panel, under a Pending mark and with
 * empty bodies, so these versions change no state; members are named by their long uid and slots
 * by an int index.
 */
namespace Tarnvale.Client.Modes;

// The line-up, the cheering and the scores.
[Pending]
partial class LeagueWarInfo
{
    public void OnConnectMember(long uid, int idx, byte unitId, byte lv, byte pvpRate, bool thisIsCommander) { }

    public void OnDisconnectMember(long uid, int idx, long newCommanderUid) { }

    public void OnHandsUpMember(long uid) { }

    public void OnMoveMember(long uid, int idx) { }

    public void OnLineUpConfirmFromServer(bool determined) { }

    public void OnHeartsFly(
        long senderUid,
        string senderNick,
        short senderUnitId,
        int receiverUnitUid,
        byte current,
        byte amounts,
        bool isOurs
    ) { }

    public void OnBattleResult(
        long ourFighterUid,
        sbyte ourVictoryCnt,
        VLeagueWarBattleResult scoreResult,
        byte ourScore,
        byte oppScore
    ) { }
}
