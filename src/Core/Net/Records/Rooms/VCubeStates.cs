namespace Kestrano;

/// <summary>The whole cube grid of the survival arena, for a player who joins.</summary>
public sealed class VCubeStates : VStructure
{
    public float cycleDroneRemainSec;
    public short sizeX;
    public short sizeY;

    // Grid cell (i, j) is arena cell (i - offsetX, j - offsetY).
    public short offsetX;
    public short offsetY;

    /// <summary>
    /// The cells that hold a stable cube: cell n = j * sizeX + i is bit n % 32 of word n / 32. Set before writing.
    /// </summary>
    public List<int> stables = null!;

    /// <summary>The cubes about to vanish; their count travels as uint16. Set before writing.</summary>
    public List<VDisapearCube> unstables = null!;

    public override void Serialize(VEventBuff buff)
    {
        ArgumentNullException.ThrowIfNull(unstables);
        buff.Put(cycleDroneRemainSec).Put(sizeX).Put(sizeY).Put(offsetX).Put(offsetY).Put(stables);
        buff.Put(checked((ushort)unstables.Count));
        foreach (var cube in unstables)
            buff.Put(cube);
    }

    public override void Deserialize(VEventBuff buff)
    {
        stables = [];
        unstables = [];
        buff.Get(out cycleDroneRemainSec).Get(out sizeX).Get(out sizeY).Get(out offsetX).Get(out offsetY).Get(stables);
        buff.Get(out ushort count);
        for (int i = 0; i < count; i++)
            unstables.Add(new VDisapearCube(buff));
    }
}
