/*
 * Chooses the lights for one draw call. GlDevice.Draw calls Gather before its passes, which then
 * read PointCount to pick the shader variant and the other values as uniforms. Each Gather
 * replaces the previous result, and a null renderer gets the default light and no points.
 */
namespace Tarnvale.Engine.Rendering;

/// <summary>The lights that shine on one draw call.</summary>
sealed class Lighting
{
    // What lights a scene that has no directional light, such as a model on a page.
    static readonly Vector3 DefaultToLight = Vector3.Normalize(new Vector3(-0.5f, 0.75f, -0.45f));
    static readonly Vector3 DefaultColor = new(0.55f, 0.53f, 0.48f);

    public Vector3 ToLight { get; private set; }
    public Vector3 Color { get; private set; }
    public int PointCount { get; private set; }
    public Vector4[] PointPlaces { get; } = new Vector4[Light.MaxPointLights];
    public Vector4[] PointColors { get; } = new Vector4[Light.MaxPointLights];

    public static bool HasPointLights(Renderer? renderer)
    {
        foreach (var light in Light.Active)
            if (renderer is not null && Reaches(light, renderer))
                return true;
        return false;
    }

    public void Gather(Renderer? renderer)
    {
        var sun = renderer is null ? null : Light.BrightestDirectional(1 << renderer.SceneObject.Layer);
        ToLight = -sun?.Transform.Forward ?? DefaultToLight;
        Color = sun?.Radiance ?? DefaultColor;

        PointCount = 0;
        // Slots past PointCount keep an old place, but their colour is zero.
        Array.Clear(PointColors);
        // When more lights reach the renderer than fit, the first in Light.Active win, not the
        // nearest.
        foreach (var light in Light.Active)
            if (renderer is not null && PointCount < Light.MaxPointLights && Reaches(light, renderer))
                AddPoint(light);
    }

    void AddPoint(Light light)
    {
        PointPlaces[PointCount] = new Vector4(light.Transform.Position, 1 / (light.Range * light.Range));
        PointColors[PointCount++] = new Vector4(light.Radiance, 0);
    }

    static bool Reaches(Light light, Renderer renderer)
    {
        if (light.Kind != LightKind.Point || !light.Mask.Contains(renderer.SceneObject.Layer))
            return false;
        var bounds = renderer.Bounds;
        // Distance to the box along each axis: a light at 4 and a box from -1 to 1 give 3. Within
        // the box it is negative, and counts as 0 below.
        var outside = Vector3.Abs(light.Transform.Position - bounds.Center) - bounds.Size / 2;
        return Vector3.Max(outside, Vector3.Zero).Length() < light.Range;
    }
}
