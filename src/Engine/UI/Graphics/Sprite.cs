using System.Buffers.Binary;
using System.Text;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>A picture for an <see cref="Image"/>, with the border that keeps its shape when the image is stretched.</summary>
[AssetFile(".png")]
public sealed class Sprite(Texture texture, Edges border = default) : Asset
{
    /// <summary>Sliced sprites are drawn at twice the size that they appear at, to stay sharp on larger screens.</summary>
    public const float SlicePixelsPerUnit = 2;

    public Texture Texture { get; } = texture;

    /// <summary>In pixels.</summary>
    public Edges Border { get; } = border;
    public Vector2 Size => Texture.Size;
    public bool IsSliced => Border != default;

    /// <summary>Whether it is only a frame, whose middle slice need not be drawn.</summary>
    internal bool IsHollow => Texture.GetPixel(Texture.Width / 2, Texture.Height / 2).A == 0;

    public static Sprite Read(AssetData data) => new(Texture.Read(data), ReadBorder(data.Bytes));

    /// <summary>From the PNG's text chunk with the keyword "border".</summary>
    static Edges ReadBorder(ReadOnlySpan<byte> png)
    {
        var marker = "tEXtborder\0"u8;
        int at = png.IndexOf(marker);
        if (at < 4)
            return default;
        int end = at + 4 + BinaryPrimitives.ReadInt32BigEndian(png[(at - 4)..]);
        return Edges.Parse(Encoding.ASCII.GetString(png[(at + marker.Length)..end]));
    }
}
