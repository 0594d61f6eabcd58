/*
 * Holds the shared art for the play scene and hands it out through a static reference. The
 * component publishes itself in single when created, and callers then read its templates and
 * shaders directly or look up a texture by Preset. The simple-shadow material is the exception: it
 * is built on first request and kept for later callers. Code that uses single must run while an
 * instance exists.
 */
namespace Tarnvale.Client.App;

/// <summary>The shaders, textures and templates that everything in the play scene shares.</summary>
public sealed class WorldRes : Component
{
    /// <summary>The colours in which a unit flashes.</summary>
    public enum Preset
    {
        Gold,
        Red,
        Green,
        Blue,
        Purple,
    }

    /// <summary>
    /// Scales the shadow colour before alpha is overwritten with 0.6, so it darkens without
    /// affecting opacity: a channel of 0.4 becomes 0.1.
    /// </summary>
    public const float SIMPLE_SHADOW_BRIGHT = 0.25f;

    public static readonly string[] full = Enum.GetNames<Preset>();
    /// <summary>
    /// Must stay below full, because static initialisers run in textual order and this one reads
    /// it.
    /// </summary>
    public static readonly string[] fullLower = [.. full.Select(name => name.ToLowerInvariant())];

    public static WorldRes single = null!;

    [Authored]
    public Shader hitCoverShader;

    [Authored]
    public Shader brightCoverShader;

    [Authored]
    public Shader mblurCoverShader;

    [Authored]
    public Texture dissolveTexture;

    [Authored]
    public Texture motionblurNoise;

    [Authored]
    public Texture[] hitCoverTextures;

    [Authored]
    public Texture[] brightCoverTextures;

    [Authored]
    public Texture[] atkButtons;

    [Authored]
    public Template titleMsg;

    [Authored]
    public Template revivePos;

    [Authored]
    public Template nickTape;

    [Authored]
    public Template groundHp;

    [Authored]
    public Template particleDeathFire;

    [Authored]
    public Template camPerfectGuard;

    [Authored]
    public Template effPerfectGuard;

    [Authored]
    public Template padEffShow;

    [Authored]
    public Template padEffMaintain;

    [Authored]
    public Template padEffHide;

    [Authored]
    public Template keyPad;

    [Authored]
    public Template templateCurtain;

    [Authored]
    public Template cinematic;

    [Authored]
    public Template tooltip;

    [Authored]
    public Template simpleShadow;

    [Authored]
    public Material simpleShadowMaterial;

    /// <summary>
    /// Null until GetSimpleShadowMaterial first runs; a later change of Atmosphere.ShadowColor does
    /// not reach the material kept here.
    /// </summary>
    Material? simpleShadowMaterialInstance;

    /// <summary>
    /// The preset's number is the index, so the authored array must follow the enum's order: Gold
    /// reads entry 0 and Purple entry 4.
    /// </summary>
    public Texture GetHitTex(Preset preset) => hitCoverTextures[(int)preset];

    public Texture GetBrightTex(Preset preset) => brightCoverTextures[(int)preset];

    public Texture GetDissolveTex() => dissolveTexture;

    /// <summary>Its colour comes from the field's shadows at the first call.</summary>
    public Material GetSimpleShadowMaterial() =>
        simpleShadowMaterialInstance ??= new(simpleShadowMaterial)
        {
            Name = "Ambient Simple Shadow",
            Color = (Atmosphere.ShadowColor * SIMPLE_SHADOW_BRIGHT) with { A = 0.6f },
        };

    protected override void OnCreated() => single = this;

    protected override void OnDestroyed()
    {
        // If a newer instance has already replaced this one, its reference must survive this one's
        // destruction.
        if (single == this)
            single = null!;
    }
}
