using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>A graphic that shows a picture, or plain colour while it has none.</summary>
public abstract class PictureGraphic : Graphic
{
    [Authored]
    bool keepAspect;

    private protected PictureGraphic()
        : base(hittable: true) { }

    /// <summary>Fits the picture inside the rectangle instead of stretching it, and shows nothing without one.</summary>
    public bool KeepAspect
    {
        get => keepAspect;
        set => Repaint(ref keepAspect, value);
    }

    public override float PreferredWidth => NativeSize.X;

    /// <summary>Zero when there is no picture, or one made to be stretched.</summary>
    private protected abstract Vector2 NativeSize { get; }

    public override float PreferredHeightAt(float width) => NativeSize.Y;

    /// <summary>A mask, or a shader from outside the toolkit, counts on coordinates from 0 to 1: no atlas then.</summary>
    private protected TextureRegion RegionOf(Texture? texture, Vector2 drawnPixels, bool mayPack = true)
    {
        if (Material?.Shader.Name is { } shader)
            mayPack &= shader.StartsWith("UI/", StringComparison.Ordinal) && !shader.Contains("Mask");
        if (!mayPack)
            return new TextureRegion(texture ? texture : Texture.White, Vector2.Zero, Vector2.One);
        return texture ? UIAtlas.Picture(texture, drawnPixels) : UIAtlas.Solid;
    }

    /// <summary>The corners of the part of the rectangle that the picture takes.</summary>
    private protected (Vector2 Min, Vector2 Max) Frame(Vector2 size)
    {
        var native = NativeSize;
        if (!keepAspect)
            return (Vector2.Zero, size);
        var fitted = native.X * native.Y > 0 ? native * Math.Min(size.X / native.X, size.Y / native.Y) : Vector2.Zero;
        return ((size - fitted) / 2, (size + fitted) / 2);
    }
}
