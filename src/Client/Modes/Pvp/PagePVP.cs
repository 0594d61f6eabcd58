namespace Tarnvale.Client.Modes;

/// <summary>
/// The PvP lobby: the tier ladder, the ranked season, friendly bouts by code and practice against the computer. The
/// session opens it with the player's records and enters a found match itself; the lobby enters only practice.
/// </summary>
public sealed partial class PagePVP : Page
{
    /// <summary>A mode's decoration, shown while that mode is chosen.</summary>
    public sealed class CategoryPair
    {
        [Authored]
        public SceneObject? top;

        [Authored]
        public SceneObject? bottom;

        public void SetActive(bool active)
        {
            top?.SetActive(active);
            bottom?.SetActive(active);
        }
    }

    /// <summary>A mode's start button [0] and cancel button [1].</summary>
    public sealed class BtnMatchingPair
    {
        [Authored]
        public SceneObject[] btn = [];
    }

    /// <summary>One bout of a promotion or relegation series.</summary>
    public sealed class MatchRound
    {
        [Authored]
        public SceneObject objWait;

        [Authored]
        public SceneObject objWin;

        [Authored]
        public SceneObject objLose;
    }

    /// <summary>One per mode, in mode order.</summary>
    [Authored]
    List<CategoryPair> listPair = [];

    /// <summary>Indexed by the mode's value less one.</summary>
    [Authored]
    List<BtnMatchingPair> listBtnMachings = [];

    /// <summary>[0] shown while no PvP matchmaking runs, [1] likewise, [2] while one runs.</summary>
    [Authored]
    SceneObject[] objHeaderBtns = [];

    EPVPType _cur_category = EPVPType.eNone;
    VPVPNormalInfo _normal_info = new();
    VPVPRankInfo _rank_info = new();
    VPVPCodeInfo _code_info = new();
    bool _is_rank_reward_receipt;
    int _my_rank;
    int _season_finish_remain_sec;

    /// <summary>The real time when the records came, from which their seconds to the modes' openings count.</summary>
    float infoAt = Clock.RealTime;

    public void SetInfo(
        VPVPNormalInfo normal,
        VPVPRankInfo rank,
        VPVPCodeInfo code,
        int myRank,
        int seasonFinishRemainSec,
        bool rankReward
    )
    {
        (_normal_info, _rank_info, _code_info) = (normal, rank, code);
        (_my_rank, _season_finish_remain_sec, _is_rank_reward_receipt) = (myRank, seasonFinishRemainSec, rankReward);
        infoAt = Clock.RealTime;
    }

    /// <summary>A match request was accepted, or a cancel answered.</summary>
    public void ChangeMatchingState() => _change_btn_matching_state();

    public void CheckClose() => ClosePage();

    protected override void OnCreated()
    {
        eContentType = EContentsType.ePVP;
        base.OnCreated();
        Matching.Hide();
        if (Matching.state == Matching.State.PvP && PVPInfo.currentType != EPVPType.eNone)
            OnSelectModeDirect((int)PVPInfo.currentType - 1);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (lastMode == NoMode)
            StartRoutine(TwinkleCards());
        if (World.single)
            World.single.OnToggleUI(UIMaskUtility.UI_INVENTORY);
        foreach (var button in btnHelperMachings)
            button.DisableAndGreyScale(GreyScaleType.LikeGreen);
        _change_btn_matching_state();
        _init_practice();
        RouteShadow(showSelectMode);
        if (ThisApp.runInBattleScene)
            return;
        BroadCaster.OnRefreshNormalPVPTicket += _check_ticket_time;
        BroadCaster.OnRefreshMoney += OnMoneyChanged;
        _init_pvp();
        _init_rank();
        _init_friendly();
        _init_time_limit();
        _check_ticket_time();
    }

    public override bool Hide(bool destroy)
    {
        if (World.single)
            World.single.OnToggleTownUI();
        return base.Hide(destroy);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Matching.ShowIfNeed();
        BroadCaster.OnRefreshNormalPVPTicket -= _check_ticket_time;
        BroadCaster.OnRefreshMoney -= OnMoneyChanged;
    }

    /// <summary>Shows the chosen mode's details.</summary>
    void _ClickCategory(int click_category)
    {
        var category = (EPVPType)click_category;
        if (category == _cur_category)
            return;
        _cur_category = category;
        _change_btn_matching_state();
        if (category == EPVPType.eNormal)
            StartRoutine(CheckTicketsOnceShown());
    }

    IEnumerator CheckTicketsOnceShown()
    {
        while (cgDetailBoard.Alpha == 0)
            yield return null;
        _check_ticket_time();
    }

    /// <summary>The start or cancel button of the shown mode, and the header buttons.</summary>
    void _change_btn_matching_state()
    {
        int c = (int)_cur_category;
        if (c < 1 || c > listBtnMachings.Count || listBtnMachings[c - 1].btn is not { Length: > 0 } buttons)
            return;
        bool matching = Matching.state == Matching.State.PvP;
        for (int j = 0; j < buttons.Length; j++)
        {
            bool shown = _cur_category == PVPInfo.currentType ? (j == 1) == matching : j == 0;
            buttons[j].SetActive(shown);
        }
        for (int i = 0; i < objHeaderBtns.Length; i++)
            objHeaderBtns[i].SetActive((i == 2) == matching);
    }
}
