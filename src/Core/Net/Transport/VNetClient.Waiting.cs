/*
 * Decides by event ID when the player is held at a waiting page and when the wait ends. SendEvt
 * asks for the page once an event has gone out, so a reliable event that fails to send opens none.
 * Dispatch ends waits before it runs the handler or reports a failure, so a request sent from
 * there can open a page that stays. Nothing pairs an answer with its request: both sets list
 * exceptions, and an ID in neither opens a page when sent and closes one when received.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Which events open the waiting page, and which end the wait.
public abstract partial class VNetClient
{
    /// <summary>
    /// A new event that gets no answer belongs here, or its page stays until some unlisted event is
    /// dispatched.
    /// </summary>
    private static readonly HashSet<EEventID> dontWaits =
    [
        ePing_REQ,
        eSleepAwake_NOT,
        eTS_TOWN_ENTER_REQ,
        eCS_LOGIN_REQ,
        eGS_DATA_UPDATE_REQ,
        eGS_NEXT_DAY_INIT_DATA_UPDATE_REQ,
        eEIT_HEARTBIT_NOT,
        eGS_TUTO_ACCOUNT_UPDATE_REQ,
        eGS_TUTO_UNIT_UPDATE_REQ,
        eChangeButton_NOT,
        eChangePad_NOT,
        eIamReady_NOT,
        eReadyLog_NOT,
        eBS_PVP_ROOM_ENTER_REQ,
        eBS_RAID_ROOM_ENTER_REQ,
        eBS_SURVIVAL_ROOM_ENTER_REQ,
        eBS_LEAGUE_WAR_ROOM_ENTER_REQ,
        eSkip_NOT,
        eAiMoving_NOT,
        eActivateAi_NOT,
        eGodMode_NOT,
        eAreaChat_NOT,
        eAutoPlay_NOT,
        eCS_SERVER_CHAT_REQ,
        eCS_WHISPER_CHAT_REQ,
        eGS_UNIT_DISCONNECT_NOT,
        eSurvivalRevive_NOT,
        eGS_MALEK_SPECIAL_SHOT_REQ,
        eCS_GUILD_CHAT_NOT,
        eBS_LEAGUE_WAR_CHEER_UP_REQ,
        eGS_NATIVE_CODE_CHANGE_REQ,
        eCostumeOn_NOT,
        eCostumeOff_NOT,
        eEquipOn_NOT,
        eEquipOff_NOT,
    ];

    /// <summary>
    /// The range goes by numeric value, so an ID numbered between its two ends joins the set
    /// without being named.
    /// </summary>
    private static readonly HashSet<EEventID> dontRemoveWaits =
    [
        .. Enum.GetValues<EEventID>().Where(id => id is >= ePing_NOT and <= eReadyLog_NOT),
        eUnitAdd_NOT,
        eUnitRemove_NOT,
        eChangePad_NOT,
        eChangeButton_NOT,
        eActionChanged_NOT,
        ePing_ACK,
        eUnitRevived_NOT,
        eYouCanStart_NOT,
        eStartUDP_NOT,
        eCostumeOn_NOT,
        eCostumeOff_NOT,
        eGS_RAID_MATCH_USER_ADD_NOT,
        eGS_RAID_MATCH_USER_REMOVE_NOT,
        eGS_RAID_MATCH_OK_NOT,
        eGS_SURVIVAL_MATCH_OK_NOT,
        eBS_PVP_NORMAL_FINISH_NOT,
        eBS_PVP_RANK_FINISH_NOT,
        eBS_PVP_CODE_FINISH_NOT,
        eBS_REMAIN_TIME_SYNC_NOT,
        eBS_RAID_SUCCESS_NOT,
        eBS_RAID_FAILED_NOT,
        eBS_RAID_UNITS_INFO_NOT,
        eBS_SURVIVAL_EXIT_NOT,
        eCS_SERVER_CHAT_NOT,
        eCS_WHISPER_CHAT_NOT,
        eCS_GUILD_CHAT_NOT,
        eCS_SYSTEM_CHAT_NOT,
        eCS_CONGRATULATION_NOTICE_NOT,
        eCS_ALL_NOTICE_NOT,
    ];

    public bool isSceneChangerWaitPacket => Host.IsOverlayWaiting;

    /// <summary>Whether sending that event opens no waiting page.</summary>
    public bool IsDontWait(EEventID id) => dontWaits.Contains(id) || Host.IsRescuing;

    /// <summary>Whether that event comes unasked, and so is not the answer that anybody waits for.</summary>
    public static bool IsDontRemoveWaits(EEventID id) => dontRemoveWaits.Contains(id);

    private void OpenWaitingPageFor(EEventID request)
    {
        // A waiting overlay already covers the request, so no page is added to it.
        if (!IsDontWait(request) && !isSceneChangerWaitPacket && !Host.IsLoadTest)
            Host.OpenWaitingPage(request);
    }

    private void EndWaitsWith(VEvent evt)
    {
        if (IsDontRemoveWaits(evt.m_eEventID))
            return;

        Host.CloseWaitingPage();
        // Events on an eCS connection close the page but leave the overlay waiting.
        if (isSceneChangerWaitPacket && m_eNetType != ENetType.eCS)
            Host.EndOverlayWait(failed: !evt.IsOK());
    }
}
