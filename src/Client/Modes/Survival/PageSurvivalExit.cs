namespace Tarnvale.Client.Modes;

/// <summary>Shown in the arena when the player's bout ends: why, and five seconds before the way back to town.</summary>
public sealed class PageSurvivalExit : Page
{
    [Authored]
    Text remainTime;

    [Authored]
    Text desc;

    /// <summary>What the bout paid, with the bonus for the player's defeats in it.</summary>
    [Authored]
    Text earned;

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
        else if ((ESurvivalExit)exitReason == ESurvivalExit.ePlayerCnt && World.single && World.single.survival)
            World.single.survival!.ShowTheLastStanding();
        desc.Value = $"{STR.Get(ReasonKey(exitReason))}\n{STR.Get("UI0708")}";
        ShowWhatTheBoutPaid();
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

    /// <summary>
    /// The arena's count ends here with the points still on their way to it, so that the lobby adds no more than was
    /// shown, and the bonus that it holds is named.
    /// </summary>
    void ShowWhatTheBoutPaid()
    {
        bool inArena = World.single && World.single.survival;
        earned.SceneObject.SetActive(inArena);
        if (!inArena)
            return;
        var (points, bonus) = World.single.survival!.Settle();
        int paid = Math.Min(points, PageSurvival.pointsLeftToday);
        int paidBonus = Math.Min(bonus, paid);
        earned.Value =
            paidBonus > 0
                ? STR.Get("SURVIVAL_EARNED_BONUS", $"{paid}", $"{paidBonus}")
                : STR.Get("SURVIVAL_EARNED", $"{paid}");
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
