/*
 * Fills two boards side by side, a few hundredths of a second between elements, and keeps the
 * waiting object up until both are filled. The base page calls Setting once for each kind of
 * board, and each call starts its own routine. Later changes arrive through the callbacks that
 * Setting puts into the shared data: a cumulative change runs that board's routine again, while a
 * reset only refreshes the common elements already made.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The common or the come-back board of days, beside the board of all the days attended.</summary>
public sealed class PageAttendance : PageBaseAttendance
{
    const int MAX_ATTEND_CNT = 15;
    const float ElementGap = 0.05f;

    [Authored]
    SceneObject objBoard;

    [Authored]
    SceneObject objWaiting;

    [Authored]
    UIRect rtCumulContent;

    [Authored]
    AttendanceElt objAttendanceCumulElt;

    [Authored]
    Text textCurAccure;

    [Authored]
    Text textEndDay;

    /// <summary>Only the common board can be started again.</summary>
    [Authored]
    SceneObject objReset;

    /// <summary>
    /// Set at the end of their routines and not cleared again, so a later refill does not bring the
    /// waiting object back.
    /// </summary>
    bool isCompleteAttend;
    bool isCompleteAttendAccure;

    public void OnReset()
    {
        var box = PageMgr.AddHighPriorityMsgBox();
        box.SetYesNo(
            STR.Get("UI1135"),
            STR.Get("UI1136", CommonUI.Amount(EItemType.CubicCash, DictStatic.attendanceResetCubic)),
            () => _FinishReset(box)
        );
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eAttend;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        // Has to come before the base call, which may set Data to null and leave nothing to
        // unsubscribe from.
        Data?.onRefreshAttendReset -= _OnRefreshAttendReset;
        Data?.onRefreshAttendAccure -= _OnRefreshAttendAccure;
        base.OnDestroyed();
    }

    protected override void Setting(AttendData data, byte type)
    {
        (data.onRefreshAttendReset, data.onRefreshAttendAccure) = (_OnRefreshAttendReset, _OnRefreshAttendAccure);
        // The cumulative board needs its totals; without them its routine does not start, and the
        // waiting object stays.
        if ((EAttendType)type is EAttendType.eCommon or EAttendType.eComeBack)
            StartRoutine(_CreateAttendList(type));
        else if ((EAttendType)type == EAttendType.eCumulative && data.GetAttendAccureInfo() is { } total)
            StartRoutine(_CreateAccureList(total));
    }

    static void _FinishReset(PageMsgBox box)
    {
        // The balance is compared after the yes press, and an amount equal to the price is enough.
        // The board itself changes only when the data reports the reset.
        box.ClosePage();
        if (AccountData.GetItemCount(EItemType.CubicCash) < DictStatic.attendanceResetCubic)
            SystemMsg.Add(CommonUI.NotEnoughCubics(EItemType.CubicCash, DictStatic.attendanceResetCubic));
        else
            VGameClient.Obj.OnGS_ATTEND_RESET_REQ();
    }

    IEnumerator _CreateAttendList(byte type)
    {
        objReset.SetActive(type == (byte)EAttendType.eCommon);
        // Fifteen days at 0.05 seconds each take about 0.75 seconds to appear.
        foreach (var day in DictAttendance.GetListOrderByDate(type).Take(MAX_ATTEND_CNT))
        {
            ShowDay(day);
            yield return Wait.Seconds(ElementGap);
        }
        isCompleteAttend = true;
        _OnCompleteCheck();
    }

    IEnumerator _CreateAccureList(VAttendAccrueInfo total)
    {
        int lastDay = DictAttendance.GetAttendMaxDay((byte)EAttendType.eCumulative);
        textCurAccure.Value = STR.Get("UI0744", total.m_byAttendDay);
        // Days left until the last reward, held at zero once the total has reached it.
        textEndDay.Value = STR.Get("UI0747", Math.Max(0, lastDay - total.m_byAttendDay));
        foreach (var day in DictAttendance.GetListOrderByDate(EAttendType.eCumulative))
        {
            ShowDay(day, objAttendanceCumulElt, rtCumulContent);
            yield return Wait.Seconds(ElementGap);
        }
        isCompleteAttendAccure = true;
        _OnCompleteCheck();
    }

    void _OnCompleteCheck()
    {
        // Both routines call this, in either order; the one that finishes last opens the board. A
        // refill stops here because the waiting object is already off, so the board does not pop
        // in twice.
        if (!isCompleteAttend || !isCompleteAttendAccure || !objWaiting.ActiveSelf)
            return;
        objWaiting.SetActive(false);
        PopIn(objBoard);
    }

    void _OnRefreshAttendAccure() => Setting(Data!, (byte)EAttendType.eCumulative);

    void _OnRefreshAttendReset() => RefreshBoard(EAttendType.eCommon);
}
