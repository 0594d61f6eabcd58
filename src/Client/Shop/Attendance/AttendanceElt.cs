/*
 * Shows one day of a board and sends the claim for it. Set works out the state from the shared
 * attendance data and redraws; a press then only sends a request, and the element changes when the
 * page calls Set again after the data has changed. Ordinary boards and the cumulative one derive
 * the state by different rules.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The reward of one day of an attendance board: still to come, there to be claimed, or taken.</summary>
public sealed class AttendanceElt : Component
{
    public enum EState
    {
        eNone,
        eGetReward,
        eComplete,
    }

    [Authored]
    Text textDate;

    [Authored]
    Text textRewardName;

    [Authored]
    RewardSlot slot;

    [Authored]
    SceneObject objSelected;

    [Authored]
    SceneObject objComplete;

    [Authored]
    Button btn;

    [Authored]
    ButtonHelper btnHelper;

    DictAttendance dictInfo = null!;

    public EState state { get; private set; }

    bool IsCumulative => dictInfo.type == (byte)EAttendType.eCumulative;

    public void Set(PageBaseAttendance.AttendData data, DictAttendance dictInfo)
    {
        // Stored first, because IsCumulative and both state methods read it.
        this.dictInfo = dictInfo;
        slot.Initialize(dictInfo.rewardInfo, null);
        textRewardName.Value = CommonUI.GetGradeColorLapping(dictInfo.grade, dictInfo.name);
        state = IsCumulative ? CumulativeState(data) : DayState(data.GetAttendInfo(dictInfo.type));
        _RefreshView();
    }

    public void OnGetAttendReward()
    {
        if (state == EState.eGetReward)
            VGameClient.Obj.OnGS_ATTEND_REWARD_RECEIPT_REQ(dictInfo.type, dictInfo.date);
    }

    /// <summary>
    /// With the player on day 4 and not yet attended today, day 4 can be claimed, days 1 to 3 are
    /// complete and day 5 is still to come. Without a record both comparisons fail, which leaves
    /// eNone.
    /// </summary>
    EState DayState(VAttendInfo? info) =>
        info is { m_bAttendToday: false } && info.m_byAttendDay == dictInfo.date ? EState.eGetReward
        : dictInfo.date < info?.m_byAttendDay ? EState.eComplete
        : EState.eNone;

    /// <summary>
    /// Only the first unclaimed day is offered: with rewards on days 3, 5 and 7, 7 days attended
    /// and 3 taken, day 5 is claimable and day 7 waits.
    /// </summary>
    EState CumulativeState(PageBaseAttendance.AttendData data) =>
        dictInfo.date <= data.accureRewardReceiptDay ? EState.eComplete
        : dictInfo.date == data.GetEnableRewardDay() ? EState.eGetReward
        : EState.eNone;

    void _RefreshView()
    {
        textDate.Value = state switch
        {
            _ when !IsCumulative => STR.Get("UI0745", dictInfo.date),
            EState.eComplete => STR.Get("UI0677"),
            EState.eGetReward => STR.Get("UI0676"),
            _ => STR.Get("UI0746", dictInfo.date),
        };
        objSelected.SetActive(state == EState.eGetReward);
        objComplete.SetActive(state == EState.eComplete);
        btn.Enabled = btnHelper.Enabled = state == EState.eGetReward;
    }
}
