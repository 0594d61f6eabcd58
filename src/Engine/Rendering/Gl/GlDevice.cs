using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>Carries out clears, draw calls and copies on one OpenGL context.</summary>
sealed partial class GlDevice
{
    readonly GlState state;
    readonly Dictionary<ShaderVariant, GlProgram> programs = [];
    readonly Lighting lighting = new();
    readonly Geometry coveringTriangle = new();
    readonly Material copyMaterial = new(Shader.Find("Post/Copy"));
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software"];
    readonly OverlayCover overlayCover = new();
    byte[] overlayTexels = [];
    RenderTexture? boundTarget;
    GlProgram? boundProgram;

    /// <summary>
    /// A target whose depth counts as cleared but is not yet: a cleared depth passes every test, so only a pass that
    /// writes depth, or reads it as a texture, needs the clear done. A camera of canvases above the scene never does.
    /// </summary>
    RenderTexture? depthToClear;

    public GlDevice(Func<string, nint> getProcAddress)
    {
        Gl = GL.GetApi(getProcAddress);
        state = new GlState(Gl);
        IsSoftware =
            Gl.GetStringS(StringName.Renderer) is { } renderer
            && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        var version = (Gl.GetInteger(GetPName.MajorVersion), Gl.GetInteger(GetPName.MinorVersion));
        ReadsDrawnThroughCopy = IsSoftware && version.CompareTo((4, 3)) >= 0;
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.Disable(EnableCap.Dither);
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Gl.VertexAttrib4((uint)VertexInput.Color, 1f, 1f, 1f, 1f);
        Gl.VertexAttrib3((uint)VertexInput.Normal, 0f, 1f, 0f);
        foreach (var uv in (Vector2[])[new(0, 0), new(0, 2), new(2, 0)])
            coveringTriangle.Add(new Vertex(new Vector3(uv * 2 - Vector2.One, 0), Color.White, uv));
        coveringTriangle.AddTriangle(0, 1, 2);
    }

    public GL Gl { get; }

    /// <summary>Whether the pixels are drawn by the processor.</summary>
    public bool IsSoftware { get; }

    /// <summary>
    /// Whether a texture that was drawn into is better read from a copy. Software OpenGL counts the texture as being
    /// drawn for as long as it keeps the scene that drew it, and cuts the scene that reads it at each binding, every part
    /// then waiting for all its threads. A copy made by <see cref="CopyTexture"/> was drawn by no scene.
    /// </summary>
    public bool ReadsDrawnThroughCopy { get; }

    public GlResources Resources { get; } = new();
    public int DrawCalls { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        boundTarget = null;
        Resources.DeleteReleased();
    }

    /// <summary>Clears the depth, and the colour too when one is given.</summary>
    public void Clear(RenderTexture target, Color? color)
    {
        if (color is null)
        {
            if (depthToClear != target)
                ClearDepthNow();
            depthToClear = target;
            return;
        }
        if (depthToClear == target)
            depthToClear = null;
        BindTarget(target);
        ClearBound(color);
    }

    public void Draw(in ViewState view, in DrawCall call)
    {
        BindTarget(view.Target);
        lighting.Gather(call.Renderer);
        foreach (var pass in call.Material.Shader.Passes)
            DrawPass(pass, view, call);
    }

    /// <summary>Draws one triangle over the whole target. Its positions are in clip space.</summary>
    public void Cover(in ViewState view, Material material, Texture? texture) =>
        Draw(
            view,
            new DrawCall
            {
                Material = material,
                Geometry = coveringTriangle,
                IndexCount = 3,
                Matrix = Matrix4x4.Identity,
                Texture = texture,
            }
        );

    public void Blit(Texture source, RenderTexture destination, Material? material)
    {
        var view = ViewState.Flat(destination) with { ViewProjection = Matrix4x4.Identity };
        if (material is null && source is RenderTexture picture)
            Copy(
                picture,
                GlFramebuffer.HandleOf(this, destination),
                new Rect(0, 0, destination.Width, destination.Height)
            );
        else
            Cover(view, material ?? copyMaterial, source);
    }

