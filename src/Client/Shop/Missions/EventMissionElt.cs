/*
 * Shows one step of an event mission and sends the claim for its reward. Set compares the step's
 * number with the record's receipt step, the next one to be paid, and from that derives the state
 * that ShowState turns into texts and button colours. The mission row found by Set is kept for the
 * claim, so a press before Set, or after an id that was not found, sends nothing.
 */
namespace Tarnvale.Client.Shop;

/// <summary>One step of an event mission: its goal, its rewards, and the button that claims it once reached.</summary>
public sealed class EventMissionElt : Component
{
    public enum EState
    {
        eProgressing,
        eGetReward,
        eComplete,
    }

    [Authored]
    SceneObject objState;

    [Authored]
    RawImage imgIcon;

    [Authored]
    Text textDesc;

    [Authored]
    UIRect rtGauge;

    [Authored]
    RewardSlot[] listRewardSlot = [];

    [Authored]
    Text textCount;

    [Authored]
    ButtonHelper bhBtn;

    [Authored]
    Text textState;

    [Authored]
    Text textButtonState;

    [Authored]
    SceneObject objComplete;

    [Authored]
    ButtonHelper bhObj;

    DictEventMission? dictEvtMission;

    public void Set(short id, EventMissionStep step, VEventMissionInfo? vInfo)
    {
        dictEvtMission = DictEventMission.Get(id);
        // Without a record the first step counts as the next one.
        int next = vInfo?.m_byRewardReceiptStep ?? 1;
        // The state text and the icon take turns: the next step to be paid shows the first, the
        // others show the second.
        objState.SetActive(step.step == next);
        imgIcon.SceneObject.SetActive(step.step != next);
        textDesc.Value = dictEvtMission?.desc ?? "";
        // Capped at the goal, so 12 of 10 reads 10/10 on steps already passed.
        int count = Math.Min(vInfo?.m_nValue ?? 0, step.goal);
        textCount.Value = $"{count}/{step.goal}";
        rtGauge.AnchorMax = new(PageDailyMission.Share(count, step.goal), 1);
        if (dictEvtMission is not null)
            imgIcon.Texture = UIAssets.GetTexture(dictEvtMission.icon);
        for (int i = 0; i < listRewardSlot.Length; i++)
        {
            var reward = i < step.rewards.Count ? step.rewards[i] : null;
            bool shown = reward is not null && reward.m_eType != EItemType.None;
            // The parent is switched rather than the slot, so that whatever surrounds an unused
            // slot goes with it.
            listRewardSlot[i].Transform.Parent!.SceneObject.SetActive(shown);
            if (shown)
                listRewardSlot[i].Initialize(reward, null);
        }
        ShowState(StateOf(step.step, vInfo));
    }

    public void OnClickEventMissionReward()
    {
        // Only the mission is named, not the step, which is why the button may be live on the next
        // payable step alone.
        if (dictEvtMission is not null)
            VGameClient.Obj.OnGS_EVENT_MISSION_REWARD_RECEIPT_REQ(dictEvtMission.id);
    }

    /// <summary>
    /// With 3 steps, step 3 and receipt step 2, the first step is complete, the second can be
    /// claimed and the third is in progress. A receipt step of 4 is past the last, so all are
    /// complete.
    /// </summary>
    static EState StateOf(byte step, VEventMissionInfo? record) =>
        record is null ? EState.eProgressing
        : record.m_byRewardReceiptStep > record.m_byMaxStep || step < record.m_byRewardReceiptStep ? EState.eComplete
        : step == record.m_byRewardReceiptStep && record.m_byStep > record.m_byRewardReceiptStep ? EState.eGetReward
        : EState.eProgressing;

    void ShowState(EState state)
    {
        // Both are recovered first, because Set can run again on an element that an earlier state
        // left grey.
        bhBtn.EnableAndRecover();
        bhObj.EnableAndRecover();
        textState.Value = state switch
        {
            EState.eProgressing => STR.Get("UI0907"),
            EState.eGetReward => STR.Get("UI0908"),
            _ => "",
        };
        textButtonState.Value = STR.Get(state == EState.eComplete ? "UI0226" : "UI0882");
        objComplete.SetActive(state == EState.eComplete);
        if (state == EState.eComplete)
            bhObj.DisableAndGreyScale(GreyScaleType.LikeGreen);
        // A paid step's claim button would ask for the next step, which the server has not seen reached. It is greyed
        // after the body, whose recovery, which follows the button's, gives back the colours both had.
        if (state != EState.eGetReward)
            bhBtn.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }
}
