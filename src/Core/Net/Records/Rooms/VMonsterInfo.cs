namespace Kestrano;

/// <summary>A monster's creation data.</summary>
public sealed class VMonsterInfo : VStructure
{
    /// <summary>Monster id (<c>DictMonster</c>).</summary>
    public short idMonster = -1;
    public int level = -1;

    /// <summary>Hit points as a fraction of the maximum.</summary>
    public float hpratio = 1;

    // Not on the wire.
    public float dunAtkRatio = 1;
    public float dunHpRatio = 1;
    public byte type;

    public override void Serialize(VEventBuff buff) => buff.Put(idMonster).Put(level).Put(hpratio);

    public override void Deserialize(VEventBuff buff) => buff.Get(out idMonster).Get(out level).Get(out hpratio);
}
