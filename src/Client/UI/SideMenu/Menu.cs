namespace Tarnvale.Client.UI;

/// <summary>The HUD's side menu, whose entries appear one after another each time that it is shown.</summary>
public sealed class Menu : Component
{
    const float GAP = 0.03f;
    const float BOTTOM_GAP = 0.1f;
    const float BOTTOM_DURATION = 0.5f;
    const float BottomDelay = 0.4f;

    /// <summary>The colours of a usable entry's icon and label.</summary>
    [Authored]
    public Color[] enableCol;

    [Authored]
    public Color[] disableCol;

    /// <summary>Shines as the menu opens.</summary>
    [Authored]
    public Graphic showShining;

    [Authored]
    SceneObject[] activateSorted;

    [Authored]
    CanvasGroup[] cgBottoms;

    public void OnToggle()
    {
        if (PageBattle.single)
            PageBattle.single.OnToggleMenu();
    }

    public void OnClickExit()
    {
        SceneObject.SetActive(false);
        PageBattle.Current.ShowExitGame();
    }

    /// <summary>
    /// Every entry stands in its place and takes a click from the first frame; only their look comes one after another,
    /// so that a player who knows where an entry is does not lose the click to the space it will fill.
    /// </summary>
    protected override void OnEnabled()
    {
        foreach (var entry in activateSorted)
        {
            entry.SetActive(true);
            entry.GetComponent<CanvasGroup>()?.Alpha = 0;
        }
        StartRoutine(ShowMainEntries());
        StartRoutine(ShowBottomEntries());
    }

    protected override void OnDisabled()
    {
        foreach (var entry in activateSorted)
        {
            entry.SetActive(false);
            entry.GetComponent<FlowGlow>()?.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (PageMgr.GetPageCount() > 0)
            SceneObject.SetActive(false);
    }

    IEnumerator ShowMainEntries()
    {
        foreach (var entry in activateSorted)
        {
            yield return Wait.RealSeconds(GAP);
            foreach (var tween in entry.GetComponents<UITween>())
                tween.StartTween(TWTag.TagA);
        }
    }

    IEnumerator ShowBottomEntries()
    {
        float total = (cgBottoms.Length - 1) * BOTTOM_GAP + BOTTOM_DURATION;
        PlaceBottomEntries(0);
        yield return Wait.RealSeconds(BottomDelay);
        yield return Ramp.Over(total, rate => PlaceBottomEntries(rate * total));
    }

    void PlaceBottomEntries(float elapsed)
    {
        for (int i = 0; i < cgBottoms.Length; i++)
        {
            float rate = Maths.Clamp01((elapsed - i * BOTTOM_GAP) / BOTTOM_DURATION);
            float scale = rate > 0 ? 2 - MathV.RATE_DEC(rate) : 1;
            cgBottoms[i].Alpha = rate;
            cgBottoms[i].Transform.LocalScale = new(scale, scale, 1);
        }
    }
}
