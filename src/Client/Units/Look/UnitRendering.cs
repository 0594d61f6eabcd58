namespace Tarnvale.Client.Units;

/// <summary>The look of a unit's body and weapons: materials, fading, dissolving, covers and body particles.</summary>
public sealed partial class UnitRendering : Component
{
    /// <summary>The light of the play scene; the camera puts it out to show silhouettes.</summary>
    public static Light? mainLight;

    public UnitAnimator animator = null!;

    /// <summary>The body; none when the model came without one, which is logged as it is made.</summary>
    public SkinnedMeshRenderer? smr;
    public SceneObject? lWeapon;
    public SceneObject? rWeapon;
    public Renderer? lWeaponRenderer;
    public Renderer? rWeaponRenderer;
    public string unitResource = "";

    /// <summary>The digit that picks the texture of untextured hair.</summary>
    public string defaultHairColor = "";

    /// <summary>The body's own materials, each once.</summary>
    Material[] sharedMaterials = [];
    Shader[] shaders = [];
    SceneObject? objParticle;
    Template? particleTemplate;

    /// <summary>The last particles, stopped, and their template: started again, they are set back rather than made anew.</summary>
    (SceneObject Particles, Template Template)? stoppedParticle;

    public ShaderReplacer.Type renderType { get; private set; }

    public void CollectMaterials()
    {
        if (!smr)
            return;
        animator.smr = smr;
        ClearBrightBodyCover();
        _RecoverShader();
        sharedMaterials = [.. smr.OwnMaterials.Distinct()];
        shaders = Array.ConvertAll(sharedMaterials, material => material.Shader);
        foreach (var material in sharedMaterials)
            DefaultHair.Apply(material, defaultHairColor);
        PrepareBodyCovers();
        PrepareDissolve();
        PrepareEmbers();
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void SetTransparent(float alpha)
    {
        if (alpha >= 1)
            _RecoverShader();
        else if (SwapTo(ShaderReplacer.Type.Transparent))
            SetOnBody("_Alpha", alpha);
    }

    /// <param name="dissolve">The share of the body that is left.</param>
    public void SetDissolve(float dissolve)
    {
        if (dissolve >= 1)
            _RecoverShader();
        else if (SwapTo(ShaderReplacer.Type.Dissolve))
            SetOnBody("_Cutoff", 1 - dissolve);
    }

    public void OnRevive()
    {
        _RecoverShader();
        StopParticle();
    }

    /// <summary>Takes new weapon pieces and destroys the old ones.</summary>
    public void AttachWeapon(SceneObject? objLeft, SceneObject? objRight)
    {
        ClearBrightWeaponCover();
        // A weapon that a page has drawn to show it stays that page's when a new one is hung in its place.
        var shownFor = (lWeapon ?? rWeapon)?.GetComponent<PageModel>()?.page;
        (lWeapon, rWeapon) = (objLeft, objRight);
        PageModel.Show(objLeft, shownFor);
        PageModel.Show(objRight, shownFor);
        (lWeaponRenderer, rWeaponRenderer) = (objLeft?.GetComponent<Renderer>(), objRight?.GetComponent<Renderer>());
        PrepareWeaponCovers();
    }

    public void SetWeaponsActive(bool active)
    {
        lWeapon?.SetActive(active);
        rWeapon?.SetActive(active);
    }

    /// <summary>Emits from the body's surface until stopped or replaced.</summary>
    public void StartParticle(Template? template, float duration = 0)
    {
        if (!template)
            return;
        StopParticle();
        bool reused = stoppedParticle is var (stopped, of) && of == template && stopped && template.Reset(stopped);
        if (!reused && stoppedParticle is var (left, _))
            Destroy(left);
        objParticle = reused ? stoppedParticle!.Value.Particles : template.Instantiate(Transform);
        stoppedParticle = null;
        var emitters = ListPool<ParticleEmitter>.Take();
        objParticle.CollectComponents(emitters, includeInactive: true);
        foreach (var particles in emitters)
            particles.SkinnedSource = smr;
        ListPool<ParticleEmitter>.Give(emitters);
        objParticle.SetActive(true);
        particleTemplate = template;
    }

    public void StopParticle()
    {
        if (objParticle && particleTemplate is { CanReset: true } template)
        {
            objParticle.SetActive(false);
            if (stoppedParticle is var (older, _))
                Destroy(older);
            stoppedParticle = (objParticle, template);
        }
        else
            Destroy(objParticle);
        objParticle = null;
    }

    protected override void OnCreated()
    {
        animator = GetComponent<UnitAnimator>()!;
        if (Transform.Find("mesh")?.GetComponent<SkinnedMeshRenderer>() is { } body)
            smr = body;
        else
            Log.Error($"Can not found child mesh '{Name}'");
        CollectMaterials();
    }

    void SetShown(bool shown)
    {
        smr?.Enabled = shown;
        lWeaponRenderer?.Enabled = shown;
        rWeaponRenderer?.Enabled = shown;
    }

    /// <returns>False while the body wears the other swap.</returns>
    bool SwapTo(ShaderReplacer.Type wanted)
    {
        if (renderType == wanted)
            return true;
        if (renderType != ShaderReplacer.Type.Toon)
        {
            Log.Error($"Can't replace to {wanted.ToString().ToLowerInvariant()}(RenderType={renderType})");
            return false;
        }

        renderType = wanted;
        if (wanted == ShaderReplacer.Type.Transparent)
            ShaderReplacer.Transparent(sharedMaterials);
        else
            SwapToDissolve();
        return true;
    }

    void SwapToDissolve()
    {
        ShaderReplacer.Dissolve(sharedMaterials);
        foreach (var material in sharedMaterials)
            material.SetTexture("_DissolveTex", WorldRes.single.GetDissolveTex());
    }

    void SetOnBody(string property, float value)
    {
        foreach (var material in sharedMaterials)
            material.SetFloat(property, value);
    }

    void _RecoverShader()
    {
        if (renderType == ShaderReplacer.Type.Toon)
            return;
        renderType = ShaderReplacer.Type.Toon;
        for (int i = 0; i < sharedMaterials.Length; i++)
            sharedMaterials[i].Shader = shaders[i];
    }
}
