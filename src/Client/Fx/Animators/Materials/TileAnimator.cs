namespace Tarnvale.Client.Fx;

/// <summary>Plays a texture as a flip-book, from left to right and the top row first.</summary>
public class TileAnimator : MaterialAnimator
{
    /// <summary>The texture property to page through; empty for the main texture.</summary>
    [Authored]
    public string customTextureTarget = "";

    [Authored]
    public int tilingX = 4;

    [Authored]
    public int tilingY = 4;

    int lastTile = -1;

    public override EffectAnimatorType _type => EffectAnimatorType.Tile;

    protected Vector2 TileSize => new(1f / tilingX, 1f / tilingY);

    protected override void Apply(Material material, float rate) => ShowTile(material, rate);

    protected void ShowTile(Material material, float rate)
    {
        int count = tilingX * tilingY;
        int tile = Maths.Clamp(Maths.FloorToInt(rate * count), 0, count - 1);
        if (tile == lastTile)
            return;
        lastTile = tile;
        var (row, column) = Math.DivRem(tile, tilingX);
        var offset = new Vector2(column, tilingY - 1 - row) * TileSize;
        if (customTextureTarget.Length == 0)
            (material.MainTextureScale, material.MainTextureOffset) = (TileSize, offset);
        else
            material.SetTextureTiling(customTextureTarget, TileSize, offset);
    }
}
