namespace Kestrano;

/// <summary>Cubes appearing or vanishing.</summary>
public sealed class VCubeChanged : VStructure
{
    /// <summary>True: cubes appear; false: cubes start to shake and vanish.</summary>
    public bool appear;

    /// <summary>Arena cells as pairs x0, y0, x1, y1, .</summary>
    public List<short> xy = [];

    public override void Serialize(VEventBuff buff) => buff.Put(appear).Put(xy);

    public override void Deserialize(VEventBuff buff) => buff.Get(out appear).Get(xy);
}