    /// <summary>
    /// Blends a small texture over the destination. Software OpenGL pays for each pixel but has finished the texture by
    /// the time it is read, so there it draws only where the texture has any effect; a graphics card would rather not
    /// wait, and covers all.
    /// </summary>
    public void Overlay(RenderTexture source, RenderTexture destination, Material material, BlankTexel blank)
    {
        if (!IsSoftware)
        {
            Blit(source, destination, material);
            return;
        }
        int size = source.Width * source.Height * 4;
        if (overlayTexels.Length < size)
            overlayTexels = new byte[size];
        var texels = overlayTexels.AsSpan(0, size);
        BindSource(source);
        Gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, texels);
        var cover = overlayCover.Build(texels, source.Width, source.Height, blank);
        if (cover.IndexCount == 0)
            return;
        var view = ViewState.Flat(destination) with { ViewProjection = Matrix4x4.Identity };
        Draw(
            view,
            new DrawCall
            {
                Material = material,
                Geometry = cover,
                IndexCount = cover.IndexCount,
                Matrix = Matrix4x4.Identity,
                Texture = source,
            }
        );
    }

    /// <summary>Copies all texels into a texture of the same size and format. Software OpenGL copies them on the processor.</summary>
    public void CopyTexture(Texture source, Texture destination)
    {
        ClearDepthWhenRead(source);
        uint from = GlTexture.Bind(this, source, TextureWrap.Clamp).Handle;
        uint to = GlTexture.Bind(this, destination, TextureWrap.Clamp).Handle;
        var texture2D = CopyImageSubDataTarget.Texture2D;
        Gl.CopyImageSubData(
            from,
            texture2D,
            0,
            0,
            0,
            0,
            to,
            texture2D,
            0,
            0,
            0,
            0,
            (uint)source.Width,
            (uint)source.Height,
            1
        );
    }

    public void Present(RenderTexture picture, Rect area)
    {
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        if (area.X > 0 || area.Y > 0)
            ClearBound(Color.Black);
        Copy(picture, 0, area);
    }

    public Texture ReadPixels(RenderTexture source)
    {
        var copy = new Texture(source.Width, source.Height);
        BindSource(source);
        Gl.ReadPixels(
            0,
            0,
            (uint)source.Width,
            (uint)source.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            copy.Pixels
        );
        return copy;
    }

    /// <summary>Compiles the variant on first use. One that fails is logged once and draws nothing.</summary>
    public GlProgram ProgramFor(in ShaderVariant variant)
    {
        if (!programs.TryGetValue(variant, out var program))
            programs[variant] = program = new GlProgram(this, variant);
        return program;
    }

    void DrawPass(ShaderPass pass, in ViewState view, in DrawCall call)
    {
        var mesh = call.Mesh is null ? null : GlMesh.Bind(this, call.Mesh, pass.Welded);
        var program = ProgramFor(
            new ShaderVariant(
                call.Material.Shader,
                pass,
                BoneSlots: BoneSlotsOf(call, mesh),
                Textured: FindTexture(Material.MainTextureName, call) is not null,
                Shadows: pass.Lit && view.Shadows is { } shadows && shadows.FallsOn(call.Renderer),
                PointLights: pass.Lit && lighting.PointCount > 0
            )
        );
        if (!program.IsUsable)
            return;

        if (boundProgram != program)
            Gl.UseProgram((boundProgram = program).Handle);
        SetUniforms(program, view, call);
        state.Apply(pass, call.Scissor, view.IgnoresDepth || SparesDepth(pass, view.Target), call.IsMirrored);
        if (mesh is not null)
            mesh.Draw(call.SubMesh, call.SubMesh + call.FurtherSubMeshes, pass.Welded, 1 + call.FurtherInstances);
        else
            GlGeometry.Draw(this, call.Geometry!, call.FirstIndex, call.IndexCount);
        DrawCalls++;
    }

    /// <summary>Rigid instances are drawn as skins of one bone: without a stream of bones, every vertex reads bone 0.</summary>
    static int BoneSlotsOf(in DrawCall call, GlMesh? mesh) =>
        call.Pose.Count == 0 ? 0 : Math.Max(mesh!.BoneSlots, Math.Min(1, call.FurtherInstances));

    /// <summary>Whether the pass may skip the depth test, since the target's depth is still to be cleared.</summary>
    bool SparesDepth(ShaderPass pass, RenderTexture target)
    {
        if (depthToClear != target || pass.Depth == DepthMode.Off)
            return false;
        if (pass.Depth == DepthMode.Test)
            return true;
        ClearDepthNow();
        return false;
    }

    void ClearDepthWhenRead(Texture texture)
    {
        if (depthToClear?.Depth == texture)
            ClearDepthNow();
    }

    void ClearDepthNow()
    {
        if (depthToClear is not { } target)
            return;
        depthToClear = null;
        if (!target)
            return;
        var bound = boundTarget;
        BindTarget(target);
        ClearBound(null);
        if (bound is not null)
            BindTarget(bound);
    }

    void BindTarget(RenderTexture target)
    {
        if (boundTarget == target)
            return;
        boundTarget = target;
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, GlFramebuffer.HandleOf(this, target));
        Gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
    }

    void BindSource(RenderTexture source)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, GlFramebuffer.HandleOf(this, source));
        boundTarget = null;
    }

    void ClearBound(Color? color)
    {
        state.OpenUp();
        if (color is { } c)
            Gl.ClearColor(c.R, c.G, c.B, c.A);
        Gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    void Copy(RenderTexture source, uint framebuffer, Rect area)
    {
        BindSource(source);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        state.OpenUp();
        var (left, bottom, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        var filter =
            width == source.Width && height == source.Height
                ? BlitFramebufferFilter.Nearest
                : BlitFramebufferFilter.Linear;
        Gl.BlitFramebuffer(
            0,
            0,
            source.Width,
            source.Height,
            left,
            bottom,
            left + width,
            bottom + height,
            ClearBufferMask.ColorBufferBit,
            filter
        );
    }
}
