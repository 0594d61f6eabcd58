namespace Tarnvale.Client.Hud;

/// <summary>The offer to be spared other players' hits in town. It slides in, waits for a tap, and goes.</summary>
public sealed class PreventHit : UIComponent
{
    /// <summary>The least seconds between offers.</summary>
    public const float SHOW_GAP = 180;
    const float PULL = 24;
    const float PULL_DURATION = 0.5f;
    const float WAIT = 8;

    /// <summary>The share of the slide out during which a tap still counts.</summary>
    const float LateTapShare = 0.2f;

    static readonly Vector2 HIDE_WEAPON = new(-550, 164);
    static readonly Vector2 SHOW_WEAPON = new(-510, 176);

    /// <summary>The player has accepted since the hero was selected.</summary>
    public static bool preventHit;

    /// <summary>On the real clock.</summary>
    public static float lastShowTime = -SHOW_GAP;
    public static PreventHit? single;

    [Authored]
    UIRect buttonTransform;

    [Authored]
    CanvasGroup cg;

    [Authored]
    Button button;

    [Authored]
    ButtonHelper buttonHelper;

    bool clicked;

    public void OnClick()
    {
        if (clicked)
            return;
        clicked = preventHit = true;
        Net.worldClient?.ChangeButton_NOT(UniversalUnit.CUSTOM_BTN_PREVENT_HIT, true);
        SystemMsg.Add(STR.Get("UI0942"));
    }

    public void RefreshPos()
    {
        if (UnitManager.myUnit is { } unit)
            UIRect.AnchoredPosition = unit.animator.showWeapon ? SHOW_WEAPON : HIDE_WEAPON;
        else
            Destroy(SceneObject);
    }

    protected override void OnCreated()
    {
        single = this;
        RefreshPos();
        if (!UnitManager.myUnit)
            return;
        lastShowTime = Clock.RealTime;
        StartRoutine(Offer());
    }

    protected override void OnDestroyed()
    {
        if (single == this)
            single = null;
    }

    IEnumerator Offer()
    {
        yield return Ramp.Over(PULL_DURATION, Pose);
        for (float waited = 0; waited < WAIT && !clicked; waited += Clock.UnscaledDelta)
            yield return null;
        yield return Ramp.Over(PULL_DURATION, Withdraw);
        Destroy(SceneObject);
    }

    void Withdraw(float rate)
    {
        Pose(1 - rate);
        if (rate > LateTapShare)
            button.Enabled = buttonHelper.Enabled = false;
    }

    void Pose(float shown) => (buttonTransform.AnchoredPosition, cg.Alpha) = (new(PULL * (shown - 1), 0), shown);
}
