namespace Tarnvale.Client.Hud;

/// <summary>One action of my unit. It reports pushes to the unit, which in turn drives its gauge and its look.</summary>
public class ActionButton : ButtonHelper
{
    /// <summary>How far into a fall the urgent roll can still be made, in seconds.</summary>
    const float UrgencyWindow = 0.25f;
    const float UrgencyShake = 8;

    [Authored]
    public ActionButtonType type;

    [Authored]
    public RawImage icon;

    [Authored]
    Image coolGauge;

    [Authored]
    Texture lockIcon,
        lockButton,
        urgencyIcon,
        urgencyRollIcon;

    /// <summary>The icon's tint while the action is not ready.</summary>
    [Authored]
    Color coolShortage = Color.Gray;

    [Authored]
    Color coolEnough = Color.White;

    /// <summary>The name of a UI effect that a push plays.</summary>
    [Authored]
    string fireEffect = "";

    public UnitAction? owner;
    public DictSkill? skill;

    /// <summary>Of the first skill and its follow-up, the icon that is not shown.</summary>
    public Texture? secIcon;

    /// <summary>Called at the next push, then forgotten.</summary>
    public Action? onPush;

    bool secActivated;
    (Texture? Background, Texture? Icon, Vector2 Position)? beforeUrgency;

    /// <summary>The hero has no use for it, so it stays hidden.</summary>
    public bool invalide { get; private set; }
    public bool preparedSkill { get; private set; }
    public bool urgency => beforeUrgency is not null;

    RawImage Background => GetComponent<RawImage>()!;

    public void SetOwner(UnitAction owner) => this.owner = owner;

    public override void Show()
    {
        if (!invalide)
            base.Show();
    }

    public override void Hide()
    {
        if (!invalide)
            base.Hide();
    }

    public void Invalide()
    {
        invalide = true;
        SceneObject.SetActive(false);
    }

    /// <summary>For a skill that the hero has yet to learn.</summary>
    public void Lock()
    {
        Enabled = false;
        (icon.Texture, icon.Color, Background.Texture) = (lockIcon, Color.White, lockButton);
        coolGauge.SceneObject.SetActive(false);
    }

    public void Locate(UIRect rtCenter, float angle, float distance) =>
        UIRect.AnchoredPosition = rtCenter.AnchoredPosition + MathV.DegreeDir(angle) * distance;

    /// <param name="rate">The share of the cool-down that has passed.</param>
    public void Cool(float rate, bool sufficientSG)
    {
        if (!SceneObject.ActiveSelf)
            return;
        coolGauge.FillAmount = Math.Min(1, rate);
        bool ready = (rate >= 1 && sufficientSG) || secActivated;
        if (ready != preparedSkill || (!ready && !preventBigger))
            ShowPrepared(ready);
    }

    public void SetSkillPrepared(bool prepared)
    {
        if (prepared != preparedSkill)
            ShowPrepared(prepared);
    }

    /// <summary>Shows the follow-up skill, or the first one again.</summary>
    public void ToggleSec(bool activate)
    {
        if (activate == secActivated)
            return;
        secActivated = activate;
        (icon.Texture, secIcon) = (secIcon, icon.Texture);
        icon.Color = coolEnough;
    }

    /// <summary>Shakes for attention for as long as my unit can roll out of its fall.</summary>
    public void Urgency()
    {
        if (urgency || UnitManager.myUnit is not { } unit || !SceneObject.ActiveInHierarchy)
            return;
        beforeUrgency = (Background.Texture, icon.Texture, UIRect.AnchoredPosition);
        (Background.Texture, icon.Texture, coolGauge.Enabled) = (urgencyIcon, urgencyRollIcon, false);
        fallingHero = unit;
        Shake();
    }

    /// <summary>Whose fall the button shakes for, while it offers the urgency roll, and the frame of the last shake.</summary>
    UnitAction? fallingHero;

    int shakenIn = -1;

    protected override void OnFrame()
    {
        if (fallingHero is not null && shakenIn != Clock.FrameCount)
            Shake();
    }

    public override void _OnPointerDown()
    {
        base._OnPointerDown();
        if (owner)
            owner.OnPushAction((int)type);
        (var callback, onPush) = (onPush, null);
        callback?.Invoke();
        PlayFireEffect();
    }

    public override void _OnPointerUp()
    {
        base._OnPointerUp();
        if (owner)
            owner.OnReleaseAction((int)type);
    }

    public void PlayFireEffect()
    {
        if (fireEffect != "")
            PrefabGenerator.GenerateOrReuse(this, fireEffect);
    }

    /// <summary>
    /// A button hidden while it is held hears no release, so it lets go itself: the unit would otherwise hold the
    /// action, a guard that the room keeps up and the hero standing, until the player pressed the button again.
    /// </summary>
    protected override void OnDisabled()
    {
        bool held = down;
        base.OnDisabled();
        if (held && owner)
            owner.OnReleaseAction((int)type);
        EndUrgency();
    }

    static bool CanRollOut(UnitAction unit) =>
        unit
        && unit.SceneObject.ActiveSelf
        && unit.animator.cat == AniCat.Down
        && unit.animator.GetTime() <= UrgencyWindow;

    void ShowPrepared(bool prepared) =>
        (preparedSkill, preventBigger, icon.Color) = (prepared, !prepared, prepared ? coolEnough : coolShortage);

    /// <summary>Once a frame, without a routine, since a hero may fall often in a fight.</summary>
    void Shake()
    {
        shakenIn = Clock.FrameCount;
        if (beforeUrgency is { } rest && fallingHero is { } unit && CanRollOut(unit))
            UIRect.AnchoredPosition = rest.Position + Rng.InDisc() * UrgencyShake;
        else
            EndUrgency();
    }

    void EndUrgency()
    {
        fallingHero = null;
        if (beforeUrgency is not { } rest)
            return;
        (Background.Texture, icon.Texture, UIRect.AnchoredPosition) = rest;
        (beforeUrgency, coolGauge.Enabled) = (null, true);
    }
}
