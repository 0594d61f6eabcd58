namespace Tarnvale.Client.Units;

public sealed partial class UnitAnimator
{
    const string LeftMesh = "mesh_l";
    const string RightMesh = "mesh_r";

    int changeWeaponWorkId = -1;
    bool changeWeaponWorking;
    string? fixedUnitRes;

    /// <summary>The resource of a call that brought no glow: the name of a later glow when the unit has no table row.</summary>
    string? offeredUnitRes;

    /// <summary>The glow that the weapon has earned, shown or not; 0 for none.</summary>
    public byte curUpgEffId { get; private set; }

    /// <summary>The uid of the live glow, or -1.</summary>
    public int curUpgEffUID { get; private set; } = -1;

    /// <summary>Loads a weapon into the hands. Of the requests that wait for a running one, only the newest loads.</summary>
    /// <param name="customParent">Takes both pieces instead of the hands, and shows them even while sheathed.</param>
    public IEnumerator ChangeWeaponAsync(string weaponName, Transform? customParent = null)
    {
        int request = ++changeWeaponWorkId;
        while (changeWeaponWorking)
            yield return null;
        if (request < changeWeaponWorkId)
            yield break;

        if (AssetMgr.obj.GetUnitAsync(weaponName) is not { } load)
        {
            Log.Error($"Can not load weapon ({weaponName})");
            yield break;
        }
        changeWeaponWorking = true;
        while (!load.isDone && LoadBudget.IsSpent)
            yield return null;
        changeWeaponWorking = false;

        if (load.loadedAsset is not Template weapon)
            Log.Error($"Fail to load weapon ({weaponName})");
        else if (this)
            HangWeapon(weaponName, weapon, customParent);
    }

    /// <param name="unitRes">
    /// Names the glow templates; only the first that comes with a glow counts, since a step without one names nothing.
    /// </param>
    public void ChangeWeaponUpgradeEffect(byte byUpg, string? unitRes = null)
    {
        byte glow = DictEquipUpgrade.GetUpgradeEffectId(byUpg);
        bool isGiven = !string.IsNullOrEmpty(unitRes);
        if (glow == 0 && isGiven)
            offeredUnitRes ??= unitRes;
        if (glow == curUpgEffId)
            return;
        ShowWeaponUpgradeEffect(false);
        curUpgEffId = glow;
        if (glow == 0)
            return;
        if (isGiven)
            fixedUnitRes ??= unitRes;
        RefreshShowWeaponUpgradeEffect();
    }

    public void RefreshShowWeaponUpgradeEffect() => ShowWeaponUpgradeEffect(showWeapon);

    public void ShowWeaponUpgradeEffect(bool isShow)
    {
        var live = curUpgEffUID == -1 ? null : Effect.Get(curUpgEffUID);
        if (!isShow)
        {
            live?.NaturelDestroy();
            curUpgEffUID = -1;
        }
        else if (curUpgEffId != 0 && !live)
            curUpgEffUID = CreateEffect(_GetUpgradeEffectName())?.uid ?? -1;
    }

    public string _GetUpgradeEffectName()
    {
        fixedUnitRes ??= (action ? action.stat.dictUnit?.resource : null) ?? offeredUnitRes;
        return $"{fixedUnitRes}_WP_FX_Grade{curUpgEffId}";
    }

    /// <summary>A load that stops with the unit's routines must not hold up the later ones.</summary>
    protected override void OnDisabled()
    {
        changeWeaponWorking = false;
        switchedOn.Remove(this);
    }

    void HangWeapon(string weaponName, Template weapon, Transform? customParent)
    {
        SceneObject? left = null;
        SceneObject? right = null;
        foreach (var holder in weapon.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            string? mesh = holder.Mesh?.Name;
            if (mesh == LeftMesh && left is null)
                left = HangPiece(holder, $"{weapon.Name}(Left)", leftWeapon, customParent);
            else if (mesh == RightMesh && right is null)
                right = HangPiece(holder, $"{weapon.Name}(Right)", rightWeapon, customParent);
            else if (mesh is LeftMesh or RightMesh)
                Log.Error($"'{weaponName}' has two mesh at {(mesh == LeftMesh ? "Left" : "Right")} Side");
            else
                Log.Error($"'{weaponName}' has strange mesh name '{mesh}'");
        }
        SceneObject.GetOrAddComponent<UnitRendering>().AttachWeapon(left, right);
    }

    SceneObject HangPiece(MeshRenderer holder, string name, Transform hand, Transform? customParent)
    {
        var piece = Instantiate(holder.SceneObject, customParent ?? hand ?? Transform);
        piece.Name = name;
        Any.SetLayerDeep(piece, SceneObject.Layer);
        (piece.Transform.LocalPosition, piece.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        piece.SetActive(showWeapon || customParent is not null);
        return piece;
    }
}
