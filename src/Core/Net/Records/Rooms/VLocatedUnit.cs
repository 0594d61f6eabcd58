using System.Numerics;

namespace Kestrano;

/// <summary>A unit's identity and place in a room.</summary>
public class VLocatedUnit : VStructure
{
    public int uid;

    /// <summary>The facing in degrees; travels as one byte.</summary>
    public float pitch;
    public float x;
    public float y;
    public float z;

    /// <summary>Not on the wire; reading sets it to 0.</summary>
    public int zone = -1;

    public Vector3 xyz
    {
        get => new(x, y, z);
        set => (x, y, z) = (value.X, value.Y, value.Z);
    }

    public override void Serialize(VEventBuff buff)
    {
        byte packedPitch = VArchive.ToRateByte(VirtualQorin.MathX.Repeat(pitch, 360) / 360);
        buff.Put(uid).Put(packedPitch).Put(x).Put(y).Put(z);
    }

    public override void Deserialize(VEventBuff buff)
    {
        buff.Get(out uid).Get(out byte packedPitch).Get(out x).Get(out y).Get(out z);
        pitch = VArchive.FromRateByte(packedPitch) * 360;
        zone = 0;
    }
}
