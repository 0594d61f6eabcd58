/*
 * Picks at most one notice a call, in a fixed order: new attendance, attendance, then the package
 * notice. If none is due, a repeated play may go on. OnChangePageCount starts the choice when no
 * page is left and no SceneChanger exists, and the flags in AccountData keep a notice from being
 * chosen twice.
 */
namespace Tarnvale.Client.Hud;

// What opens by itself in town. Each time that the last page closes, the next notice has its turn.
partial class PageBattle
{
    static bool MayShowNotice =>
        !Obj<PageWaiting>()
        && !Obj<PageTalk>()
        && !TutorialMgr.isRun()
        && Net.single
        && Net.worldClient is { netType: ENetType.eTS };

    static bool NewAttendanceIsDue =>
        AccountData.isAttendNewOpen
        && !AccountData.isFirstNewAttendOpen
        && !AccountData.isNewAttendRewardReceipt
        && !Obj<PageAttendanceNew>();

    /// <summary>
    /// Due while either of the two rewards is outstanding; both must be received to rule it out.
    /// </summary>
    static bool AttendanceIsDue =>
        !(AccountData.isAttendRewardReceipt && AccountData.isAccureAttendRewardReceipt)
        && !AccountData.isFirstAttendOpen
        && !Obj<PageAttendance>();

    static bool PackageNoticeIsDue =>
        !AccountData.isFirstPackageNotice && AssetMgr.obj.ExistUI(nameof(PagePackageNotice));

    public override void OnChangePageCount(int curCount)
    {
        if (curCount < 1 && !SceneChanger.single)
            OnShowFirstPage();
    }

    public void OnShowFirstPage()
    {
        if (!MayShowNotice)
            return;
        if (NewAttendanceIsDue)
        {
            // Marked before the request goes out, so that another page closing in the meantime
            // does not send it again.
            AccountData.isFirstNewAttendOpen = true;
            VGameClient.Obj.OnGS_ATTEND_NEW_LIST_REQ();
        }
        else if (AttendanceIsDue)
        {
            AccountData.isFirstAttendOpen = true;
            VGameClient.Obj.OnGS_ATTEND_LIST_REQ();
        }
        else if (PackageNoticeIsDue)
        {
            AccountData.isFirstPackageNotice = true;
            Add<PagePackageNotice>();
        }
        else
            PageRepeat.ContinueIfRepeating();
    }
}
