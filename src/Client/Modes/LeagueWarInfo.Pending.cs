/*
 * Declares the calls by which a guild war reports members coming, moving and leaving, and the
 * start, hearts and result of a bout. The method bodies are empty, so a call returns without
 * changing anything.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class LeagueWarInfo : Component
{
    public bool firstToggleUi;

    /// <summary>
    /// Constant false, so a caller that tests it takes the branch for no line-up selection.
    /// </summary>
    public static bool inSelectLineUp => false;

    public void OnToggleUI() { }

    public void OnContinueBattle() { }

    /// <summary>
    /// Static, so it belongs to no single component; null until assigned.
    /// </summary>
    public static VLeagueWarInfo? info;

    public void Initialize(VLeagueWarInfo war) { }

    public void OnConnectMember(long uid, int idx, byte unitId, byte lv, byte pvpRate, bool thisIsCommander) { }

    public void OnDisconnectMember(long uid, int idx, long newCommanderUid) { }

    public void OnHandsUpMember(long uid) { }

    public void OnMoveMember(long uid, int idx) { }

    public void OnStartBattle(bool isMyFight, int ourUnitUid, int oppUnitUid, float remainSec) { }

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
