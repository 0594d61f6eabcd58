namespace Tarnvale.Client.Hud;

/// <summary>
/// Shows my hit chain: the most hits on any one target. The chain lasts while one of its targets still reels, and
/// breaks when a page opens.
/// </summary>
public sealed class Combo : Component
{
    const float QUAKE_LIFE = 0.3f;
    const float QUAKE_POWER = 32;
    const float FadeSpeed = 2;

    [Authored]
    public Text count;

    [Authored]
    CanvasGroup cg;

    [Authored]
    UIRect rtTitle,
        rtCount;

    /// <summary>The chain's hits, by the uid of their target.</summary>
    readonly Dictionary<int, int> dicCombo = [];
    int nowCombo = 1;
    bool stopCombo;
    float quakeLife;
    Vector2 titleAnchoredPosition;
    Vector2 countAnchoredPosition;

    /// <summary>The best chain of the whole play.</summary>
    public int maxCombo { get; private set; } = 1;

    public void Hit(UnitAnimator target)
    {
        if (GamePlayInfo.worldType == WorldType.Town)
            return;
        SceneObject.SetActive(true);
        if (stopCombo)
            StartChain();
        quakeLife = QUAKE_LIFE;
        int hits = dicCombo[target.uid] = dicCombo.GetValueOrDefault(target.uid) + 1;
        maxCombo = Math.Max(maxCombo, hits);
        if (hits > nowCombo)
            Show(hits);
    }

    protected override void OnCreated() =>
        (titleAnchoredPosition, countAnchoredPosition) = (rtTitle.AnchoredPosition, rtCount.AnchoredPosition);

    protected override void OnLateFrame()
    {
        if (stopCombo && !cg.FadeOut(FadeSpeed))
            return;
        foreach (int uid in dicCombo.Keys)
        {
            if (!Reels(UnitManager.Find(uid)))
                dicCombo.Remove(uid);
        }
        stopCombo |= dicCombo.Count == 0 || PageMgr.GetPageCount() > 0;
        if (quakeLife > 0)
            Shake();
    }

    static bool Reels(UnitAction? unit) =>
        unit
        && unit is { die: false, SceneObject.ActiveSelf: true }
        && unit.animator.cat is AniCat.Pain or AniCat.Agony or AniCat.Down or AniCat.Stand;

    void StartChain()
    {
        dicCombo.Clear();
        (stopCombo, cg.Alpha) = (false, 1);
        Show(1);
    }

    void Show(int hits)
    {
        nowCombo = hits;
        count.SetCharacters(ScratchText.Of($"{hits:00}"));
    }

    void Shake()
    {
        quakeLife = Math.Max(0, quakeLife - Clock.UnscaledDelta);
        rtTitle.AnchoredPosition = titleAnchoredPosition + Rng.InDisc() * quakeLife * QUAKE_POWER;
        rtCount.AnchoredPosition = countAnchoredPosition + Rng.InDisc() * quakeLife * QUAKE_POWER;
    }
}
