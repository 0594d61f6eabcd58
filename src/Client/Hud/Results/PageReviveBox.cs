namespace Tarnvale.Client.Hud;

/// <summary>Counts down while my hero lies dead in a raid, and offers to bring it back for a ticket or for cubics.</summary>
public sealed class PageReviveBox : Page
{
    const int AutoReviveDelay = 3;
    const byte FreeAndPaidCubic = 2;
    const float TimedOutAlpha = 0.5f;

    /// <summary>Real seconds for which the box says why the player is leaving before the town loads.</summary>
    const float LeavingNoticeTime = 2.5f;

    [Authored]
    Text remainTime;

    [Authored]
    Text desc;

    [Authored]
    Text revive;

    [Authored]
    AudioSource asCount;

    [Authored]
    UITween tweenCount;

    [Authored]
    ButtonHelper btnRevive;

    [Authored]
    ButtonHelper btnLeave;

    int lastRemains = -1;
    float timeToStart;
    float maxSec;
    int cntTicket;
    int cubicRequired;
    bool enableAutoRevive;

    /// <summary>An answer is awaited or the box is done: the countdown stands still and the buttons do nothing.</summary>
    bool stopped;

    /// <summary>The real time at which the box saw the last of the party fall; null while somebody stands.</summary>
    float? partyFellAt;

    static bool HasCubicRevivesLeft => TicketPrice.RaidRevive.MayBuy(GamePlayInfo.cntCubicRevive);

    bool MayReviveUnasked =>
        cntTicket > 0
            ? PageRaidBoss.autoRevive
            : PageRaidBoss.autoUseCubic
                && HasCubicRevivesLeft
                && AccountData.GetCubic(FreeAndPaidCubic) >= cubicRequired;

    /// <summary>The server has granted the revive, at that price.</summary>
    public static void OnRevive(VItemList itemList)
    {
        AccountData.Insert(itemList);
        if (itemList.m_listMoneyInfo.Count > 0)
            GamePlayInfo.cntCubicRevive++;
        Dismiss();
    }

    /// <summary>
    /// The room has decided the raid, and paid it if it was won: there is nothing left to come back for, and a
    /// countdown that ran on would hide the result and then leave for town before the player had seen it.
    /// </summary>
    public static void OnRaidDecided() => Dismiss();

    static void Dismiss()
    {
        if (Obj<PageReviveBox>() is not { } box)
            return;
        box.StopAllRoutines();
        box.stopped = true;
        box.ClosePage();
    }

    public void OnTryRevive()
    {
        enableAutoRevive = false;
        if (!stopped)
            StartRoutine(RequestRevive());
    }

    public void OnLeave()
    {
        if (!stopped)
            TimeOut(asked: true);
    }

    public override bool Show()
    {
        PageBattle.WithdrawLeaveQuestion();
        return base.Show();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ShowOffer();
        (timeToStart, maxSec) = (Clock.RealTime, DictStatic.WorldBoss.RaidRevivalLimitTimeSec);
        lastRemains = Maths.CeilToInt(maxSec);
        remainTime.Value = $"{lastRemains}";
        enableAutoRevive = PageBattle.single && PageBattle.single.autoPlay;
    }

    protected override void OnFrame()
    {
        int remains = Math.Max(0, Maths.CeilToInt(CountsTo() - Clock.RealTime));
        if (stopped || remains == lastRemains)
            return;
        Tick(remains);
        if (remains == 0)
            TimeOut(asked: false);
        else if (enableAutoRevive && remains <= maxSec - AutoReviveDelay && MayReviveUnasked)
            OnTryRevive();
    }

    /// <summary>
    /// When the countdown ends: a full count after my hero fell, or, while the whole party lies dead, a full count
    /// after the last of it fell, when the room decides the raid lost. Every fallen player's box then shows one count.
    /// </summary>
    float CountsTo()
    {
        float mine = timeToStart + maxSec;
        if (!WholePartyLiesDead())
        {
            partyFellAt = null;
            return mine;
        }
        partyFellAt ??= Clock.RealTime;
        return Math.Max(mine, partyFellAt.Value + maxSec);
    }

    void ShowOffer()
    {
        var ticket = DictConsumeItem.GetByType((short)EConsumeItemID.RaidRevival, 0);
        cntTicket = ticket ? AccountData.GetConsumeItemCount(ticket) : 0;
        cubicRequired = TicketPrice.RaidRevive.Next(GamePlayInfo.cntCubicRevive);

        revive.Value = STR.Get(cntTicket > 0 ? "UI0543" : "UI0544");
        if (cntTicket > 0)
            desc.Value = STR.Get("UI0541", cntTicket);
        else if (HasCubicRevivesLeft)
            desc.Value = STR.Get("UI0542", CommonUI.Amount(EItemType.CubicBoth, cubicRequired));
        else
        {
            desc.Value = STR.Get("UI0546");
            btnRevive.DisableAndGreyScale(GreyScaleType.LikeOrange);
        }
    }

    void Tick(int remains)
    {
        lastRemains = remains;
        remainTime.Value = $"{remains}";
        if (Option.sound)
            asCount.Play();
        tweenCount.StartTween(TWTag.TagA);
    }

    IEnumerator RequestRevive()
    {
        stopped = true;
        float spent = Clock.RealTime - timeToStart;
        VBattleClient.Obj.Revived_REQ();
        yield return Wait.While(() => Obj<PageWaiting>());
        (timeToStart, stopped) = (Clock.RealTime - spent, false);
    }

    /// <param name="asked">The player pressed leave, rather than letting the countdown run out.</param>
    void TimeOut(bool asked)
    {
        stopped = true;
        desc.Alpha = remainTime.Alpha = TimedOutAlpha;
        btnRevive.DisableAndGreyScale(GreyScaleType.LikeOrange);
        btnLeave.DisableAndGreyScale(GreyScaleType.LikeGreen);
        if (asked)
            LeaveForTown();
        else
            StartRoutine(SayWhyAndLeave());
    }

    /// <summary>
    /// Tells the player that its time ran out, and then takes it to town. While the whole party lies dead the room is
    /// about to say that the raid is lost, and the defeat, which closes this box, tells it better: the box waits for
    /// that word as long as the room takes to decide, since its own countdown started when this hero fell, before the
    /// last of the party did.
    /// </summary>
    IEnumerator SayWhyAndLeave()
    {
        double givesUpAt = Clock.PreciseRealTime + maxSec;
        if (WholePartyLiesDead())
            (desc.Value, desc.Alpha) = (STR.Get("RAID_PARTY_FALLEN"), 1);
        yield return Wait.While(() => WholePartyLiesDead() && Clock.PreciseRealTime < givesUpAt);
        (desc.Value, desc.Alpha) = (STR.Get("RAID_REVIVE_TIMED_OUT"), 1);
        DisconnectFromTheRoom();
        yield return Wait.RealSeconds(LeavingNoticeTime);
        GamePlayInfo.ReturnTown();
    }

    static void LeaveForTown()
    {
        DisconnectFromTheRoom();
        GamePlayInfo.ReturnTown();
    }

    static void DisconnectFromTheRoom()
    {
        if (Net.single)
            Net.single.DisconnectWorldClient();
    }

    /// <summary>Without a scene's roster nobody is known to lie dead, and the box counts my hero's own time.</summary>
    static bool WholePartyLiesDead()
    {
        if (!UnitManager.single)
            return false;
        foreach (var unit in UnitManager.GetFriendly())
            if (unit.isHero && !unit.die)
                return false;
        return true;
    }
}
