namespace Kestrano;

/// <summary>A unit that is already present when a player joins a room.</summary>
public sealed class VAlreadyFightingUnit : VCreateUnit
{
    public float hp;

    // The end of the path; on the wire only while the unit walks one.
    public float movingPathTarX;
    public float movingPathTarY;

    public bool IsMovingPath => (flag & FLAG_MOVING_PATH) == FLAG_MOVING_PATH;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(hp);
        if (IsMovingPath)
            buff.Put(movingPathTarX).Put(movingPathTarY);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out hp);
        if (IsMovingPath)
            buff.Get(out movingPathTarX).Get(out movingPathTarY);
    }
}
