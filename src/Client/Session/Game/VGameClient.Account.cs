/*
 * Sends the account requests and applies their answers to AccountData and the open pages.
 * HandleAccount binds the answers to their handlers. The periodic update stores the seconds until
 * the next day, and the next-day handler reads that timer to decide whether another update is due.
 * The four platform links end in OnAccountLinked, and a resumed session passes through
 * OnGS_RECONNECTION_CHECK_ACK, which also clears the matching state.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The account itself: its name, its periodic updates, linking it, moving it and resuming it.
partial class VGameClient
{
    /// <summary>
    /// Passed to the page that shows the export code when it is opened from the server's answer.
    /// </summary>
    const float TransferPagePlaneDistance = 100;

    public void OnGS_NICK_CREATE_REQ(string strNick) => Send(eGS_NICK_CREATE_REQ, Body().Put(strNick));

    public void OnGS_TUTO_ACCOUNT_UPDATE_REQ(long nTuto) => Send(eGS_TUTO_ACCOUNT_UPDATE_REQ, Body().Put(nTuto));

    public void OnGS_NEXT_DAY_INIT_DATA_UPDATE_REQ() => Send(eGS_NEXT_DAY_INIT_DATA_UPDATE_REQ);

    public void OnGS_DATA_UPDATE_REQ() => Send(eGS_DATA_UPDATE_REQ);

    public void OnGS_NATIVE_CODE_CHANGE_REQ(byte nativeCode) =>
        Send(eGS_NATIVE_CODE_CHANGE_REQ, Body().Put(nativeCode));

    public void OnGS_RECONNECTION_CHECK_REQ(int nReconnectValue, long accountUid) =>
        Send(eGS_RECONNECTION_CHECK_REQ, Body().Put(nReconnectValue).Put(accountUid));

    public void OnGS_ACCOUNT_EXPORT_REQ() => Send(eGS_ACCOUNT_EXPORT_REQ);

    public void OnGS_ACCOUNT_EXPORT_CANCEL_REQ() => Send(eGS_ACCOUNT_EXPORT_CANCEL_REQ);

    public void OnGS_ACCOUNT_IMPORT_REQ(string strExportCode) =>
        Send(eGS_ACCOUNT_IMPORT_REQ, Body().Put(strExportCode));

    public void OnGS_GUEST_TO_GOOGLE_REQ(string strIdToken) => Send(eGS_GUEST_TO_GOOGLE_REQ, Body().Put(strIdToken));

    /// <summary>
    /// The fields go out in parameter order, with the timestamp as an unsigned 64-bit value, so
    /// reordering the Put calls changes what the server reads.
    /// </summary>
    public void OnGS_GUEST_TO_GAMECENTER_REQ(
        string strMail,
        string strIdToken,
        string strIOSPublicKeyUrl,
        ulong ulIOSTimestamp,
        string strIOSSalt
    ) =>
        Send(
            eGS_GUEST_TO_GAMECENTER_REQ,
            Body().Put(strMail).Put(strIdToken).Put(strIOSPublicKeyUrl).Put(ulIOSTimestamp).Put(strIOSSalt)
        );

    public void OnGS_GUEST_TO_QUORLANE_REQ(string strIdToken) =>
        Send(eGS_GUEST_TO_QUORLANE_REQ, Body().Put(strIdToken));

    public void OnGS_GUEST_TO_APPLE_REQ(string strId) => Send(eGS_GUEST_TO_APPLE_REQ, Body().Put(strId));

    /// <summary>
    /// An answer reaches its handler only through this table, so a new request with an answer needs
    /// a line here as well.
    /// </summary>
    void HandleAccount()
    {
        Handle(eGS_NICK_CREATE_ACK, OnGS_NICK_CREATE_ACK);
        Handle(eGS_TUTO_ACCOUNT_UPDATE_ACK, OnGS_TUTO_ACCOUNT_UPDATE_ACK);
        Handle(eGS_NEXT_DAY_INIT_DATA_UPDATE_ACK, OnGS_NEXT_DAY_INIT_DATA_UPDATE_ACK);
        Handle(eGS_DATA_UPDATE_ACK, OnGS_DATA_UPDATE_ACK);
        Handle(eGS_NATIVE_CODE_CHANGE_ACK, OnGS_NATIVE_CODE_CHANGE_ACK);
        Handle(eGS_RECONNECTION_CHECK_ACK, OnGS_RECONNECTION_CHECK_ACK);
        Handle(eGS_ACCOUNT_EXPORT_ACK, OnGS_ACCOUNT_EXPORT_ACK);
        Handle(eGS_ACCOUNT_EXPORT_CANCEL_ACK, OnGS_ACCOUNT_EXPORT_CANCEL_ACK);
        Handle(eGS_ACCOUNT_IMPORT_ACK, OnGS_ACCOUNT_IMPORT_ACK);
        Handle(eGS_FORCE_USER_EXIT_NOT, OnGS_FORCE_USER_EXIT_NOT);
        Handle(eGS_GUEST_TO_GOOGLE_ACK, OnGS_GUEST_TO_GOOGLE_ACK);
        Handle(eGS_GUEST_TO_GAMECENTER_ACK, OnGS_GUEST_TO_GAMECENTER_ACK);
        Handle(eGS_GUEST_TO_QUORLANE_ACK, OnGS_GUEST_TO_QUORLANE_ACK);
        Handle(eGS_GUEST_TO_APPLE_ACK, OnGS_GUEST_TO_APPLE_ACK);
    }

    static void OnGS_NICK_CREATE_ACK(VEventBuff body)
    {
        string nick = body.Get<string>();
        AccountData.Nick = nick;
        PageMgr.Remove<PageWaiting>();
        // The name is also pushed into the character selection page, but only if that page is
        // open. AccountData has it either way.
        Page.Obj<PageSelectCharacter>()?.nickname.Value = nick;
    }

    static void OnGS_TUTO_ACCOUNT_UPDATE_ACK(VEventBuff body) => AccountData.TutoAccount = body.Get<ulong>();

    /// <summary>
    /// The daily missions are asked for each time, while the full update is asked for only when its
    /// timer has run down. With 0 seconds left both requests go out; with 1 or more only the
    /// missions do. This handler is not static because it sends requests itself.
    /// </summary>
    void OnGS_NEXT_DAY_INIT_DATA_UPDATE_ACK()
    {
        OnGS_MISSION_DAILY_LIST_REQ(false);
        if (RemainTime.Get(RemainTime.EType.eInitDataUpdate) < 1)
            OnGS_DATA_UPDATE_REQ();
    }

    static void OnGS_DATA_UPDATE_ACK(VEventBuff body)
    {
        // The reads follow the order of the fields in the body, so none may be moved, dropped or
        // added alone. All of them finish before the first value is applied, so a body that fails
        // to read leaves the account data as it was.
        body.Get(out int secondsToNextDay);
        var alarms = body.Get<Dictionary<byte, bool>>();
        body.Get(out int guildWarSeconds);
        var hotTimes = body.Get<List<VEventHotTime>>();
        var rentedEquipment = body.Get<Dictionary<long, VPeriodItem>>();
        var rentedCostumes = body.Get<Dictionary<long, VPeriodItem>>();
        var expiredEquipment = body.Get<List<long>>();
        var expiredCostumes = body.Get<List<long>>();
        var roulette = body.Get<VDurerivInfo>();

        // Restarts the timer that OnGS_NEXT_DAY_INIT_DATA_UPDATE_ACK checks.
        RemainTime.Set(RemainTime.EType.eInitDataUpdate, secondsToNextDay);
        AccountData.CaptainWarRemainSec = guildWarSeconds;
        AccountData.SetAlarmDataUpdate(alarms);
        AccountData.RefreshHotTime(hotTimes);
        // Rented and expired items go in together, equipment before costumes in both pairs. The
        // arguments of each pair share a type, so the compiler would not notice a swap.
        AccountData.RefreshPeriodEquipAndCostume(rentedEquipment, rentedCostumes, expiredEquipment, expiredCostumes);
        AccountData.LuckyRouletteStep = roulette.step;
        AccountData.LuckyRouletteRemainSec = roulette.remainSec;
    }

    /// <summary>
    /// The answer carries one byte, which is read and dropped; no client state changes.
    /// </summary>
    static void OnGS_NATIVE_CODE_CHANGE_ACK(VEventBuff body) => body.Get(out byte _);

    /// <summary>
    /// The result goes to the rescue page and to the login flag alike, so a failed resume also
    /// marks the account as not logged in. The matching state is cleared in both cases.
    /// </summary>
    static void OnGS_RECONNECTION_CHECK_ACK(VEventBuff body)
    {
        body.Get(out bool success);
        Log.Info(STR.GREEN("Rescue Step : Quick Login " + (success ? "Success" : "Fail")));
        PageNetRescue.loginPass = success;
        ForgetMatching();
        AccountData.logined = success;
    }

    static void OnGS_ACCOUNT_EXPORT_ACK(VEventBuff body)
    {
        body.Get(out string code);
        // The code from the server is shown on a newly added page, and cancelling the export
        // removes that page again.
        PageMgr.Add<PageChangeAccount>()?.Set(true, code, TransferPagePlaneDistance);
    }

    static void OnGS_ACCOUNT_EXPORT_CANCEL_ACK() => PageMgr.Remove<PageChangeAccount>();

    /// <summary>
    /// The import was started from the page, so the answer only tells an open page to finish. With
    /// the page closed nothing happens.
    /// </summary>
    static void OnGS_ACCOUNT_IMPORT_ACK() => Page.Obj<PageChangeAccount>()?.CompleteImport();

    static void OnGS_FORCE_USER_EXIT_NOT()
    {
        if (Net.single)
        {
            // The flag is raised before the three connections are dropped, so it is already set
            // while they close.
            Net.disconnectFromUser = true;
            Net.single.DisconnectGameClient();
            Net.single.DisconnectWorldClient();
            Net.single.DisconnectChatClient();
        }
        // A message box that is already open is removed first, so the notice takes its place. Its
        // action is to quit the application.
        PageMgr.Remove<PageMsgBox>();
        PageMgr
            .Add<PageMsgBox>()
            ?.SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get("TEXT_INSPECTION"), ThisApp.AppQuit, true);
    }

    static void OnGS_GUEST_TO_GOOGLE_ACK(VEventBuff body) => OnAccountLinked(body);

    static void OnGS_GUEST_TO_GAMECENTER_ACK(VEventBuff body) => OnAccountLinked(body);

    static void OnGS_GUEST_TO_QUORLANE_ACK(VEventBuff body) => OnAccountLinked(body);

    static void OnGS_GUEST_TO_APPLE_ACK(VEventBuff body) => OnAccountLinked(body);

    /// <summary>Every platform's link answers alike: the new sign-in id, and whether it had a game account already.</summary>
    static void OnAccountLinked(VEventBuff body)
    {
        // Both values are read before either is used. An id that already had a game account is
        // reported to SocialConnect as an error code, although the request itself was answered
        // normally, and loginUID is replaced in both cases.
        body.Get(out string signInId).Get(out bool alreadyLinked);
        AccountData.loginUID = signInId;
        SocialConnect.ReceivePacket(alreadyLinked ? VError.eFRET_ACCOUNT_ALREADY_EXIST : VError.eFRET_OK);
    }

    /// <summary>The server keeps no search for a match across a new start.</summary>
    static void ForgetMatching()
    {
        // Both the search state and the raid boss repeat have to go, since either one would
        // describe a search the server no longer knows.
        Matching.state = Matching.State.Free;
        PageRaidBoss.repeating = false;
    }
}
