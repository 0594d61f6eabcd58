namespace Tarnvale.Client.Modes;

/// <summary>Shown in the arena when the player's bout ends: why, and five seconds before the way back to town.</summary>
public sealed class PageSurvivalExit : Page
{
    [Authored]
    Text remainTime;

    [Authored]
    Text desc;

    [Authored]
    AudioSource asCount;

    [Authored]
    UITween tweenCount;

    public byte exitReason;

    int lastRemains = -1;
    float timeToStart;
    float maxSec = 5;
    bool alreadyExit;

    /// <summary>Runs once, whether the count or the player got there first.</summary>
    public void OnExitToTown()
    {
        if (alreadyExit)
            return;
        alreadyExit = true;
        GamePlayInfo.ReturnTown();
    }

    public static string ReasonKey(byte reason) =>
        (ESurvivalExit)reason switch
        {
            ESurvivalExit.ePlayerCnt => "UI0706",
            ESurvivalExit.eTimeExpire => "UI0707",
            _ => "UI0705",
        };

    protected override void OnStarted()
    {
        base.OnStarted();
        if ((ESurvivalExit)exitReason == ESurvivalExit.eDie)
            ShowNoLivesLeft();
        desc.Value = $"{STR.Get(ReasonKey(exitReason))}\n{STR.Get("UI0708")}";
        (maxSec, timeToStart, lastRemains) = (5, Clock.RealTime, 5);
        remainTime.Value = $"{lastRemains}";
    }

    /// <summary>
    /// The arena has taken the last life, which the hearts count only once the body has gone: they say so now, rather
    /// than one life through the count to town.
    /// </summary>
    static void ShowNoLivesLeft()
    {
        PageSurvival.myLifeCount = 0;
        if (World.single && World.single.survival)
            World.single.survival!.RefreshLifeCount();
    }

    protected override void OnFrame()
    {
        int r = Math.Max(0, (int)MathF.Ceiling(maxSec - (Clock.RealTime - timeToStart)));
        if (r == lastRemains)
            return;
        lastRemains = r;
        remainTime.Value = $"{r}";
        asCount.Play();
        tweenCount.StartTween(TWTag.TagA);
        if (r == 0)
            OnExitToTown();
    }
}
