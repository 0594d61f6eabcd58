/*
 * Shows and hides the weapon, lets the player's hero lose it and pick it up, and counts a gunner's
 * bullets. Animation events drive most of it: EventWeaponState shows, hides or throws the weapon,
 * and EventUseBullet spends or reloads. A thrown weapon lives in lostWeapon until OnRecoverWeapon
 * or a revival calls _RecoverWeapon. The player's bullets are counted by the HUD's magazine, those
 * of other units by the two local fields.
 */
namespace Tarnvale.Client.Units;

// Drawing, losing and picking up the weapon, and the gunner's magazine.
public sealed partial class UnitAction
{
    const float WeaponThrowDistance = 5.6f;
    const float WeaponPickUpTime = 0.95f;
    const int MagazineSize = 10;

    public LostWeapon? lostWeapon;

    /// <summary>The magazine of a gunner other than the player's, whose own is on the HUD.</summary>
    public bool bulletsSpecialLocalOtherUnit;
    public int bulletsCountLocalOtherUnit = MagazineSize;

    static Magazine? HudMagazine => PageBattle.single && PageBattle.single.magazine ? PageBattle.single.magazine : null;

    public void ShowWeapons(bool show)
    {
        animator.showWeapon = show;
        renderer.SetWeaponsActive(show);
        animator.RefreshShowWeaponUpgradeEffect();
    }

    void EventWeaponState(OneEvent evt)
    {
        // The second argument asks for a throw and overrides the first, which says whether the
        // weapon shows.
        if (evt.Bool(1))
        {
            ThrowWeaponIfHeld();
            return;
        }
        ShowWeapons(evt.Bool(0));
        bool celebrates = animator.cat is AniCat.VictoryA or AniCat.VictoryB;
        if (
            isMyUnit
            && !celebrates
            && (PageMgr.GetPageCount() == 0 || (world && world.ShowsTownHud))
            && !Cinematic.single
        )
            world.OnToggleTownUI();
    }

    void ThrowWeaponIfHeld()
    {
        // Applies just to a hero the player steers by hand, without a room, while the button of
        // the current action is held. The test for a negative button comes before ButtonOf, which
        // would otherwise receive it.
        if (!isMyUnit || ai || HasRoom || InFirstSteps || CurrentButton < 0 || !IsHeld(ButtonOf(CurrentButton)))
            return;
        ReleaseAction();
        // From (0, 0) facing (0, 1), the weapon lands at (0, 5.6).
        _LostWeapon(GetPos + Facing * WeaponThrowDistance);
    }

    void _LostWeapon(Vector2 point)
    {
        Log.Info(STR.RED("Lost Weapon"));
        // Removes an earlier drop, so the unit has at most one weapon on the ground.
        DestroyLostWeapon();
        lostWeapon = LostWeapon.Drop(this, MathV.AtHeight(point, GroundHeight(point) + LostWeapon.FROM_GROUND));
        InterruptEffects();
        ShowWeapons(false);
        // Read before the switch and written back after it, so the variant goes on from the same
        // moment of the clip.
        float time = ClipTime;
        if (SwitchToVariant())
            ClipTime = time;
        else
            Log.Error("Can not Lost Weapon Animation");
    }

    public void _RecoverWeapon()
    {
        DestroyLostWeapon();
        if (!animator.showWeapon)
            ShowWeapons(true);
        if (isMyUnit)
            world.OnRecoverWpUI();
    }

    void DestroyLostWeapon()
    {
        if (lostWeapon)
            Destroy(lostWeapon.SceneObject);
        lostWeapon = null;
    }

    /// <summary>The weapon comes back only if the attack button is held through the pick-up.</summary>
    bool OnRecoverWeapon()
    {
        // With a room, the pick-up is not decided here. Each path returns true; the action is
        // ended by ReleaseAction instead.
        if (HasRoom)
            return true;
        if (!IsHeld(ActionButtonType.Attack))
        {
            ReleaseAction();
            animator.Play(AniCat.Normal, 0.25f);
        }
        else if (ClipTime >= WeaponPickUpTime)
        {
            // Reached after 0.95 seconds of the clip with the button still held; letting go
            // earlier leaves the weapon on the ground.
            ReleaseAction();
            _RecoverWeapon();
        }
        return true;
    }

    void EventUseBullet(OneEvent evt)
    {
        int when = evt.Int(0);
        // A value of 0 passes at any time, 1 passes while firing on the move without reloading,
        // and 2 or more while firing on the move with a reload.
        if (when >= 1 && (movingAtkStep != Firing || movingAtkReloading != (when >= 2)))
            return;
        if (isMyUnit && HudMagazine is null)
            Log.Error("Can not found Magazine UI");
        else if (evt.Bool(0))
            Reload(special: evt.Bool(1));
        else if (!SpendBullet() && !HasRoom)
            _OnTryReload();
    }

    void Reload(bool special)
    {
        // The tuple sets the special flag and refills to 10 together, so an ordinary reload also
        // ends a special magazine.
        if (!isMyUnit)
            (bulletsSpecialLocalOtherUnit, bulletsCountLocalOtherUnit) = (special, MagazineSize);
        else if (!special)
            HudMagazine?.Reload();
        else
        {
            HudMagazine?.ReloadSpecial();
            if (!InFirstSteps)
                VGameClient.Obj.OnGS_MALEK_SPECIAL_SHOT_REQ();
        }
    }

    /// <summary>
    /// Returns false when there is nothing to spend. Another unit's full magazine gives true ten
    /// times; the eleventh call gives false, and without a room EventUseBullet then tries a reload.
    /// </summary>
    bool SpendBullet()
    {
        if (isMyUnit && HudMagazine is { empty: false } magazine)
            magazine.Use();
        else if (!isMyUnit && bulletsCountLocalOtherUnit > 0)
            bulletsCountLocalOtherUnit--;
        else
            return false;
        return true;
    }
}
