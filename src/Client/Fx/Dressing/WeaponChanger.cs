/*
 * Tracks a weapon costume, an equipped weapon and a default model name, and passes the winning
 * model and the upgrade step to the UnitAnimator. SetInfo must come first, since it supplies that
 * animator and the starting state. Attach and Detach then change one layer, and ShowModel loads
 * whatever GetResource now picks. For the player's own unit the battle page may then be told.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Decides a hero's weapon model and its glow: a costume over the equipped weapon over the hero's own.</summary>
public sealed class WeaponChanger : Component
{
    UnitAnimator unitAnimator = null!;
    string defaultRes = "";
    string equipRes = "";
    DictCostume? costume;
    byte byUpg;

    public static bool IsWeapon(DictCostume? costume) =>
        costume is not null && DictCostume.GetBNPartType(costume.part1) == ECostumePartType.eWeapon;

    /// <summary>Reads what the hero has on, and loads nothing.</summary>
    public void SetInfo(VUnitInfo vInfo, UnitAnimator unitAnimator)
    {
        this.unitAnimator = unitAnimator;
        var worn = vInfo.m_listCostumeInfo.Where(item => item.m_bEquip);
        costume = worn.Select(item => DictCostume.Get(item.m_sID)).FirstOrDefault(IsWeapon);
        defaultRes = DictUnit.Get(vInfo.idUnit)?.defaultWPResource ?? "";
        // The first equipped weapon with a resource name wins; one with an empty name is passed
        // over for the next.
        foreach (var item in vInfo.m_listEquipInfo)
            if (equipRes == "" && item is { m_bEquip: true, m_ePartType: EEquipPartType.eWeapon })
                (equipRes, byUpg) = (DictEquip.Get(item.m_sID)?.resourceName ?? "", item.m_byUpgStep);
    }

    /// <summary>
    /// A costume row without a resource name does not hide the equipped weapon.
    /// </summary>
    public string GetResource() =>
        costume is { resource: not "" } ? costume.resource
        : equipRes != "" ? equipRes
        : defaultRes;

    /// <summary>-1 without a weapon costume.</summary>
    public short WeaponCostumeId() => costume?.id ?? -1;

    public byte WeaponUpg() => byUpg;

    public void Attach(bool isCostume, long uid)
    {
        // The costume is attached with the current upgrade step, so the glow stays as it was.
        if (isCostume && AccountData.GetCostume(uid) is { } item)
            Attach(isCostume, item.m_sID, byUpg);
        else if (!isCostume && AccountData.GetEquip(uid) is { } weapon)
            Attach(isCostume, weapon.m_sID, weapon.m_byUpgStep);
    }

    public void Attach(bool isCostume, short id, byte byUpg)
    {
        // An id without a row changes nothing.
        if (isCostume && DictCostume.Get(id) is { } row)
            costume = row;
        else if (!isCostume && DictEquip.Get(id) is { } weapon)
            equipRes = weapon.resourceName;
        else
            return;

        this.byUpg = byUpg;
        // The costume covers the new weapon, so only the glow changes and no model is loaded.
        if (!isCostume && costume is not null)
        {
            unitAnimator.ChangeWeaponUpgradeEffect(byUpg);
            return;
        }
        ShowModel();
        if (isCostume && unitAnimator.isMyUnit && PageMgr.Obj<PageShop>())
            DrawForPreview();
        else
            DrawMyWeapon();
    }

    public void Detach(bool isCostume)
    {
        // The upgrade step survives the loss of a costume, but goes to 0 with the equipped weapon,
        // even while a costume is still shown.
        if (isCostume)
            costume = null;
        else
            (equipRes, byUpg) = ("", 0);
        ShowModel();
        DrawMyWeapon();
    }

    void ShowModel()
    {
        if (GetResource() is not "" and var resource)
            StartRoutine(unitAnimator.ChangeWeaponAsync(resource));
        unitAnimator.ChangeWeaponUpgradeEffect(byUpg);
    }

    void DrawForPreview()
    {
        if (!unitAnimator.showWeapon)
            unitAnimator.Play(AniCat.ShowWeapon, 0);
    }

    void DrawMyWeapon()
    {
        if (unitAnimator.isMyUnit && PageBattle.single && PageBattle.single.equipment)
            PageBattle.single.equipment.OnChangeWeapon();
    }
}
