namespace Kestrano;

/// <summary>A unit picking up a drone's item.</summary>
public sealed class VTakeDroneItem : VStructure
{
    /// <summary>The unit that took it.</summary>
    public int uid = -1;

    /// <summary>The drone's cell key: cell x in the high 16 bits, cell y in the low 16 bits.</summary>
    public int hash;

    public override void Serialize(VEventBuff buff) => buff.Put(uid).Put(hash);

    public override void Deserialize(VEventBuff buff) => buff.Get(out uid).Get(out hash);
}
