/*
 * Creates, updates and configures the OpenGL image of a texture. Bind is the way in: it makes the
 * image if there is none alive, binds it, sends changed rows and written blocks, and then sets the
 * sampling. The uploads must come before the sampling, because they clear the flag that makes
 * SetSampling generate mipmaps again. The later steps act on whatever texture is bound to the
 * active unit, so they rely on Bind having bound this one.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>The copy of a texture on the graphics card.</summary>
sealed unsafe class GlTexture : GlResource
{
    const TextureTarget Target = TextureTarget.Texture2D;

    (TextureFilter, TextureWrap)? sampling;
    /// <summary>
    /// Cleared by each upload, since the mipmaps then no longer match the picture.
    /// </summary>
    bool hasMipmaps;
    /// <summary>
    /// Starts at 0 like OpenGL's own setting, so a texture that needs no other level costs no call.
    /// </summary>
    int baseLevel;

    /// <summary>The number of mipmap levels down to one pixel.</summary>
    readonly int levels;

    GlTexture(GlDevice device, Texture texture)
        : base(device)
    {
        // The longer side decides: 256 by 64 gives 8 + 1 = 9 levels.
        levels = BitOperations.Log2((uint)Math.Max(texture.Width, texture.Height)) + 1;
        Handle = Gl.GenTexture();
        Gl.BindTexture(Target, Handle);
        var (stored, format, type) = Layout(texture);
        // The null pointer reserves storage without filling it.
        Gl.TexImage2D(Target, 0, stored, (uint)texture.Width, (uint)texture.Height, 0, format, type, null);
        // The single stored channel is red; shaders then read white with that channel as alpha.
        if (texture.Format == TextureFormat.Alpha)
            Gl.TexParameter(Target, TextureParameterName.TextureSwizzleRgba, [1, 1, 1, (int)GLEnum.Red]);
        if (texture is not (RenderTexture or DepthTexture) && !texture.KeepsNoPixels)
            texture.Apply();
    }

    public uint Handle { get; }

    /// <summary>Binds the texture to the active unit, uploading what has changed.</summary>
    public static GlTexture Bind(GlDevice device, Texture texture, TextureWrap usualWrap)
    {
        if (texture.Uploaded is not { IsAlive: true } uploaded)
            texture.Uploaded = uploaded = new GlTexture(device, texture);
        device.Gl.BindTexture(Target, uploaded.Handle);
        uploaded.UploadChangedRows(texture);
        uploaded.UploadBlocks(texture);
        uploaded.SetSampling(texture.Filter, texture.Wrap ?? usualWrap);
        return uploaded;
    }

    public override void Delete() => Gl.DeleteTexture(Handle);

    void UploadChangedRows(Texture texture)
    {
        var (first, count) = texture.TakeChangedRows();
        if (count <= 0)
            return;
        var (_, format, type) = Layout(texture);
        using var pixels = texture.ReadPixels();
        // Rows are sent from the first changed one: row 10 of a texture 64 wide with 4 bytes per
        // pixel starts at byte 2560.
        fixed (byte* rows = pixels.Rows[(first * texture.Width * texture.BytesPerPixel)..])
            Gl.TexSubImage2D(Target, 0, 0, first, (uint)texture.Width, (uint)count, format, type, rows);
        hasMipmaps = false;
    }

    void UploadBlocks(Texture texture)
    {
        // The pattern fails for null as well as for an empty list.
        if (texture.WrittenBlocks is not [_, ..] blocks)
            return;
        var (_, format, type) = Layout(texture);
        foreach (var (x, y, width, height, rows) in blocks)
            fixed (byte* first = rows)
                Gl.TexSubImage2D(Target, 0, x, y, (uint)width, (uint)height, format, type, first);
        // This empties the texture's own list, so that each block is sent once.
        blocks.Clear();
        hasMipmaps = false;
    }

    void SetSampling(TextureFilter filter, TextureWrap wrap)
    {
        if (filter == TextureFilter.Mipmapped && !hasMipmaps)
        {
            Gl.GenerateMipmap(Target);
            hasMipmaps = true;
        }
        // The limit keeps small textures at a level they have: a 4 by 4 texture has 3 levels, so
        // the base is at most 2. Other filters go back to the full size.
        SetBaseLevel(filter == TextureFilter.Mipmapped ? Math.Min(Texture.ReducedLevels, levels - 1) : 0);
        if (sampling == (filter, wrap))
            return;
        sampling = (filter, wrap);
        var enlarged = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        // Only reduction can use mipmaps; OpenGL accepts just nearest or linear for enlarging.
        var reduced = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapNearest : enlarged;
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)enlarged);
        Gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)reduced);
        Gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)edge);
        Gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)edge);
    }

    void SetBaseLevel(int level)
    {
        if (level == baseLevel)
            return;
        baseLevel = level;
        Gl.TexParameter(Target, TextureParameterName.TextureBaseLevel, level);
    }

    /// <summary>
    /// Storage and uploads both take their format from here, so that the pixels sent match the
    /// image reserved.
    /// </summary>
    static (InternalFormat, PixelFormat, PixelType) Layout(Texture texture) =>
        texture switch
        {
            DepthTexture => (InternalFormat.DepthComponent24, PixelFormat.DepthComponent, PixelType.UnsignedInt),
            { Format: TextureFormat.Alpha } => (InternalFormat.R8, PixelFormat.Red, PixelType.UnsignedByte),
            _ => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
        };
}
