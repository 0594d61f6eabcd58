/*
 * Presents the first story mission in the list and turns a tap into the way to its next step.
 * RefreshMission, run on enabling and on each mission broadcast, drops rewarded missions and adds
 * the current one. OnCheck shows the first through Present, which records its state; NextStepOf
 * and LeadTo then go by that recorded state.
 */
namespace Tarnvale.Client.Story;

/// <summary>The bubble that says what the story wants next. A tap leads the hero there.</summary>
public sealed class QuickStoryUI : QuickGuideBase
{
    /// <summary>The first is shown.</summary>
    static readonly List<QuickStoryInfo> list = [];

    /// <summary>Stands in place of the icon while the hero's level is too low.</summary>
    [Authored]
    Text reqLv;

    QuickStoryInfo? currentStory;

    public void RefreshMission()
    {
        list.RemoveAll(story => AccountData.Mission.isRewarded(story.id));
        if (AccountData.Mission.GetCurrentStory() is { } mission && !list.Exists(story => story.id == mission.id))
            list.Add(new(mission));
    }

    public void OnClick()
    {
        if (currentStory is not { } story || PageMgr.GetPageCount() > 0)
            return;
        // Goes on only with a hero whose animator is not in HandsUp; a missing hero also ends the
        // tap.
        if (UnitManager.myUnit is not { animator.cat: not AniCat.HandsUp })
            return;
        if (story.IsWithinReach)
            LeadTo(story);
        else if (AccountData.Mission.ExistDailyMission())
            VGameClient.Obj.OnGS_MISSION_DAILY_LIST_REQ(true);
    }

    protected override void OnCreated() => BroadCaster.OnRefreshMission += RefreshMission;

    protected override void OnEnabled() => RefreshMission();

    protected override void OnCheck()
    {
        if (list is not [var first, ..] || !TutorialPrefs.ShowStory)
            Rest();
        else if (first != currentStory)
            Present(currentStory = first);
    }

    protected override void OnHidden() => currentStory = null;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        OnHidden();
        // The list is static and would outlast this object; OnEnabled fills it again.
        list.Clear();
    }

    protected override void OnDestroyed() => BroadCaster.OnRefreshMission -= RefreshMission;

    static void LeadTo(QuickStoryInfo story)
    {
        if (story.IsRunning(DictMission.ActType.GoldDunClear))
            PageMgr.Add<PageGoldDungeon>();
        else if (story.IsRunning(DictMission.ActType.StoryPVPPlay))
            VGameClient.Obj.OnGS_PVP_LIST_REQ();
        else
            UnitPath.GoTargetMyUnit(VPathTarget.Get(story.mission));
    }

    /// <summary>
    /// The level test wins: at level 10 with a reqlevel of 12, the text is UI0842 or UI0843
    /// whatever the mission's state.
    /// </summary>
    static string NextStepOf(QuickStoryInfo story) =>
        !story.IsWithinReach ? STR.Get(AccountData.Mission.ExistDailyMission() ? "UI0842" : "UI0843")
        : story.WaitingNpc is { } npc ? STR.Get("UI0311", $"[{npc.name}]")
        : story.mission.desc;

    void Present(QuickStoryInfo story)
    {
        // Must come before NextStepOf, whose WaitingNpc depends on the state taken here.
        story.UpdateState();
        reqLv.Value = $"LV{story.mission.reqlevel}";
        reqLv.SceneObject.SetActive(!story.IsWithinReach);
        icon.SceneObject.SetActive(story.IsWithinReach);
        // The counts go in before Show, which during a tutorial can write the progress text at
        // once.
        SetCount(AccountData.Mission.GetCurrentCount(story.id), story.mission.goal);
        Show(AssetMgr.obj.GetTexture("IconQuickExample"), NextStepOf(story), story.mission.name);
    }
}
