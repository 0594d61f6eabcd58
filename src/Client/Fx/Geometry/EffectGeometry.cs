namespace Tarnvale.Client.Fx;

/// <summary>Prepares the renderer of an effect's part when it is switched on, and takes values from animators.</summary>
public class EffectGeometry : Component
{
    /// <summary>Custom textures go first to the main texture's two slots, then to the mask's.</summary>
    const int CustomSlots = 2;

    /// <summary>The renderer's own by default. The part draws with a copy, so instances never disturb each other.</summary>
    [Authored]
    public Material? sharedMaterial;

    [Authored]
    public bool isTintColor = true;

    [Authored]
    public bool useStartColor;

    [Authored]
    public Color startColor = new(0.5f, 0.5f, 0.5f, 0.5f);

    [Authored]
    public int additionalQueue;

    /// <summary>0 or 1 takes that custom texture as the main texture, 2 or 3 as the mask; -1 takes none.</summary>
    [Authored]
    public int useCustomTexture = -1;

    /// <summary>The effect that the part belongs to, wherever its placer has moved it.</summary>
    public Effect? effect;

    /// <summary>The one on the same object by default.</summary>
    [Authored]
    public Renderer? renderer
    {
        get => field ??= FindRenderer();
        set;
    }

    public string ColorProperty => isTintColor ? "_TintColor" : "_Color";

    /// <summary>Sets one of four values, whose meaning is the kind of geometry's own.</summary>
    public void SetRate(int type, float rate)
    {
        switch (type)
        {
            case 0:
                _SetValueA(rate);
                break;
            case 1:
                _SetValueB(rate);
                break;
            case 2:
                _SetValueC(rate);
                break;
            case 3:
                _SetValueD(rate);
                break;
        }
    }

    protected virtual void _SetValueA(float value) { }

    protected virtual void _SetValueB(float value) { }

    protected virtual void _SetValueC(float value) { }

    protected virtual void _SetValueD(float value) { }

    protected virtual Renderer? FindRenderer() => GetComponent<Renderer>();

    /// <summary>It still belongs to its effect; the rest is authored, and the renderer keeps its copy of the material.</summary>
    protected override void OnReused() { }

    /// <summary>
    /// Makes the renderer's copy of the material with the effect, rather than when the part is first switched on: a
    /// copy kept ahead of a fight would otherwise make it in the middle of one.
    /// </summary>
    public void PrepareMaterial()
    {
        if (!renderer)
            return;
        renderer.Material = sharedMaterial ??= renderer.Material;
        if (sharedMaterial)
            _ = renderer.OwnMaterial;
    }

    protected override void OnEnabled()
    {
        if (!renderer)
            return;
        renderer.Material = sharedMaterial ??= renderer.Material;
        if (useCustomTexture >= 0)
            StartRoutine(_SetCustomTexture(renderer));
        if (sharedMaterial)
            Prepare(renderer.OwnMaterial);
    }

    /// <summary>Gives a fresh copy of the shared material its start colour and its place in the drawing order.</summary>
    protected void Prepare(Material copy)
    {
        if (useStartColor)
            copy.SetColor(ColorProperty, startColor);
        else if (copy.Has(ColorProperty))
            startColor = copy.GetColor(ColorProperty);
        copy.Queue += additionalQueue;
    }

    /// <summary>Waits a frame, since the creator hands the textures over only after the effect exists.</summary>
    IEnumerator _SetCustomTexture(Renderer target)
    {
        target.Enabled = false;
        yield return null;
        if (effect?.customTextures?.ElementAtOrDefault(useCustomTexture % CustomSlots) is { } texture)
            target.OwnMaterial.SetTexture(useCustomTexture < CustomSlots ? "_MainTex" : "_MaskTex", texture);
        target.Enabled = true;
    }
}
