/*
 * Packs a hit compactly: chunk, position and damage are put unpacked, while VArchive shrinks the
 * rates, facing, hit point and direction to one or two bytes each. Deserialize undoes this in the
 * same order. A last byte exists only when chunk has the survival-point bit, which is why chunk
 * travels ahead of it.
 */
namespace Kestrano;

/// <summary>One hit on one unit. Everything after the damage is packed with loss.</summary>
public sealed class VHitInfo : VStructure
{
    private const ushort HasSurvivalPoint = 1024;

    /// <summary>The room unit's <c>HIT_CHUNK_</c> bits.</summary>
    public ushort chunk;
    public float pos_x;
    public float pos_y;
    public float pos_z;
    public float damage = 1;

    /// <summary>Hit points left, as a fraction of the maximum.</summary>
    public float hpRate = 1;
    /// <summary>
    /// Travels as a one-byte fraction of DictStatic.MaxSG: half the maximum packs to 127 and
    /// returns as about 0.498 of it.
    /// </summary>
    public float sg = DictStatic.MaxSG;

    /// <summary>The facing in degrees.</summary>
    public float rotAngle;
    /// <summary>
    /// Sent relative to pos, so an axis more than 4 units away is cut to that limit.
    /// </summary>
    public float hitPos_x;
    public float hitPos_y;
    public float hitPos_z;
    public float hitDir_x;
    public float hitDir_y;
    public float hitDir_z;
    public int atkerGetSurvivalPoint;

    /// <summary>The unit that was hit. Not on the wire: the message that carries the record names it.</summary>
    public int uidPainer;

    public override void Serialize(VEventBuff buff)
    {
        // Changes the field itself, so the sender's record also holds 0 afterwards.
        if (damage < 0)
            damage = 0;

        buff.Put(chunk)
            .Put(pos_x)
            .Put(pos_y)
            .Put(pos_z)
            .Put(damage)
            .Put(VArchive.ToRateByte(hpRate))
            .Put(VArchive.ToRateByte(sg / DictStatic.MaxSG))
            .Put(VArchive.ToAngleUShort(rotAngle))
            .Put(VArchive.ToRelativeSByte(hitPos_x, pos_x))
            .Put(VArchive.ToRelativeSByte(hitPos_y, pos_y))
            .Put(VArchive.ToRelativeSByte(hitPos_z, pos_z))
            .Put(VArchive.ToDirByte(hitDir_x))
            .Put(VArchive.ToDirByte(hitDir_y))
            .Put(VArchive.ToDirByte(hitDir_z));

        // The caller must set the bit in chunk; without it the points are not sent, whatever their
        // value.
        if ((chunk & HasSurvivalPoint) == 0)
            return;
        atkerGetSurvivalPoint = Math.Clamp(atkerGetSurvivalPoint, 0, byte.MaxValue);
        buff.Put((byte)atkerGetSurvivalPoint);
    }

    public override void Deserialize(VEventBuff buff)
    {
        buff.Get(out chunk).Get(out pos_x).Get(out pos_y).Get(out pos_z).Get(out damage);
        hpRate = VArchive.FromRateByte(buff.Get<byte>());
        sg = DictStatic.MaxSG * VArchive.FromRateByte(buff.Get<byte>());
        rotAngle = VArchive.FromAngleUShort(buff.Get<ushort>());
        // The position must be read before this, because the hit point is rebuilt from it.
        hitPos_x = VArchive.FromRelativeSByte(buff.Get<sbyte>(), pos_x);
        hitPos_y = VArchive.FromRelativeSByte(buff.Get<sbyte>(), pos_y);
        hitPos_z = VArchive.FromRelativeSByte(buff.Get<sbyte>(), pos_z);
        hitDir_x = VArchive.FromDirByte(buff.Get<sbyte>());
        hitDir_y = VArchive.FromDirByte(buff.Get<sbyte>());
        hitDir_z = VArchive.FromDirByte(buff.Get<sbyte>());
        // Without the bit no byte was written, and reading one would consume whatever follows this
        // record.
        atkerGetSurvivalPoint = (chunk & HasSurvivalPoint) != 0 ? buff.Get<byte>() : 0;
    }
}
