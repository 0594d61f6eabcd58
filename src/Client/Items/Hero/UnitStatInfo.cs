/*
 * Switches the stat panel between its views and slides the extra list in and out. OnClickDetail,
 * OnClickSimple and SetBroachStat each fill the heading, pick the visible blocks through
 * ShowBlocks and refresh the figures; SetHideStat puts the panel away. Two flags carry the state:
 * detail tells which view to come back to, and showDetailStats whether the sliding list is open.
 * Leaving the detailed view clears the first and closes the list. The equipment ring and the
 * camera are adjusted only if the battle page and the world exist.
 */
namespace Tarnvale.Client.Items;

/// <summary>The hero's stats beside the inventory: in brief, in detail, or with its broaches.</summary>
public sealed partial class UnitStatInfo : Component
{
    /// <summary>
    /// Shared by the slide and the fade, so that both end together.
    /// </summary>
    const float SlideSeconds = 0.3f;

    /// <summary>Where the equipment ring's frames go in the detailed view.</summary>
    [Authored]
    public UIRect[] matchingArmors = [],
        matchingCostumes = [];

    [Authored]
    public UnitBroachStatInfo broachStatInfo;

    /// <summary>The list that slides out of the detailed view.</summary>
    [Authored]
    public SceneObject detailStats;

    [Authored]
    SceneObject simpleStats,
        mainStats,
        commonStats,
        broachStats;

    [Authored]
    SceneObject armors,
        costumes;

    [Authored]
    SceneObject objSimple,
        rArrow,
        lArrow;

    [Authored]
    ScrollView srDetailStats;

    [Authored]
    Text textLevel,
        textName;

    [Authored]
    float showPosX = -5,
        hidePosX = -360;

    public bool detail { get; private set; }

    public bool showDetailStats { get; private set; }

    /// <summary>
    /// Looked up at each use, and null while there is no battle page.
    /// </summary>
    static Equipment? Ring => PageBattle.single ? PageBattle.single.equipment : null;

    public void OnClickDetail()
    {
        Ring?.ThrowControl();
        _SetCommonStat();
        detail = true;
        ShowBlocks(simple: false, broaches: false);
        // Without a ring the state counts as Hide, which turns both groups of frames off.
        ShowMatchingPlaces(Ring?.state ?? EquipmentState.Hide);
        AllRefreshStatAbility();
        AlignCamera(CenterAlign.Bottom);
    }

    public void OnClickSimple()
    {
        Ring?.CatchControl();
        _SetCommonStat();
        LeaveDetail();
        ShowBlocks(simple: true, broaches: false);
        RefreshSimpleStat();
        AlignCamera(CenterAlign.LeftBottom);
    }

    /// <summary>
    /// Leaves detail and showDetailStats alone, so the view from before the broaches can be
    /// restored afterwards.
    /// </summary>
    public void SetBroachStat()
    {
        _SetCommonStat();
        AllRefreshStatAbility();
        ShowBlocks(simple: false, broaches: true);
        ShowMatchingPlaces(EquipmentState.Hide);
    }

    public void SetHideStat()
    {
        LeaveDetail();
        foreach (var block in (SceneObject[])[simpleStats, mainStats, commonStats])
            block.SetActive(false);
        broachStatInfo.SetHideStat();
    }

    public void ShowMatchingPlaces(EquipmentState state)
    {
        armors.SetActive(state == EquipmentState.ShowArmor);
        costumes.SetActive(state == EquipmentState.ShowCostume);
    }

    public void OnDetailStats() => SlideDetailStats(!showDetailStats);

    protected override void OnCreated()
    {
        // A first text without the return marks; _SetCommonStat replaces it when a view is chosen.
        textLevel.Value = $"LV {AccountData.currentUnitLv}";
        broachStatInfo.SetAwake();
    }

    protected override void OnDestroyed() => broachStatInfo.StopListening();

    static void AlignCamera(CenterAlign align)
    {
        if (World.single)
            World.single.viewer.SetAlign(align);
    }

    void _SetCommonStat()
    {
        // One plus sign for each return: level 60 with 2 returns reads "LV 60++".
        textLevel.Value = $"LV {AccountData.currentUnitLv}{new string('+', AccountData.currentUnitReturnCnt)}";
        textName.Value = AccountData.Nick;
    }

    /// <summary>
    /// mainStats is the reverse of simpleStats, so the broach view shows it as well as the detailed
    /// one.
    /// </summary>
    void ShowBlocks(bool simple, bool broaches)
    {
        commonStats.SetActive(true);
        simpleStats.SetActive(simple);
        mainStats.SetActive(!simple);
        broachStats.SetActive(broaches);
        objSimple.SetActive(!broaches);
    }

    void LeaveDetail()
    {
        detail = false;
        // A closed list is left alone, so the battle page is not told of a change that did not
        // happen.
        if (showDetailStats)
            SlideDetailStats(open: false);
    }

    void SlideDetailStats(bool open)
    {
        showDetailStats = open;
        rArrow.SetActive(!open);
        lArrow.SetActive(open);
        if (PageBattle.single)
            PageBattle.single.OnToggleDetailStat(open);
        if (open)
        {
            // Activated before the tweens start, because the last closing fade has disabled the
            // object.
            detailStats.SetActive(true);
            srDetailStats.VerticalPosition = 1;
        }
        var fade = TWParam.New(SlideSeconds).Curve(TWCurve.CurveLevel1);
        // Starting from the current position and opacity lets a slide be reversed halfway without
        // a jump.
        float x = ((UIRect)detailStats.Transform).AnchoredPosition.X;
        UITweenPosX.Start(detailStats, x, open ? showPosX : hidePosX, TWParam.New(SlideSeconds).Curve(TWCurve.Back));
        // Only the closing fade disables the list at its end; on opening, that would hide it once
        // it had arrived.
        UITweenAlpha.Start(detailStats, detailStats.Opacity ?? 0, open ? 1 : 0, open ? fade : fade.DisableOnFinish());
    }
}
