/*
 * Show arms the gauge for the animation its owner is in, and OnLateFrame then redraws it from that
 * clip's time. A full charge, Hide, or the owner's death, deactivation or change of animation sets
 * mustHide, and from then on each late frame only fades the group. Show alone clears that flag. It
 * starts nothing without an owner, so owner has to be set first.
 */
namespace Tarnvale.Client.Hud;

/// <summary>The gauge of my unit's charged attack, which grows with the charging clip and fades when that ends.</summary>
public sealed class Charge : Component
{
    public enum CountType
    {
        Percentage,
        Level2,
        Level3,
        OnlyCompleteLevel4,
    }

    const float MAX_GAUGE = 476;
    const float FadeSpeed = 3;

    [Authored]
    public UIRect gauge;

    [Authored]
    public Text amount;

    [Authored]
    CanvasGroup cg;

    public UnitAction? owner;

    AniCat _cat;
    CountType _type;
    float _startTime;
    float _duration;
    float _maxPowerX100;
    /// <summary>
    /// Null matches no count, so the first draw after Show writes the text anew.
    /// </summary>
    int? shownCount;
    bool mustHide;

    /// <param name="start">The clip time at which charging starts.</param>
    /// <param name="end">The clip time at which it is full.</param>
    /// <param name="power">What a full charge multiplies the damage by.</param>
    public void Show(CountType type, float start, float end, float power)
    {
        (_type, _startTime, _duration, _maxPowerX100) = (type, start, end - start, power * 100);
        if (_duration <= 0 || !owner)
            return;
        (_cat, shownCount, mustHide, cg.Alpha) = (owner.animator.cat, null, false, 1);
        _set_gauge(0);
        SceneObject.SetActive(true);
    }

    public void Hide() => mustHide = true;

    protected override void OnLateFrame()
    {
        if (!mustHide && owner && !owner.die && owner.SceneObject.ActiveSelf && owner.animator.cat == _cat)
        {
            float rate = Maths.Clamp01(((owner.animator.aniState?.Time ?? 0) - _startTime) / _duration);
            _set_gauge(rate);
            // Clamp01 gives exactly 1 at or past the end, so the full gauge is drawn once and
            // fades from the next frame.
            mustHide = rate == 1;
            return;
        }
        mustHide = true;
        cg.FadeOut(FadeSpeed);
    }

    void _set_gauge(float rate)
    {
        gauge.Width = rate * MAX_GAUGE;
        int count = CountAt(rate);
        if (count == shownCount)
            return;
        shownCount = count;
        amount.Value =
            _type == CountType.Percentage
                ? Percentages.Of(count)
                : $"LEVEL <size='28'><i>{(count > 0 ? count : "")}</i></size>";
    }

    /// <summary>
    /// A power of 2.5 is held as 250, so half a charge reads 175%. OnlyCompleteLevel4 steps like
    /// Level3 but gives 4 at exactly 1, so that arm has to precede the catch-all that would give 3.
    /// </summary>
    int CountAt(float rate) =>
        (_type, rate) switch
        {
            (CountType.Percentage, _) => Maths.RoundToInt(float.Lerp(100, _maxPowerX100, rate)),
            (CountType.Level2, _) => rate < 0.5f ? 1 : 2,
            (CountType.OnlyCompleteLevel4, 1) => 4,
            (CountType.Level3 or CountType.OnlyCompleteLevel4, < 0.3333f) => 1,
            (CountType.Level3 or CountType.OnlyCompleteLevel4, _) => rate < 0.6666f ? 2 : 3,
            _ => 0,
        };
}
