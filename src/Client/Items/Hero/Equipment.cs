namespace Tarnvale.Client.Items;

/// <summary>The ring of worn equipment or costumes that stands round the hero while the inventory is open.</summary>
public sealed class Equipment : Component
{
    /// <summary>Progress in a second of real time.</summary>
    const float SPD = 2;
    const float LineFadeSpeed = 4;

    /// <summary>The stat bar and the hero's name along the top of the page, which the hero stays below.</summary>
    const float TopBarsHeight = 84;

    /// <summary>The ring slot of each equipment part from the weapon on, and last of the second ring.</summary>
    static readonly int[] ArmorOrder = [3, 8, 1, 2, 0, 6, 4, 5, 7];

    /// <summary>The ring slot of each costume part from the body on.</summary>
    static readonly int[] CostumeOrder = [6, 4, 5, 0, 8, 1, 3, 9, 7, 2];

    [Authored]
    RingSet armors;

    [Authored]
    RingSet costumes;

    [Authored]
    UIEquipSlot[] equipSlots = [];

    [Authored]
    UICostumeSlot[] costumeSlots = [];

    /// <summary>The area that turns the hero.</summary>
    [Authored]
    UIRect rtTouch;

    [Authored]
    CanvasGroup[] cgLines = [];

    /// <summary>Its own, since the HUD takes no input under the inventory.</summary>
    [Authored]
    HitTester input;

    /// <summary>False while the frames are with the stat panel.</summary>
    bool controlSlots = true;
    bool finalHide;
    bool requestShowWeapon;

    public EquipmentState state { get; private set; } = EquipmentState.Hide;

    static UnitStatInfo? StatPanel => PageBattle.single ? PageBattle.single.statInfo : null;

    /// <param name="finalHide">Whether the touch area goes too once the ring is hidden.</param>
    public void ChangeState(EquipmentState state, bool interactive, bool finalHide)
    {
        // The ring may be hidden already when the inventory closes, and must not keep its touch area then.
        this.finalHide = finalHide;
        if (state == this.state)
            return;
        this.state = state;
        SceneObject.SetActive(true);
        input.Enabled = interactive;
        StatPanel?.ShowMatchingPlaces(state);
        Swing(armors, state == EquipmentState.ShowArmor);
        Swing(costumes, state == EquipmentState.ShowCostume);
        Advance(0);
        if (controlSlots)
            Sound.PlayFX("supertrailing");
        // The weapon's slot stands beside the hero, who shows what it holds, as after putting a weapon on.
        if (state == EquipmentState.ShowArmor)
            OnChangeWeapon();
    }

    public void ChangeTouchAnchor(float anchor) => rtTouch.SetAnchors(new(anchor, 0), new(anchor, 0.5f));

    /// <summary>Hands the frames to the stat panel.</summary>
    public void ThrowControl()
    {
        if (StatPanel is not { } panel)
            return;
        controlSlots = false;
        armors.SendFramesTo(panel.matchingArmors);
        costumes.SendFramesTo(panel.matchingCostumes);
    }

    public void CatchControl()
    {
        controlSlots = true;
        armors.RecallFrames();
        costumes.RecallFrames();
    }

    /// <summary>Has the hero draw its new weapon.</summary>
    public void OnChangeWeapon()
    {
        if (requestShowWeapon || UnitManager.myUnit is not { } hero)
            return;
        if (hero.animator.showWeapon || hero.animator.cat == AniCat.ShowWeapon)
            return;
        requestShowWeapon = true;
        if (hero.lostWeapon)
            return;
        hero.OnPushAction((int)ActionButtonType.ShowWeapon);
        MarkWeapon(hero.renderer, Page.Obj<PageInventory>());
    }

    /// <summary>The weapon drawn to show it is the inventory's to show, and goes with it.</summary>
    static void MarkWeapon(UnitRendering? look, Page? page)
    {
        foreach (var piece in (SceneObject?[])[look?.lWeapon, look?.rWeapon])
            if (page)
                PageModel.Show(piece, page);
            else
                PageModel.Forget(piece);
    }

