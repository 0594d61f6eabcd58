namespace Tarnvale.Client.Shop;

/// <summary>The shop's entry for a rewarded video: how many are left today, and a press that shows one.</summary>
public sealed class AdmobElt : Component
{
    const float ShowDelay = 1;
    const float RequestDelay = 1;

    /// <summary>How long a reward may follow the close of its video and still count.</summary>
    const float RewardGrace = 1;

    [Authored]
    Text txtLimitBuy;

    bool clickAdmob;
    Routine? _showAD;
    float? closedAt;

    static GoogleAdmobMgr? Manager => ModuleMgr.Instance ? ModuleMgr.Instance.admobMgr : null;

    public void OnClick()
    {
        if (AccountData.RemainAdmob == 0)
        {
            SystemMsg.Add(STR.Get("eFRET_ADMOB_REWARD_NOT"));
            return;
        }
        if (Manager is null)
            return;
        clickAdmob = true;
        if (_showAD is not null)
            StopRoutine(_showAD);
        _showAD = StartRoutine(_DelayShowAD());
    }

    public void Destory() => BroadCaster.OnRefreshAdmob -= _RefreshLimit;

    protected override void OnCreated()
    {
        BroadCaster.OnRefreshAdmob += _RefreshLimit;
        _RefreshLimit();
    }

    protected override void OnDestroyed() => Destory();

    /// <summary>Settles a viewing once its video is closed: with its reward, whichever of the two was reported first.</summary>
    protected override void OnFrame()
    {
        if (!clickAdmob || Manager is not { isClosed: true } manager)
            return;
        if (!manager.isReward)
        {
            closedAt ??= Clock.RealTime;
            if (Clock.RealTime - closedAt < RewardGrace)
                return;
        }
        clickAdmob = false;
        closedAt = null;
        if (manager.isReward)
            StartRoutine(_DelayAdmobREQ());
        else
            PageMgr.Remove<PageWaiting>();
        manager.Init();
        manager.LoadAD();
    }

    void _RefreshLimit() =>
        txtLimitBuy.Value = STR.Get("UI0862", AccountData.RemainAdmob, DictStatic.googleAdmobDayLimitCount);

    IEnumerator _DelayShowAD()
    {
        PageMgr.Add<PageWaiting>();
        yield return Wait.Seconds(ShowDelay);
        _showAD = null;
        Manager?.ShowAD();
    }

    IEnumerator _DelayAdmobREQ()
    {
        yield return Wait.Seconds(RequestDelay);
        VGameClient.Obj.OnGS_GOOGLE_ADMOB_REQ();
    }
}
