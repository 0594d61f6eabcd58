/*
 * Remembers the drawing state last set and calls OpenGL only for what differs. Apply sets
 * everything for a shader pass, while OpenUp readies the context for a clear or a copy. This holds
 * only while other code leaves these settings of the context alone; otherwise the remembered
 * values go stale and needed calls are skipped.
 */
using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>Sets blending, culling, depth and the scissor, skipping what is already so.</summary>
sealed class GlState(GL gl)
{
    /// <summary>
    /// Null means not yet set, so the first call gets through whatever the mode.
    /// </summary>
    BlendMode? blend;
    (CullMode, bool)? cull;
    DepthMode? depth;
    bool? writesColor;
    /// <summary>
    /// Here null means no scissor, which matches a new context, where the scissor test is off.
    /// </summary>
    Rect? scissor;

    public void Apply(ShaderPass pass, Rect? scissor, bool ignoresDepth, bool mirrored)
    {
        SetBlend(pass.Blend);
        SetCull(pass.Cull, mirrored);
        SetDepth(ignoresDepth ? DepthMode.Off : pass.Depth);
        SetWritesColor(pass.WritesColor);
        SetScissor(scissor);
    }

    /// <summary>Lifts all that would confine a clear or a copy.</summary>
    public void OpenUp()
    {
        // Clears obey the depth mask, the color mask and the scissor, but not blending or culling,
        // so those two are left as they are.
        SetDepth(DepthMode.Write);
        SetWritesColor(true);
        SetScissor(null);
    }

    void SetBlend(BlendMode mode)
    {
        if (blend == mode)
            return;
        blend = mode;
        Switch(EnableCap.Blend, mode != BlendMode.Off);
        var (source, destination) = mode switch
        {
            BlendMode.Add => (BlendingFactor.SrcAlpha, BlendingFactor.One),
            BlendMode.Premultiplied => (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
            BlendMode.Multiply => (BlendingFactor.DstColor, BlendingFactor.Zero),
            _ => (BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha),
        };
        // Coverage only ever grows, so that an opaque picture stays opaque when it is used as a texture.
        gl.BlendFuncSeparate(source, destination, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    void SetCull(CullMode mode, bool mirrored)
    {
        if (cull == (mode, mirrored))
            return;
        cull = (mode, mirrored);
        Switch(EnableCap.CullFace, mode != CullMode.Off);
        gl.CullFace(mode == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        // Clockwise triangles face front. A mirroring transform reverses their winding on screen,
        // so the rule is reversed with it.
        gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    void SetDepth(DepthMode mode)
    {
        if (depth == mode)
            return;
        depth = mode;
        Switch(EnableCap.DepthTest, mode != DepthMode.Off);
        // Any mode other than Write leaves the stored depths untouched.
        gl.DepthMask(mode == DepthMode.Write);
    }

    void SetWritesColor(bool writes)
    {
        if (writesColor != writes)
            gl.ColorMask(writes, writes, writes, writes);
        writesColor = writes;
    }

    void SetScissor(Rect? wanted)
    {
        if (scissor == wanted)
            return;
        scissor = wanted;
        Switch(EnableCap.ScissorTest, wanted != null);
        if (wanted is { } area)
        {
            // Edges are rounded rather than sizes, so that neighbouring areas meet without gap or
            // overlap. From 10.4 with width 5.2, the edges are 10 and 16, and an area starting at
            // 15.6 also begins at 16. A negative size would be an OpenGL error, hence the Max.
            var (left, bottom) = (Pixel(area.X), Pixel(area.Y));
            var (right, top) = (Pixel(area.X + area.Width), Pixel(area.Y + area.Height));
            gl.Scissor(left, bottom, (uint)Math.Max(0, right - left), (uint)Math.Max(0, top - bottom));
        }
    }

    void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>
    /// Clamping first keeps even an infinite edge within what the cast to int can hold.
    /// </summary>
    static int Pixel(float edge) => (int)MathF.Round(Math.Clamp(edge, 0, short.MaxValue));
}