    /// <summary>Where heroes go about unarmed, the weapon drawn to show it goes back when the ring is put away.</summary>
    static void PutDrawnWeaponAway()
    {
        MarkWeapon(UnitManager.myUnit?.renderer, null);
        if (GamePlayInfo.enableHideWeapon && UnitManager.myUnit is { animator.showWeapon: true, lostWeapon: null } hero)
            hero.OnPushAction((int)ActionButtonType.HideWeapon);
    }

    public void OnRotateMyUnit(float delta)
    {
        if (PageBattle.single)
            PageBattle.single.OnRotateMyUnit(delta);
    }

    /// <param name="extraPart">The second ring.</param>
    public UIEquipSlot? GetEquipSlot(EEquipPartType part, bool extraPart) =>
        SlotOf(part, extraPart) is { } slot ? equipSlots[slot] : null;

    public UICostumeSlot? GetCostumeSlot(ECostumePartType part) => SlotOf(part) is { } slot ? costumeSlots[slot] : null;

    public void Twinkle(EEquipPartType part, bool extraPart) => GetEquipSlot(part, extraPart)?.Shine();

    public void Twinkle(ECostumePartType part) => GetCostumeSlot(part)?.Shine();

    public void LightUp(bool isBright, EEquipPartType part, bool extraPart)
    {
        if (SlotOf(part, extraPart) is { } slot)
            armors.LightUp(slot, isBright);
    }

    public void LightUp(bool isBright, ECostumePartType part)
    {
        if (SlotOf(part) is { } slot)
            costumes.LightUp(slot, isBright);
    }

    protected override void OnFrame()
    {
        FadeLines();
        Advance(SPD * Clock.UnscaledDelta);
        LeaveRoomForHero();
    }

    protected override void OnDisabled()
    {
        LeaveRoomForHero();
        if (requestShowWeapon)
            PutDrawnWeaponAway();
        (controlSlots, requestShowWeapon) = (true, false);
        PutSetsAway();
    }

    static int? SlotOf(EEquipPartType part, bool extraPart)
    {
        int index = (int)part - (extraPart ? 0 : 1);
        if (part != EEquipPartType.eNone && index >= 0 && index < ArmorOrder.Length)
            return ArmorOrder[index];
        Log.Error($"Invalide Equip Part Requested ({part} extra={extraPart})");
        return null;
    }

    static int? SlotOf(ECostumePartType part)
    {
        int index = (int)part - (int)ECostumePartType.eBody;
        if (index >= 0 && index < CostumeOrder.Length)
            return CostumeOrder[index];
        Log.Error($"Invalide Costume Part Requested ({part})");
        return null;
    }

    /// <summary>The close-up keeps the whole hero, a drawn weapon too, between the lines of the set in place.</summary>
    void LeaveRoomForHero()
    {
        if (!World.single || !World.single.viewer)
            return;
        var set = state switch
        {
            EquipmentState.ShowArmor => armors,
            EquipmentState.ShowCostume => costumes,
            _ => null,
        };
        bool placed = controlSlots && set && SceneObject.ActiveInHierarchy;
        World.single.viewer.closeUpRoom = placed
            ? set!.RoomBetweenLines(TopBars.FootOnScreen(Transform, TopBarsHeight))
            : null;
    }

    static void Swing(RingSet set, bool isShown)
    {
        if (isShown)
            set.SwingIn();
        else
            set.SwingOut();
    }

    void FadeLines()
    {
        float alpha = Maths.MoveTowards(cgLines[0].Alpha, controlSlots ? 1 : 0, LineFadeSpeed * Clock.UnscaledDelta);
        if (alpha == cgLines[0].Alpha)
            return;
        foreach (var group in cgLines)
            group.Alpha = alpha;
        ChangeTouchAnchor(1 - 0.5f * alpha);
    }

    void Advance(float step)
    {
        armors.Advance(step, state == EquipmentState.ShowArmor);
        costumes.Advance(step, state == EquipmentState.ShowCostume);
        if (state != EquipmentState.Hide || controlSlots && !(armors.LinesAreGone && costumes.LinesAreGone))
            return;
        if (finalHide)
            SceneObject.SetActive(false);
        else
            PutSetsAway();
    }

    void PutSetsAway()
    {
        foreach (var set in (ReadOnlySpan<RingSet>)[armors, costumes])
        {
            if (!set)
                continue;
            set.ResetFrames();
            if (state == EquipmentState.Hide)
                set.SceneObject.SetActive(false);
        }
    }
}
