namespace Kestrano;

/// <summary>Drones taking off.</summary>
public sealed class VDroneFly : VStructure
{
    /// <summary>Triples: drone id (<c>DictDrone</c>), cell x, cell y.</summary>
    public List<short> idPos = [];

    public override void Serialize(VEventBuff buff) => buff.Put(idPos);

    public override void Deserialize(VEventBuff buff) => buff.Get(idPos);
}
