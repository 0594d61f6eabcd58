/*
 * Draws one achievement from its table row and the account's record, and sends the claim for its
 * reward. Set does the work: it looks up the row, has StateOf derive the state and the step to
 * show, then fills the texts, gauge, reward slot and colours from them. The helpers read the state
 * field, so it has to be assigned before they run. PageAchievement reuses entries for other
 * achievements, so Set must also undo what the last one left.
 */
namespace Tarnvale.Client.Shop;

/// <summary>One achievement: its step in hand, progress, reward, and the button that claims a reached step.</summary>
public sealed class AchievementElt : Component
{
    public enum EAchievementState
    {
        eNone,
        eProgressing,
        eGetReward,
        eComplete,
    }

    [Authored]
    RawImage imgIcon;

    [Authored]
    Text textName;

    [Authored]
    Text textDesc;

    [Authored]
    Text textStarCount;

    [Authored]
    Text textCompleteDay;

    [Authored]
    UIRect imgGauge;

    [Authored]
    Text textCount;

    [Authored]
    RewardSlot rewardSlot;

    [Authored]
    CanvasGroup cgSlot;

    [Authored]
    SceneObject objRewardBtn;

    [Authored]
    Text textReward;

    [Authored]
    Text textExtraReward;

    [Authored]
    Color colorStan1 = new(0.46f, 0.82f, 0.86f, 1);

    [Authored]
    Color colorStan2 = new(0.22f, 0.6f, 0.64f, 1);

    [Authored]
    Color colorReward = new(1, 0.43f, 0, 1);

    /// <summary>
    /// Null until Set finds a row, and until then OnReward does nothing.
    /// </summary>
    DictAchieve? dictAchieve;
    int id = -1;
    EAchievementState state;

    /// <summary>
    /// An id without a table row is logged and leaves the entry showing what it did before.
    /// </summary>
    public void Set(int achieveId)
    {
        if (DictAchieve.Get(achieveId) is not { } row)
        {
            Log.Error("DictAchieve Data Null");
            return;
        }
        (dictAchieve, id) = (row, achieveId);
        Name = $"Achievement{achieveId}";
        // The record is null when the account has none for this id or no data is loaded; both are
        // shown as not started.
        var record = PageAchievement.Data?.Get(achieveId);
        (state, byte key) = StateOf(record, row);
        textStarCount.Value = $"{(record is null ? 0 : Math.Max(0, record.m_byRewardReceiptStep - 1))}";
        ShowCount(record, row, key);
        imgIcon.Texture = IconOf(row);
        textName.Value = row.name;
        textDesc.Value = row.desc;
        if (row.achieveSteps.GetValueOrDefault(key) is { } step)
            rewardSlot.Initialize(step.rewardInfo, null);
        // The slot takes input only while nothing is claimable or finished; a claimable step
        // brings up the button instead.
        cgSlot.Interactable = state is EAchievementState.eNone or EAchievementState.eProgressing;
        objRewardBtn.SetActive(state == EAchievementState.eGetReward);
        ShowRewardTexts(row);
        Grey(state == EAchievementState.eComplete);
    }

    /// <summary>
    /// Only asks for the reward, leaving record and state alone. A rewardUnitID of 0 binds the
    /// reward to no hero; otherwise that hero must be the current one, or a message names the hero
    /// needed.
    /// </summary>
    public void OnReward()
    {
        if (id < 0 || dictAchieve is null)
            return;
        if (state != EAchievementState.eGetReward)
            SystemMsg.Add(STR.Get("UI0701"));
        else if (dictAchieve.rewardUnitID != 0 && dictAchieve.rewardUnitID != AccountData.currentUnitID)
            SystemMsg.Add(STR.Get("UI0714", DictUnit.Get(dictAchieve.rewardUnitID)?.name ?? ""));
        else
            VGameClient.Obj.OnGS_ACHIEVE_REWARD_RECEIPT_REQ(id);
    }

    /// <summary>The picture of an achievement, or the one of things still being made.</summary>
    public static Texture? IconOf(DictAchieve row) =>
        UIAssets.GetTexture("iconachievement_" + row.icon) ?? UIAssets.GetTexture("working");

    /// <summary>The state, and the step that the entry shows.</summary>
    public static (EAchievementState, byte) StateOf(VAchieveInfo? record, DictAchieve row)
    {
        // Step keys start at 1, so the count is also the key of the last step, which a finished
        // achievement goes on showing.
        byte steps = (byte)row.achieveSteps.Count;
        if (record is null)
            return (EAchievementState.eNone, 1);
        // Has to come before the comparison below: with three steps, a finished record at 4 and 4
        // has equal counters and would pass for one in progress.
        if (PageAchievement.AccountAchievementData.IsComplete(record, row))
            return (EAchievementState.eComplete, steps);
        // A receipt step of 0 has no table entry, so the first step is shown.
        byte key = record.m_byRewardReceiptStep == 0 ? (byte)1 : record.m_byRewardReceiptStep;
        if (record.m_byStep == record.m_byRewardReceiptStep || record.m_byRewardReceiptStep == 0)
            return (EAchievementState.eProgressing, key);
        // With m_byStep at 4 and the receipt step at 2, step 2 is shown as claimable; rewards are
        // thus taken one step at a time.
        return (EAchievementState.eGetReward, key);
    }

    void ShowCount(VAchieveInfo? record, DictAchieve row, byte key)
    {
        int value = record?.m_nValue ?? 0;
        // A missing step counts as a goal of 0.
        int goal = row.achieveSteps.GetValueOrDefault(key)?.goal ?? 0;
        // Fixes the grouping as in 1,234 whatever the machine's culture.
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        textCount.Value = $"{value.ToString("N0", invariant)}/{goal.ToString("N0", invariant)}";
        // The gauge is sized as a share of its parent's width, so the parent must already have its
        // width.
        if (imgGauge.Transform.Parent is UIRect track)
            imgGauge.Width = track.Width * PageDailyMission.Share(value, goal);
        bool complete = state == EAchievementState.eComplete && record is not null;
        textCompleteDay.SceneObject.SetActive(complete);
        if (complete)
            textCompleteDay.Value = CommonUI.GetStrYYMMDD(record!.m_dtTime);
    }

    void ShowRewardTexts(DictAchieve row)
    {
        bool claimable = state == EAchievementState.eGetReward;
        textReward.Value = STR.Get(claimable ? "UI0676" : "UI0675");
        textReward.Color = claimable ? colorReward : colorStan1;
        // Names the hero only for a character achievement whose rewardUnitID is in the unit table;
        // others get the general text.
        textExtraReward.Value =
            row.category == (byte)EAchieveCategoryType.eCharacter && DictUnit.Get(row.rewardUnitID) is { } hero
                ? STR.Get("UI0679", hero.name)
                : STR.Get("UI0678");
        textExtraReward.Color = claimable ? colorReward : colorStan2;
    }

    /// <summary>A finished achievement is drawn in grey, but for its day; its frame is off.</summary>
    void Grey(bool isComplete)
    {
        // Inactive graphics are included so that parts shown later match, and a null material
        // takes the grey off when the entry is reused.
        var grey = GreyMaterials.Of(GreyScaleType.GreyScale);
        foreach (var graphic in SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.Name == "Frame")
                graphic.Enabled = !isComplete;
            else if (graphic.Name != "CompleteDay")
                graphic.Material = isComplete ? grey : null;
        }
    }
}
