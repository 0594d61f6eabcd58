namespace Tarnvale.Client.Shop;

/// <summary>The timed event roulette, paid in cubics: each step of it costs more and pays more.</summary>
public sealed class PageLuckyRoulette : PageRoulette
{
    [Authored]
    Text txtStep;

    [Authored]
    Text txtNeed;

    [Authored]
    Text[] txtRewards = [];

    [Authored]
    TimeExpress remainTime;

    /// <summary>The flawless cubics held, which alone pay for a spin.</summary>
    [Authored]
    Text txtHeld;

    public override void OnTryStart()
    {
        byte step = AccountData.LuckyRouletteStep;
        if (step > DictDureriv.maxStep)
        {
            SystemMsg.Add(STR.Get("UI1134"));
            return;
        }
        int need = DictDureriv.Get(step)?.requireCount ?? 0;
        if (AccountData.GetItemCount(EItemType.CubicCash) >= need)
            VGameClient.Obj.OnGS_DURERIV_GAME_REWARD_REQ(step);
        else
            SystemMsg.Add(CommonUI.NotEnoughCubics(EItemType.CubicCash, need));
    }

    public new void OnStart(int answer, VItemList vCurItemList) => StartRoutine(_Start(answer, vCurItemList));

    protected override void OnStarted()
    {
        base.OnStarted();
        BroadCaster.OnRefreshMoney += ShowHeld;
        _Refresh(AccountData.LuckyRouletteStep);
        remainTime.onZero = _EndTime;
        remainTime.RemainTime(RemainTime.Get(RemainTime.EType.eLuckyRoulette));
    }

    /// <summary>The lucky wheel's sectors are its cubics, whose amounts the step's texts show.</summary>
    protected override void ShowPrizes()
    {
        var cubics = UIAssets.GetTexture(CommonUI.GetItemIcon(EItemType.CubicCash));
        foreach (var icon in icons)
            icon.Texture = cubics;
    }

    IEnumerator _Start(int answer, VItemList vCurItemList)
    {
        yield return _Roll(answer, vCurItemList);
        _Refresh(AccountData.LuckyRouletteStep);
    }

    void _Refresh(byte step)
    {
        byte shown = step > DictDureriv.maxStep ? DictDureriv.maxStep : step;
        string steps = step > DictDureriv.maxStep ? "MAX" : $"<size=30>{step}</size>/{DictDureriv.maxStep}";
        txtStep.Value = STR.Get("UI1131", steps);
        txtHeld.Value = CommonUI.Held(EItemType.CubicCash);
        if (DictDureriv.Get(shown) is not { } row)
            return;
        txtNeed.Value = $"{row.requireCount}";
        for (int i = 0; i < txtRewards.Length; i++)
            txtRewards[i].Value = $"{(i < row.rewards.Length ? row.rewards[i] : 0)}";
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRefreshMoney -= ShowHeld;
        base.OnDestroyed();
    }

    /// <summary>Keeps the held count with the bar's: less the price once a spin starts, and the prize once it stops.</summary>
    void ShowHeld(byte changed)
    {
        if (changed == (byte)EItemType.CubicCash)
            txtHeld.Value = CommonUI.Held(EItemType.CubicCash);
    }

    void _EndTime()
    {
        AccountData.LuckyRouletteRemainSec = 0;
        remainTime.Stop();
        OnQuit();
    }
}
