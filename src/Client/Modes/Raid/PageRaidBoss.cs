namespace Tarnvale.Client.Modes;

/// <summary>
/// The raid lobby: the difficulty and its boss and reward, an introduction for the party, a party code, the revive
/// box's options and the reward tickets, and matchmaking that repeat mode starts again after every run.
/// </summary>
public sealed partial class PageRaidBoss : Page
{
    const int INTRODUCE_CODE_START = 505;
    const int INTRODUCE_CODE_COUNT = 8;
    const short ObsidrenBossId = 92;
    const float NonKoreanEnterSpacing = 10;
    const float MatchingDescAlpha = 0.33f;

    static readonly Color INVALIDE = new(1, 0.67f, 0.41f, 1);

    /// <summary>Hours a day that the raid is open.</summary>
    static int PLAY_HOUR;

    /// <summary>Players gathered by the running raid matchmaking.</summary>
    static int JOINED_CNT;

    /// <summary>The last party code used, without its spaces.</summary>
    static string MATCHING_CODE = "";

    /// <summary>The lobby starts matchmaking again by itself when it opens.</summary>
    public static bool repeating;

    /// <summary>The boss of the chosen difficulty, which the session reads when the party is found.</summary>
    public static DictBoss? dictBoss;

    public static bool autoRevive;
    public static bool autoUseCubic;

    [Authored]
    SwapSlot reward;

    [Authored]
    Graphic bg;

    /// <summary>[0] for Obsidren, [1] for any other boss.</summary>
    [Authored]
    Graphic[] bossImages = [];

    /// <summary>[0] shown while not matching, [1] while matching.</summary>
    [Authored]
    SceneObject[] closeType = [];

    [Authored]
    Text timeRemaining;

    /// <summary>What the first two places of the party earn beyond the reward.</summary>
    [Authored]
    Text rankBonus;

    [Authored]
    Text firstName;

    [Authored]
    Text lastName;

    [Authored]
    Text myPoint;

    [Authored]
    Text myReviveTicketCnt;

    [Authored]
    Text myTicket;

    [Authored]
    Text myTicketChargeCnt;

    [Authored]
    Text joinedCnt;

    [Authored]
    SlideItem diffSlider;

    [Authored]
    InputField introduce;

    [Authored]
    InputField matchingCode;

    [Authored]
    SceneObject imgCheckAutoRevive;

    [Authored]
    SceneObject imgCheckAutoUseCubic;

    [Authored]
    ButtonHelper btnRepeat;

    [Authored]
    ButtonHelper btnEnter;

    [Authored]
    ButtonHelper btnCancel;

    [Authored]
    SceneObject joinedInfo;

    [Authored]
    Text btnEnterSpacing;

    [Authored]
    CanvasGroup preventDiffDesc;

    [Authored]
    SceneObject[] preventInMatching = [];

    public VRaidInfo info = new();

    short bossId = -1;
    UISlot? rewardSlot;
    int cntTicket;

    static bool IsMatching => Matching.state == Matching.State.Raid;

    /// <summary>A party member came or went; the open lobby shows the new count.</summary>
    public static void OnChangeJoinedCnt(int cnt)
    {
        JOINED_CNT = cnt;
        if (Obj<PageRaidBoss>() is { } lobby)
            lobby.joinedCnt.Value = $"{cnt}";
    }

    public void OnStartMatching()
    {
        Matching.OnStart(Matching.State.Raid);
        OnChangeJoinedCnt(1);
        _Refresh();
    }

    public void OnCancelMatching()
    {
        Matching.OnEnd();
        repeating = false;
        _Refresh();
    }

    public void OnCheckClose() => ClosePage();

    protected override void OnCreated()
    {
        eContentType = EContentsType.eRaid;
        base.OnCreated();
        if (Languages.curNatCode != NatCode.Korean)
            btnEnterSpacing.LetterSpacing = NonKoreanEnterSpacing;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Matching.Hide();
        if (PLAY_HOUR == 0)
            PLAY_HOUR = OpeningHours.RaidHours(DictStatic.WorldBoss.RaidStartTime, DictStatic.WorldBoss.RaidFinishTime);
        UseShadowCloser(true);
        if (objShadow && objShadow.GetComponent<PageCloser>() is { } closer)
            closer.onCustomBehaviourAtClick = OnCheckClose;
        ReadOptions();
        if (!IsMatching)
            JOINED_CNT = 0;
        joinedCnt.Value = $"{JOINED_CNT}";
        ShowOptions();
        ChooseStartingDifficulty();
        myPoint.Value = $"{AccountData.GetItemCount(EItemType.PartyPoint)}";
        matchingCode.Value = MATCHING_CODE;
        introduce.Value = Preferences.GetString("raid_introduce", "");
        RefreshTicket(false);
        ChooseBoss();
        ShowReviveTickets();
        _Refresh();
        StartRoutine(OpeningCountdown());
        ResumeRepeat();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Matching.ShowIfNeed();
    }

