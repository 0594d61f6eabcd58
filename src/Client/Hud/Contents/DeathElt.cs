namespace Tarnvale.Client.Hud;

/// <summary>A line of the kill feed. It slides in, scrolls up for each newer line, lets its points fly, and fades.</summary>
public sealed class DeathElt : UIComponent
{
    const float HIDE_X = -400;
    const float SHOW = 0.25f;
    const float SCROLL = 0.2f;
    const float GAP = 46;
    const float BONUS_REDUCE = 0.25f;
    const int MaxScrolls = 3;
    const float FadeSpeed = 4;

    // The bonus strip: what it adds to the width of the two names, and how it closes up once its marker has left.
    const float BonusExtraWidth = 268;
    const float BonusShrink = 66;
    const float BonusPointsEndX = -24;

    [Authored]
    public Image reason;

    [Authored]
    public TextFit atkerName,
        painerName;

    [Authored]
    public Text score;

    [Authored]
    public DeathFly deathFly;

    [Authored]
    public UIRect rtAtker,
        rtPainer,
        rtBonus;

    [Authored]
    UIRect rtPlusBonus;

    [Authored]
    DeathFly bonusFly;

    [Authored]
    Text bonusScore;

    [Authored]
    CanvasGroup cg;

    /// <summary>Its points have flown, or it has none.</summary>
    public bool fly;

    OnDeactivated? onDeactivated;
    int scrolled;
    Routine? scrolling;

    public delegate void OnDeactivated(DeathElt line);

    /// <summary>On the unscaled clock.</summary>
    public float createdTime { get; private set; }
    public bool fading { get; private set; }

    /// <param name="nick">The attacker's; null for a fall.</param>
    /// <param name="onDeactivated">Called just before the line is destroyed.</param>
    public void Init(string? nick, OnDeactivated? onDeactivated)
    {
        (createdTime, this.onDeactivated) = (Clock.UnscaledTime, onDeactivated);
        if (nick is null)
            Fall();
        else
            atkerName.text = nick;
        StartRoutine(Ramp.Over(SHOW, SlideIn));
    }

    public void Fall()
    {
        rtAtker.SceneObject.SetActive(false);
        rtAtker.Width = 0;
    }

    public void AddBonusPoint()
    {
        bonusFly.point = DictStatic.survivalBonusPoint;
        bonusScore.Value = $"{bonusFly.point}";
        rtBonus.Width = rtAtker.Width + rtPainer.Width + BonusExtraWidth;
        rtBonus.SceneObject.SetActive(true);
    }

    public void Fly(UIRect flyParent)
    {
        fly = true;
        deathFly.Launch(flyParent);
        if (rtBonus.SceneObject.ActiveSelf)
            StartRoutine(BonusFly(flyParent));
    }

    public void MoveUp()
    {
        var (from, to) = (UIRect.AnchoredPosition.Y, ++scrolled * GAP);
        StopRoutine(scrolling);
        scrolling = StartRoutine(Ramp.Over(SCROLL, rate => ScrollTo(float.Lerp(from, to, MathV.RATE_DEC(rate)))));
        if (scrolled > MaxScrolls)
            FadeOut();
    }

    public void FadeOut() => fading = true;

    protected override void OnLateFrame()
    {
        if (!fading || cg.FadeOut(FadeSpeed))
            return;
        onDeactivated?.Invoke(this);
        Destroy(SceneObject);
    }

    void SlideIn(float rate) =>
        UIRect.AnchoredPosition = new(HIDE_X * (1 - MathV.RATE_DEC(MathV.RATE_DEC(rate))), UIRect.AnchoredPosition.Y);

    void ScrollTo(float y) => UIRect.AnchoredPosition = new(UIRect.AnchoredPosition.X, y);

    IEnumerator BonusFly(UIRect flyParent)
    {
        yield return Wait.RealSeconds(0.1f);
        bonusFly.Launch(flyParent);
        var (width, points) = (rtBonus.Width, rtPlusBonus.AnchoredPosition);
        yield return Ramp.Over(BONUS_REDUCE, CloseUp);

        void CloseUp(float rate)
        {
            float eased = MathV.RATE_DEC(rate);
            rtBonus.Width = width - BonusShrink * eased;
            rtPlusBonus.AnchoredPosition = new(float.Lerp(points.X, BonusPointsEndX, eased), points.Y);
        }
    }
}
