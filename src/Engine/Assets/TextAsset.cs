namespace Tarnvale.Engine;

/// <summary>A file that the game reads itself: a table, a script or binary data.</summary>
[AssetFile(".txt", ".bytes")]
public sealed class TextAsset(AssetData data) : Asset
{
    public byte[] Bytes => data.Bytes;

    public string Text => data.Text;

    public static TextAsset Read(AssetData data) => new(data);
}
