using System.Text;

namespace Tarnvale.Engine;

/// <summary>An asset's file as read from a source; the name is without the extension.</summary>
public sealed record AssetData(string Name, string Extension, byte[] Bytes, IAssetSource? Source = null)
{
    public string Text => Encoding.UTF8.GetString(Bytes);
}
