namespace Tarnvale.Client.Modes;

/// <summary>
/// The survival lobby: the season's record, today's points, the points toward the season box, the lives for the next
/// bout, the three daily windows, and a hall of fame of past seasons that turns its pages by itself.
/// </summary>
public sealed partial class PageSurvival : Page
{
    const float SLIDE_HORNOR = 8.0f;
    const float IdleDotAlpha = 0.25f;
    const float LifeSoundVolume = 1.5f;

    /// <summary>The running season, which the loading overlay names when the arena loads.</summary>
    public static int seasonNumber = 1;

    /// <summary>Lives for the bout: the basic ones and those bought. Each death in the arena takes one.</summary>
    public static int myLifeCount;

    /// <summary>The points that the day's limit still lets a bout pay, as the lobby last knew them.</summary>
    public static int pointsLeftToday = int.MaxValue;

    [Authored]
    Text hornorTitle;

    [Authored]
    Text myHornorPoint;

    [Authored]
    Text myHornorKill;

    [Authored]
    Text myHornorPlayTime;

    [Authored]
    Text todayPointAndLimit;

    [Authored]
    Text addLifeCubic;

    [Authored]
    Text accPointAndLimit;

    [Authored]
    Text timeRemains;

    [Authored]
    Text liveTimes;

    [Authored]
    Text basicLife;

    [Authored]
    Text additionalLife;

    [Authored]
    UIRect accGauge;

    [Authored]
    SwapSlot rwdSlot;

    /// <summary>The hall of fame's page dots; the first is authored, the rest are made for each past season.</summary>
    [Authored]
    List<RawImage> indicates = [];

    [Authored]
    ButtonHelper btnAddLife;

    [Authored]
    ButtonHelper btnEnter;

    [Authored]
    ButtonHelper btnCancel;

    [Authored]
    SceneObject lifeEffect;

    [Authored]
    SurvivalHeroesElt heroesSample;

    [Authored]
    SceneObject grpAccPoint;

    [Authored]
    SceneObject grpRecvAccReward;

    /// <summary>Holds the enter button, shown while no search runs.</summary>
    [Authored]
    SceneObject grpEnter;

    /// <summary>Holds the cancel button, shown while the search runs.</summary>
    [Authored]
    SceneObject grpCancel;

    [Authored]
    SceneObject grpClose;

    [Authored]
    SceneObject grpHide;

    [Authored]
    TouchScrollSection hornorScroll;

    public VSurvivalInfo info = new();

    UISlot? slot;
    float lastTimeSlide;

    public void OnStartMatching()
    {
        Matching.OnStart(Matching.State.Surviver);
        _RefreshEnterBtnState();
    }

    public void OnCanceled()
    {
        Matching.OnEnd();
        _RefreshEnterBtnState();
    }

    public void OnAddLife()
    {
        ShowLives();
        var effect = Instantiate(lifeEffect, lifeEffect.Transform.Parent);
        effect.Name = lifeEffect.Name;
        effect.SetActive(true);
        Sound.PlayFX("skillbuff", LifeSoundVolume);
    }

    public void OnRecvReward()
    {
        _RefreshRewardState();
        _RefreshSurvivalPoint();
    }

    public void OnTryEnter()
    {
        if (Matching.state != Matching.State.Free)
        {
            SystemMsg.Add(STR.Get("UI0117"));
            return;
        }
        VGameClient.Obj.OnGS_SURVIVAL_MATCH_REQ(AccountData.bestLatencyBSUID);
    }

    public void OnTryCancel() => Net.MatchingCancel(Matching.State.Surviver, null);

    /// <summary>The server charges the price; at the most lives nothing is sent.</summary>
    public void OnTryAddLife()
    {
        if (SurvivalLives.MayBuy(info.m_byLife))
            VGameClient.Obj.OnGS_SURVIVAL_LIFE_POINT_BUY_REQ();
    }

    /// <summary>The collect button shows only once the points are enough.</summary>
    public void OnTryRecvReward() => VGameClient.Obj.OnGS_SURVIVAL_REWARD_RECEIPT_REQ();