    void ChooseStartingDifficulty()
    {
        if (GamePlayInfo.raidDiff == RaidDiff.Unknown)
            GamePlayInfo.raidDiff = (RaidDiff)Preferences.GetInt("raid_diff", (int)RaidDiff.Easy);
        if ((byte)GamePlayInfo.raidDiff > info.m_byRaidActiveDiff)
            GamePlayInfo.raidDiff = (RaidDiff)info.m_byRaidActiveDiff;
        diffSlider.Set((int)GamePlayInfo.raidDiff);
        for (int diff = (int)RaidDiff.Easy; diff <= (int)RaidDiff.Hard; diff++)
            if (diff > info.m_byRaidActiveDiff)
                diffSlider.Disable(diff, "");
    }

    void ChooseBoss()
    {
        bossId = info.m_dictRaidIdDiff.GetValueOrDefault((byte)GamePlayInfo.raidDiff, (short)-1);
        dictBoss = DictBoss.GetRaidBoss(bossId);
        _RefreshBoss();
        rewardSlot ??= reward.Swap(SwapSlot.ESlotType.RewardSlot);
        rewardSlot?.Initialize(dictBoss?.rewardInfo, null);
        ShowRankBonus();
    }

    /// <summary>The reward's slot shows what every winner gets; the places that earn more say how much more.</summary>
    void ShowRankBonus()
    {
        var (first, second) = dictBoss is { } boss ? (RaidReward.Bonus(boss, 1), RaidReward.Bonus(boss, 2)) : (0, 0);
        rankBonus.SceneObject.SetActive(first > 0 || second > 0);
        rankBonus.Value = STR.Get("RAID_RANK_BONUS", $"{first}", $"{second}");
    }

    void ShowReviveTickets()
    {
        var ticket = DictConsumeItem.GetByType((short)EConsumeItemID.RaidRevival, 0);
        myReviveTicketCnt.Value = $"{(ticket is null ? 0 : AccountData.GetConsumeItemCount(ticket))}";
    }

    static int ReviveTickets =>
        DictConsumeItem.GetByType((short)EConsumeItemID.RaidRevival, 0) is { } ticket
            ? AccountData.GetConsumeItemCount(ticket)
            : 0;

    /// <summary>Repeat mode starts matchmaking again while revive tickets last, and ends otherwise.</summary>
    void ResumeRepeat()
    {
        if (repeating && ReviveTickets > 0 && Matching.state == Matching.State.Free)
            OnTryMatching();
        else if (!(repeating && ReviveTickets > 0 && IsMatching))
            repeating = false;
    }

    void _RefreshBoss()
    {
        bool obsidren = dictBoss?.sBossID == ObsidrenBossId;
        lastName.Value = obsidren ? "OBSIDREN" : "VARGHOLM";
        if (bossImages.Length > 1)
        {
            bossImages[0].SceneObject.SetActive(obsidren);
            bossImages[1].SceneObject.SetActive(!obsidren);
        }
    }

    void _Refresh()
    {
        bool open = info.m_bRaidOpen;
        firstName.Color = lastName.Color = open ? Color.White : INVALIDE;
        var material = open ? null : GreyMaterials.Of(GreyScaleType.LikeOrange);
        bg.Material = material;
        foreach (var image in bossImages)
            image.Material = material;
        if (open)
        {
            btnRepeat.EnableAndRecover();
            btnEnter.EnableAndRecover();
        }
        else
        {
            btnRepeat.DisableAndGreyScale(GreyScaleType.LikeGreen);
            btnEnter.DisableAndGreyScale(GreyScaleType.LikeOrange);
        }
        ShowMatching(IsMatching);
    }

    void ShowMatching(bool matching)
    {
        closeType[0].SetActive(!matching);
        btnEnter.SceneObject.SetActive(!matching);
        btnRepeat.SceneObject.SetActive(!matching);
        closeType[1].SetActive(matching);
        btnCancel.SceneObject.SetActive(matching);
        joinedInfo.SetActive(matching);
        foreach (var obj in preventInMatching)
            obj.SetActive(matching);
        preventDiffDesc.Alpha = matching ? MatchingDescAlpha : 1;
    }

    /// <summary>Counts to the raid's opening or closing, flips it and counts on, for as long as the lobby is open.</summary>
    IEnumerator OpeningCountdown()
    {
        while (true)
        {
            string key = info.m_bRaidOpen ? "UI0499" : "UI0498";
            float start = Clock.SceneTime;
            int limit = info.m_nRaidRemainSec;
            string last = "";
            while (Clock.SceneTime - start <= limit)
            {
                string time = STR.TIME((int)MathF.Ceiling(MathF.Max(0, limit - (Clock.SceneTime - start))), 2, true);
                if (time != last)
                    timeRemaining.Value = STR.Get(key, last = time);
                yield return null;
            }
            info.m_bRaidOpen = !info.m_bRaidOpen;
            info.m_nRaidRemainSec = (info.m_bRaidOpen ? PLAY_HOUR : 24 - PLAY_HOUR) * 3600;
            _Refresh();
        }
    }
}
