namespace Tarnvale.Engine.Rendering;

/// <summary>A texture that cameras and <see cref="Graphics.Blit"/> draw into. Its pixels live on the graphics card.</summary>
public sealed class RenderTexture : Texture
{
    const int PoolLimit = 12;

    static readonly List<RenderTexture> pool = [];

    public RenderTexture(int width, int height, bool hasDepth = true)
        : base(Math.Max(1, width), Math.Max(1, height))
    {
        Wrap = TextureWrap.Clamp;
        if (hasDepth)
            Depth = new DepthTexture(Width, Height);
    }

    /// <summary>The depth buffer, when there is one.</summary>
    public Texture? Depth { get; }

    internal GlFramebuffer? Framebuffer { get; set; }

    /// <summary>Takes a texture with any contents from the pool. Give it back with <see cref="Return"/>.</summary>
    public static RenderTexture Rent(int width, int height, bool hasDepth = false)
    {
        var size = Vector2.Max(Vector2.One, new Vector2(width, height));
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var texture = pool[i];
            if (!texture || texture.Size != size || texture.Depth is not null != hasDepth)
                continue;
            pool.RemoveAt(i);
            texture.Filter = TextureFilter.Linear;
            return texture;
        }
        return new RenderTexture(width, height, hasDepth);
    }

    public static void Return(RenderTexture? texture)
    {
        if (texture is null || pool.Contains(texture))
            return;
        pool.Add(texture);
        if (pool.Count <= PoolLimit)
            return;
        DestroyNow(pool[0]);
        pool.RemoveAt(0);
    }

    protected override void OnDestroyed()
    {
        Framebuffer?.Dispose();
        Framebuffer = null;
        DestroyNow(Depth);
        base.OnDestroyed();
    }
}
