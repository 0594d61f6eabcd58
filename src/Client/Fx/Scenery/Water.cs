namespace Tarnvale.Client.Fx;

/// <summary>Pages a water material's two bump maps through a cycle of textures, half a cycle apart.</summary>
public sealed class Water : Component
{
    /// <summary>That of the renderer on the same object by default.</summary>
    [Authored]
    public Material? targetMaterial;

    [Authored]
    public Texture[] textures = [];

    [Authored]
    public float animateGap = 0.05f;

    int lastTex;
    float elapsedChange;

    /// <summary>Moves on by one texture at most.</summary>
    public void Advance(float delta)
    {
        if (textures.Length == 0)
            return;
        elapsedChange += delta;
        if (elapsedChange < animateGap)
            return;
        lastTex = (lastTex + 1) % textures.Length;
        elapsedChange = MathF.Min(animateGap, elapsedChange - animateGap);
        targetMaterial?.SetTexture("_BumpMapA", textures[lastTex]);
        targetMaterial?.SetTexture("_BumpMapB", textures[(lastTex + textures.Length / 2) % textures.Length]);
    }

    protected override void OnCreated() => targetMaterial ??= GetComponent<Renderer>()?.Material;

    protected override void OnFrame() => Advance(Clock.Delta);
}
