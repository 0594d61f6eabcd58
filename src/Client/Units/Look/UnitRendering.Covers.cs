namespace Tarnvale.Client.Units;

public sealed partial class UnitRendering
{
    // What a flash or an after-image is of.
    const int Body = 0;
    const int Weapons = 1;
    const int BodyAndWeapons = 2;

    readonly List<UnitCover> hitCovers = [];
    readonly List<UnitCover> brightCovers = [];
    readonly List<UnitCover> lWeaponCovers = [];
    readonly List<UnitCover> rWeaponCovers = [];

    public void FireHitCover(WorldRes.Preset color)
    {
        if (smr)
            TakeCover(hitCovers, smr.SceneObject, color).StartHit(-Transform.Right);
    }

    /// <param name="nType">0 for the body, 1 for the weapons, 2 for both.</param>
    public void FireBright(WorldRes.Preset color, int nType, float duration)
    {
        if (nType is Body or BodyAndWeapons)
            FireBrightBody(color, duration);
        if (nType is Weapons or BodyAndWeapons)
            FireBrightWeapon(color, duration);
    }

    /// <summary>Leaves a fading after-image where the unit is now.</summary>
    /// <param name="type">0 for the body, 1 for the weapons, 2 for both.</param>
    public void SnapShot(WorldRes.Preset color, int type, float duration)
    {
        if (type is Body or BodyAndWeapons && smr)
            UnitCover.StartSnapShot(smr, color, duration);
        if (type is Weapons or BodyAndWeapons)
            SnapShotWeapon(color, duration);
    }

    public void FireBrightBody(WorldRes.Preset color, float duration)
    {
        if (smr)
            TakeCover(brightCovers, smr.SceneObject, color).StartBright(duration);
    }

    public void FireBrightWeapon(WorldRes.Preset color, float duration)
    {
        if (rWeapon is not { ActiveSelf: true })
            return;
        if (lWeapon)
            TakeCover(lWeaponCovers, lWeapon, color).StartBright(duration);
        TakeCover(rWeaponCovers, rWeapon, color).StartBright(duration);
    }

    void SnapShotWeapon(WorldRes.Preset color, float duration)
    {
        if (rWeapon is not { ActiveSelf: true })
            return;
        if (rWeaponRenderer is MeshRenderer right)
            UnitCover.StartSnapShot(right, color, duration);
        if (lWeaponRenderer is MeshRenderer { SceneObject.ActiveSelf: true } left)
            UnitCover.StartSnapShot(left, color, duration);
    }

    /// <summary>
    /// The one cover of its kind, made if need be: a flash that comes while the last still shows starts it again, so
    /// that a fight makes no more covers once its units are in.
    /// </summary>
    static UnitCover TakeCover(List<UnitCover> pool, SceneObject covered, WorldRes.Preset color)
    {
        var cover = pool.Count > 0 ? pool[0] : MakeCover(pool, covered);
        cover.color = color;
        return cover;
    }

    static UnitCover MakeCover(List<UnitCover> pool, SceneObject covered)
    {
        var cover = Instantiate(covered, covered.Transform.Parent).AddComponent<UnitCover>();
        pool.Add(cover);
        return cover;
    }

    /// <summary>
    /// In a fight, what a unit's first flash, death and dissolving need is made with it: covers for its body and
    /// weapons, the values of the dissolving shader on its materials, and the embers of its death.
    /// </summary>
    static bool PreparesForFight =>
        World.single
        && GamePlayInfo.worldType != WorldType.Town
        && WorldRes.single is { hitCoverShader: not null, brightCoverShader: not null };

    void PrepareBodyCovers()
    {
        if (!PreparesForFight || !smr)
            return;
        MakeCover(hitCovers, smr.SceneObject).Prepare(forHits: true);
        MakeCover(brightCovers, smr.SceneObject).Prepare(forHits: false);
    }

    /// <summary>The values stay on the materials after the dissolving, as they did after a unit's first death.</summary>
    void PrepareDissolve()
    {
        if (!PreparesForFight || WorldRes.single.GetDissolveTex() is not { } dissolving)
            return;
        foreach (var material in sharedMaterials)
        {
            material.SetTexture("_DissolveTex", dissolving);
            material.SetFloat("_Cutoff", material.GetFloat("_Cutoff"));
        }
    }

    void PrepareEmbers()
    {
        if (
            !PreparesForFight
            || stoppedParticle is not null
            || WorldRes.single.particleDeathFire is not { CanReset: true } embers
        )
            return;
        embers.PrepareReset();
        var prepared = embers.Instantiate(Transform);
        prepared.SetActive(false);
        stoppedParticle = (prepared, embers);
    }

    void PrepareWeaponCovers()
    {
        if (!PreparesForFight)
            return;
        if (lWeapon)
            MakeCover(lWeaponCovers, lWeapon).Prepare(forHits: false);
        if (rWeapon)
            MakeCover(rWeaponCovers, rWeapon).Prepare(forHits: false);
    }

    void ClearBrightBodyCover()
    {
        Empty(hitCovers);
        Empty(brightCovers);
    }

    void ClearBrightWeaponCover()
    {
        Empty(lWeaponCovers);
        Empty(rWeaponCovers);
        DestroyNow(lWeapon);
        DestroyNow(rWeapon);
    }

    static void Empty(List<UnitCover> pool)
    {
        pool.ForEach(static cover => DestroyNow(cover.SceneObject));
        pool.Clear();
    }
}
