/*
 * Fills one entry of the daily mission page from a mission record and its table row, and acts on
 * its button. The page calls SetInfo on a fresh copy, then RefreshState when the state changes.
 * SetInfo stores the mission id, the kind of deed, the state and the start NPC, which OnMove reads
 * to choose between accepting, leading the player to the deed and walking to the NPC. A null
 * record, or one without a table row, leaves the element as it was.
 */
namespace Tarnvale.Client.Shop;

/// <summary>One daily mission: its NPC and town, its progress, its rewards and the button of its state.</summary>
public sealed class DailyMissionElt : Component
{
    [Authored]
    PortraitRounded imgNPC;

    [Authored]
    Text txtTitle;

    [Authored]
    Text txtDesc;

    [Authored]
    Text txtProcess;

    [Authored]
    RawImage imgPortrait;

    [Authored]
    SceneObject objReward;

    [Authored]
    UIRect rtRewardList;

    [Authored]
    UIRect rtProgress;

    [Authored]
    SceneObject objProgress;

    [Authored]
    SceneObject objAccept;

    [Authored]
    ButtonHelper objFinish;

    [Authored]
    Text txtFinish;

    /// <summary>
    /// Stays -1 when the start NPC is not found, and OnMove then does nothing.
    /// </summary>
    short targetNPC = -1;
    short missionID = -1;
    EDailyMissionState eState = EDailyMissionState.eAcceptable;
    DictMission.ActType eActType;
    readonly List<UISlot> rewardSlots = [];

    public short GetID() => missionID;

    public void SetInfo(VMissionDailyInfo? record)
    {
        if (record is null || DictMissionDaily.Get(record.m_sMissionDailyID) is not { } row)
            return;
        (eActType, missionID, eState) = (
            (DictMission.ActType)row.actType,
            record.m_sMissionDailyID,
            (EDailyMissionState)record.m_byState
        );
        var npc = DictNPC.Get(row.startNpc);
        if (npc is not null)
        {
            targetNPC = row.startNpc;
            imgNPC.Set(npc);
        }
        txtTitle.Value = row.name;
        txtDesc.Value = Describe(row.desc, record.m_nGoalCount);
        ShowTown(npc);
        txtProcess.Value = $"{STR.Get("UI0449")}\n{record.m_nProgressCount}/{record.m_nGoalCount}";
        // The bar is sized by its right anchor: 3 of 5 puts it at 0.6, while 7 of 5 is held at 1
        // though the text still reads 7/5.
        rtProgress.AnchorMax = new(PageDailyMission.Share(record.m_nProgressCount, record.m_nGoalCount), 1);
        ShowRewards(row);
        RefreshState(eState);
        // This comes last because it greys the slots that ShowRewards made and the finish button
        // that RefreshState switched on.
        if (eState == EDailyMissionState.eComplete)
            ShowDone();
    }

    /// <summary>
    /// The three parts exclude one another: acceptable shows the accept button, progress the bar,
    /// and rewardable and complete share the finish button.
    /// </summary>
    public void RefreshState(EDailyMissionState state)
    {
        eState = state;
        objProgress.SetActive(state == EDailyMissionState.eProgress);
        objAccept.SetActive(state == EDailyMissionState.eAcceptable);
        objFinish.SceneObject.SetActive(state is EDailyMissionState.eComplete or EDailyMissionState.eRewardable);
    }

    public void Shine() => ShiningGraphic.Start(imgPortrait);

    public void OnMove()
    {
        if (targetNPC == -1 || eState == EDailyMissionState.eComplete)
            return;
        if (eState == EDailyMissionState.eAcceptable)
        {
            // Accepting leaves the page open. The paths below close it first, since they lead the
            // player elsewhere.
            VGameClient.Obj.OnGS_MISSION_DAILY_ACCEPT_REQ(missionID);
            return;
        }
        PageMgr.Remove<PageDailyMission>();
        if (eState == EDailyMissionState.eProgress)
            MissionContent.Open(eActType);
        else
            UnitPath.GoTargetMyUnit(new VPathTarget(EPathTargetType.eNPC, targetNPC));
    }

    void ShowTown(DictNPC? npc)
    {
        // Without an NPC the town is -1, and any town of 0 or less hides the picture instead of
        // looking up a texture.
        short town = npc is null ? (short)-1 : DailyMissionOrder.TownOf(npc);
        imgPortrait.SceneObject.SetActive(town > 0);
        // The texture name drops the first letter of the enum name, so a member named eAbc would
        // load PortraitAbc.
        if (town > 0)
            imgPortrait.Texture = UIAssets.GetTexture("Portrait" + ((ETownType)town).ToString()[1..]);
    }

    /// <summary>The level's experience and gold, then the mission's own rewards.</summary>
    void ShowRewards(DictMissionDaily row)
    {
        // Experience and gold depend on the level reached by the account's current experience, not
        // on the mission, and an amount of 0 gets no slot.
        var level = DictUnitLevel.CalcExp2Lv(AccountData.currentUnitExp);
        if (level.missionDailyRewardExp > 0)
            AddReward(new VItemInfo((byte)EItemType.UnitExp, -1, level.missionDailyRewardExp));
        if (level.missionDailyRewardGold > 0)
            AddReward(new VItemInfo((byte)EItemType.Gold, -1, level.missionDailyRewardGold));
        foreach (var item in row.rewardList.Where(item => item.m_byType != 0 && item.m_nValue >= 1))
            AddReward(item);
    }

    /// <summary>A reward slot shows any reward record, whatever the kind of its item.</summary>
    void AddReward(VItemInfo item)
    {
        // An entry with no SwapSlot child, or for which no slot is returned, still appears but is
        // not remembered for greying.
        var entry = Instantiate(objReward, rtRewardList);
        entry.SetActive(true);
        if (
            entry.Transform.Find("SwapSlot") is { } place
            && SwapSlot.Swap(SwapSlot.ESlotType.RewardSlot, place.SceneObject) is { } slot
        )
        {
            slot.Initialize(item, null);
            rewardSlots.Add(slot);
        }
    }

    /// <summary>A mission whose reward was handed out greys its rewards, its NPC and its button.</summary>
    void ShowDone()
    {
        foreach (var slot in rewardSlots)
        {
            if (slot.Transform.Parent?.GetComponent<Image>() is { } frame)
                frame.Enabled = false;
            CommonUI.SetAllEnable(false, slot.Transform, GreyScaleType.LikeGreen);
        }
        CommonUI.SetDisable(imgNPC.Transform, GreyScaleType.LikeGreen);
        objFinish.DisableAndGreyScale(GreyScaleType.LikeGreen);
        txtFinish.Value = STR.Get("UI0292");
        txtTitle.Color = txtDesc.Color;
    }

    /// <summary>A goal of one is told in words of its own where the strings have them: "Clear a gold vault."</summary>
    static string Describe(Dict.stringLoc desc, int goal) =>
        Languages.TakesSingular(goal) && STR.Has(desc.m_strID + SingularSuffix)
            ? STR.Get(desc.m_strID + SingularSuffix)
            : STR.Get(desc, goal);

    /// <summary>
    /// Added to the id of the description: an id GOAL is looked up as GOAL_ONE, and if the strings
    /// lack it the counted text serves for one as well.
    /// </summary>
    const string SingularSuffix = "_ONE";
}
