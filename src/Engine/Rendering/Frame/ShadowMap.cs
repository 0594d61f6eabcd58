namespace Tarnvale.Engine.Rendering;

/// <summary>The depth of the casters near a camera, as the directional light sees them.</summary>
sealed class ShadowMap(GlDevice device)
{
    /// <summary>How far towards the light and away from it casters are looked for.</summary>
    const float HalfDepth = 60;

    readonly Material casterMaterial = new(Shader.Find("Engine/ShadowCaster"));
    readonly CallBatcher casters = new(device);
    RenderTexture? map;

    /// <summary>What the receivers read where the device would rather not read the map itself.</summary>
    DepthTexture? copy;

    /// <summary>What the map holds, and what the receivers read.</summary>
    Casting drawn,
        read;

    /// <summary>The camera whose casters the map holds and the copy does not yet.</summary>
    Camera? drawnFor;

    public Texture? Depth => copy ?? map?.Depth;

    /// <summary>From the world to the map's texture coordinates and depth.</summary>
    public Matrix4x4 Matrix => read.Matrix;
    public float Strength => read.Strength;

    /// <summary>
    /// Whether any shadow may fall on the renderer, or on something drawn without one. Its culling bounds hold a skin as
    /// it moves, and nearest filtering reads the texel around each point, so the casters' footprint is widened by a texel.
    /// </summary>
    public bool FallsOn(Renderer? renderer)
    {
        if (renderer is null)
            return true;
        var footprint = read.Footprint;
        var receiver = renderer.CullingBounds.Transformed(Matrix);
        var reach = footprint.Extents + receiver.Extents + new Vector3(1f / map!.Width);
        var apart = Vector3.Abs(receiver.Center - footprint.Center);
        return apart.X <= reach.X && apart.Y <= reach.Y;
    }

    /// <summary>
    /// Returns false when nothing that the camera sees casts a shadow. Where the receivers read a copy, a camera that
    /// drew the frame before reads the casters of that frame, which its end has finished, so that the copy waits for
    /// nothing; the casters drawn now are copied at the start of the next.
    /// </summary>
    public bool Draw(Camera camera, List<Renderer> visible)
    {
        bool late = device.ReadsDrawnThroughCopy && drawnFor == camera;
        drawnFor = null;
        if (late)
            CopyForReading();
        if (
            Atmosphere.Shadows == ShadowQuality.Off
            || Light.BrightestDirectional(camera.Mask) is not { CastsShadows: true } light
        )
            return false;

        ViewState? view = null;
        foreach (var renderer in visible)
        {
            if (renderer.CastsShadows && light.Mask.Contains(renderer.SceneObject.Layer))
                AddCaster(renderer, view ??= Begin(camera, light));
        }
        if (view is { } begun)
        {
            casters.Flush(begun);
            if (device.ReadsDrawnThroughCopy)
                drawnFor = camera;
            if (!late)
                CopyForReading();
        }
        return late || view != null;
    }

    void CopyForReading()
    {
        read = drawn;
        if (!device.ReadsDrawnThroughCopy)
            return;
        if (copy?.Width != map!.Width)
        {
            EngineObject.DestroyNow(copy);
            copy = new DepthTexture(map.Width, map.Height) { Name = "shadows" };
        }
        device.CopyTexture(map.Depth!, copy);
    }

    ViewState Begin(Camera camera, Light light)
    {
        int size = (int)Atmosphere.Shadows;
        if (map?.Width != size)
        {
            RenderTexture.Return(map);
            map = RenderTexture.Rent(size, size, hasDepth: true);
        }
        device.Clear(map, null);

        float radius = MathF.Max(1, Atmosphere.ShadowDistance * 0.6f);
        var middle = camera.Transform.Position + camera.Transform.Forward * radius;
        var rotation = light.Transform.Rotation;
        var viewpoint = new Viewpoint(SnapToTexels(middle, rotation, 2 * radius / size), rotation, Orthographic: true);
        var toClip = viewpoint.View * Projections.Orthographic(radius, 1, -HalfDepth, HalfDepth);
        float bias = light.ShadowBias / (2 * HalfDepth);
        drawn = new Casting(
            toClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f - bias),
            light.ShadowStrength,
            default
        );
        return new ViewState(map, viewpoint, toClip);
    }

    void AddCaster(Renderer renderer, in ViewState view)
    {
        // The border stays empty, since everything outside the map reads it.
        var inside = new Rect(1, 1, view.Target.Width - 2, view.Target.Height - 2);
        for (int slot = 0; slot < renderer.Materials.Length; slot++)
        {
            if (
                renderer.Materials[slot] is { Queue: <= RenderQueue.LastOpaque }
                && DrawCall.Describe(renderer, slot, view.Viewpoint, out var call)
            )
            {
                casters.Add(call with { Material = casterMaterial, Scissor = inside });
                Widen(renderer.CullingBounds.Transformed(drawn.Matrix));
            }
        }
    }

    void Widen(Box3 caster) =>
        drawn = drawn with
        {
            Footprint = drawn.Footprint.Size == Vector3.Zero ? caster : drawn.Footprint.Including(caster),
        };

    /// <summary>Keeps the edges of shadows from crawling as the camera moves.</summary>
    static Vector3 SnapToTexels(Vector3 point, Quaternion rotation, float texel) =>
        Vector3.Transform(
            Vector3.Round(Vector3.Transform(point, Quaternion.Conjugate(rotation)) / texel) * texel,
            rotation
        );

    /// <param name="Footprint">
    /// Where the casters lie on the map, in its texture coordinates. Elsewhere it holds only the cleared depth.
    /// </param>
    readonly record struct Casting(Matrix4x4 Matrix, float Strength, Box3 Footprint);
}
