/*
 * Wraps an OpenGL framebuffer whose attachments are the images of a render texture and, if it has
 * one, of its depth texture. HandleOf is the way in: it keeps the framebuffer on the texture
 * itself, and makes another when there is none yet or its context is gone.
 */
using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>Lets OpenGL draw into a render texture.</summary>
sealed class GlFramebuffer : GlResource
{
    readonly uint handle;

    GlFramebuffer(GlDevice device, RenderTexture texture)
        : base(device)
    {
        handle = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, handle);
        Attach(device, texture, FramebufferAttachment.ColorAttachment0);
        if (texture.Depth is { } depth)
            Attach(device, depth, FramebufferAttachment.DepthAttachment);
    }

    /// <summary>Making the framebuffer, on first use, leaves it bound for drawing.</summary>
    public static uint HandleOf(GlDevice device, RenderTexture texture)
    {
        if (texture.Framebuffer is not { IsAlive: true })
            texture.Framebuffer = new GlFramebuffer(device, texture);
        return texture.Framebuffer.handle;
    }

    public override void Delete() => Gl.DeleteFramebuffer(handle);

    void Attach(GlDevice device, Texture texture, FramebufferAttachment attachment)
    {
        // Bind creates the image with its storage if need be, so there is something to attach.
        uint image = GlTexture.Bind(device, texture, TextureWrap.Clamp).Handle;
        Gl.FramebufferTexture2D(FramebufferTarget.DrawFramebuffer, attachment, TextureTarget.Texture2D, image, 0);
    }
}
