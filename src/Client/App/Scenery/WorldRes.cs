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

    public const float SIMPLE_SHADOW_BRIGHT = 0.25f;

    public static readonly string[] full = Enum.GetNames<Preset>();
    public static readonly string[] fullLower = [.. full.Select(name => name.ToLowerInvariant())];

    public static WorldRes single = null!;

    [Authored(Optional = true)]
    public Shader hitCoverShader;

    [Authored(Optional = true)]
    public Shader brightCoverShader;

    [Authored(Optional = true)]
    public Shader mblurCoverShader;

    [Authored(Optional = true)]
    public Texture dissolveTexture;

    [Authored(Optional = true)]
    public Texture motionblurNoise;

    [Authored(Optional = true)]
    public Texture[] hitCoverTextures;

    [Authored(Optional = true)]
    public Texture[] brightCoverTextures;

    [Authored(Optional = true)]
    public Texture[] atkButtons;

    [Authored(Optional = true)]
    public Template titleMsg;

    [Authored(Optional = true)]
    public Template revivePos;

    [Authored(Optional = true)]
    public Template nickTape;

    [Authored(Optional = true)]
    public Template groundHp;

    [Authored(Optional = true)]
    public Template particleDeathFire;

    [Authored(Optional = true)]
    public Template camPerfectGuard;

    [Authored(Optional = true)]
    public Template effPerfectGuard;

    [Authored(Optional = true)]
    public Template padEffShow;

    [Authored(Optional = true)]
    public Template padEffMaintain;

    [Authored(Optional = true)]
    public Template padEffHide;

    [Authored(Optional = true)]
    public Template keyPad;

    [Authored(Optional = true)]
    public Template templateCurtain;

    [Authored(Optional = true)]
    public Template cinematic;

    [Authored(Optional = true)]
    public Template tooltip;

    [Authored(Optional = true)]
    public Template simpleShadow;

    [Authored(Optional = true)]
    public Material simpleShadowMaterial;

    Material? simpleShadowMaterialInstance;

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
        if (single == this)
            single = null!;
    }
}
