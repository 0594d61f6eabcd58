namespace Kestrano;

/// <summary>Whether the server has opened one content.</summary>
public sealed class VContentsOpenInfo : VStructure
{
    /// <summary>An <c>EContentsOpenType</c> value.</summary>
    public byte contentsId;
    public bool isEnable;

    public override void Serialize(VEventBuff buff) => buff.Put(contentsId).Put(isEnable);

    public override void Deserialize(VEventBuff buff) => buff.Get(out contentsId).Get(out isEnable);
}
