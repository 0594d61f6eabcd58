namespace Tarnvale.Client.Hud;

/// <summary>
/// Shows my hit chain: the most hits on any one target. The chain lasts while one of its targets still reels, and
/// breaks when a page opens; a target still reeling when the next chain starts brings its hits into it.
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

    /// <summary>The number written.</summary>
    int lastCombo = 1;

    /// <summary>The chain's best count, which never falls while the chain lasts.</summary>
    int nowCombo;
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
    }

    protected override void OnCreated() =>
        (titleAnchoredPosition, countAnchoredPosition) = (rtTitle.AnchoredPosition, rtCount.AnchoredPosition);

    protected override void OnLateFrame()
    {
        if (stopCombo && !cg.FadeOut(FadeSpeed))
            return;
        stopCombo |= PageMgr.GetPageCount() > 0;
        CountTheChain();
        if (quakeLife > 0)
            Shake();
    }

    /// <summary>Writes the best count, then lets go of the targets that no longer reel.</summary>
    void CountTheChain()
    {
        bool anyLeft = false;
        foreach (var (uid, hits) in dicCombo)
        {
            nowCombo = Math.Max(nowCombo, hits);
            if (!Reels(UnitManager.Find(uid)))
                anyLeft |= dicCombo.Remove(uid);
        }
        if (nowCombo != lastCombo)
            Show(nowCombo);
        stopCombo |= anyLeft && dicCombo.Count == 0;
    }

    static bool Reels(UnitAction? unit) =>
        unit
        && unit is { die: false, SceneObject.ActiveSelf: true }
        && unit.animator.cat is AniCat.Pain or AniCat.Agony or AniCat.Down or AniCat.Stand;

    void StartChain()
    {
        (stopCombo, cg.Alpha, nowCombo) = (false, 1, 1);
        Show(1);
    }

    void Show(int hits)
    {
        lastCombo = hits;
        count.SetCharacters(ScratchText.Of($"{hits:00}"));
    }

    void Shake()
    {
        quakeLife = Math.Max(0, quakeLife - Clock.UnscaledDelta);
        rtTitle.AnchoredPosition = titleAnchoredPosition + Rng.InDisc() * quakeLife * QUAKE_POWER;
        rtCount.AnchoredPosition = countAnchoredPosition + Rng.InDisc() * quakeLife * QUAKE_POWER;
    }
}
