namespace Tarnvale.Engine.Rendering;

/// <summary>Lights the layers of its mask. An object gets the brightest directional light and four point lights.</summary>
public sealed class Light : Component
{
    internal const int MaxPointLights = 4;

    internal static readonly List<Light> Active = [];

    [Authored]
    public LightKind Kind { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which a point light has faded out.</summary>
    [Authored]
    public float Range { get; set; } = 10;

    [Authored]
    public LayerSet Mask { get; set; } = LayerSet.All;

    /// <summary>For a directional light, while <see cref="Atmosphere.Shadows"/> is on.</summary>
    [Authored]
    public bool CastsShadows { get; set; }

    [Authored]
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>How far behind a caster its shadow begins, in world units.</summary>
    [Authored]
    public float ShadowBias { get; set; } = 0.05f;

    internal Vector3 Radiance => new Vector3(Color.R, Color.G, Color.B) * Intensity;

    internal static Light? BrightestDirectional(LayerSet layers)
    {
        Light? brightest = null;
        foreach (var light in Active)
            if (
                light.Kind == LightKind.Directional
                && (light.Mask & layers) != 0
                && light.Intensity > (brightest?.Intensity ?? -1)
            )
                brightest = light;
        return brightest;
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