    protected override void OnCreated()
    {
        eContentType = EContentsType.eSurvival;
        base.OnCreated();
        AccountData.SetAlarm(AlarmType.SurvivalOpen, false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Matching.Hide();
        seasonNumber = info.m_nSeason;
        hornorScroll.onChanged = OnHornorViewChanged;
        _RefreshHornorTitle(0);
        ShowRecord();
        _RefreshSurvivalPoint();
        ShowLives();
        slot = rwdSlot.Swap(SwapSlot.ESlotType.ConsumeSlot);
        slot?.Initialize(new VConsumeItemInfo(DictStatic.survivalRewardBoxId, 1), null);
        liveTimes.Value = string.Join('\n', Windows().Select(WindowLine));
        _RefreshEnterBtnState();
        _RefreshRewardState();
        _RefreshHornor();
        lastTimeSlide = Clock.RealTime;
        StartRoutine(WindowCountdown());
    }

    protected override void OnDestroyed()
    {
        myLifeCount = SurvivalLives.ForBout(info.m_byLife);
        pointsLeftToday = SurvivalPoints.LeftToday(info.m_nTodayPoint);
        base.OnDestroyed();
        Matching.ShowIfNeed();
    }

    protected override void OnFrame()
    {
        if (hornorScroll.maxIndex == 0 || Clock.RealTime - lastTimeSlide <= SLIDE_HORNOR)
            return;
        int next = hornorScroll.index >= hornorScroll.maxIndex ? 0 : hornorScroll.index + 1;
        hornorScroll.Jump(next);
        OnHornorViewChanged(next);
    }

    public void OnHornorViewChanged(int idx)
    {
        for (int i = 0; i < indicates.Count; i++)
            indicates[i].Alpha = i == idx ? 1 : IdleDotAlpha;
        _RefreshHornorTitle(idx);
        lastTimeSlide = Clock.RealTime;
    }

    void ShowRecord()
    {
        myHornorPoint.Value = $"{info.m_nTotPoint}";
        myHornorKill.Value = $"{info.m_nTotKill}";
        myHornorPlayTime.Value = PlayTime(info.m_nTotLifeTimeSec);
        addLifeCubic.Value = $"{DictStatic.survivalReviveCubic}";
        todayPointAndLimit.Value = $"{info.m_nTodayPoint}<size='19'>/{DictStatic.survivalMaxPointPerDay}</size>";
    }

    void ShowLives()
    {
        basicLife.Value = $"{DictStatic.survivalBasicRevive}";
        additionalLife.Value = $"{info.m_byLife}";
        if (!SurvivalLives.MayBuy(info.m_byLife))
            btnAddLife.DisableAndGreyScale(GreyScaleType.LikeOrange);
    }

    void _RefreshSurvivalPoint()
    {
        accPointAndLimit.Value = $"{info.m_nSurvivalPoint} / {SurvivalBox.Cost}";
        accGauge.AnchorMax = accGauge.AnchorMax with { X = GaugeFraction(info.m_nSurvivalPoint) };
    }

    /// <summary>
    /// Not clamped: from the box's threshold on, the gauge's group gives way to the box's button, so a gauge past its
    /// frame is never seen. A threshold of 0 would divide by zero, and reads as full.
    /// </summary>
    public static float GaugeFraction(int points) => SurvivalBox.Cost <= 0 ? 1 : (float)points / SurvivalBox.Cost;

    void _RefreshRewardState()
    {
        bool enough = SurvivalBox.MayOpen(info.m_nSurvivalPoint);
        grpAccPoint.SetActive(!enough);
        grpRecvAccReward.SetActive(enough);
    }

    void _RefreshEnterBtnState()
    {
        if (info.m_bStart)
            btnEnter.EnableAndRecover();
        else
            btnEnter.DisableAndGreyScale(GreyScaleType.LikeOrange);
        bool matching = Matching.state == Matching.State.Surviver;
        grpEnter.SetActive(!matching);
        grpClose.SetActive(!matching);
        grpCancel.SetActive(matching);
        btnCancel.SceneObject.SetActive(matching);
        grpHide.SetActive(matching);
    }
}
