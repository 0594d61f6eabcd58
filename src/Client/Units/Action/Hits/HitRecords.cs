/*
 * Lets hit code treat a VHitInfo as vectors and flags while the record keeps separate floats and
 * one chunk of bits. The setters and Mark write into the record itself, so a change is seen by
 * whoever holds it.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

/// <summary>Reads and writes a hit record in flags and vectors.</summary>
static class HitRecords
{
    extension(VHitInfo record)
    {
        // A guard broken by a fatal hit does not count, so the victim is handled as killed.
        public bool IsGuarded => record.Has(HIT_CHUNK_DEF) && !record.Has(HIT_CHUNK_DIE);
        public bool IsPerfectlyGuarded => record.IsGuarded && record.Has(HIT_CHUNK_P_GUARD);

        public Vector3 Position
        {
            get => new(record.pos_x, record.pos_y, record.pos_z);
            set => (record.pos_x, record.pos_y, record.pos_z) = (value.X, value.Y, value.Z);
        }

        public Vector3 HitPosition
        {
            get => new(record.hitPos_x, record.hitPos_y, record.hitPos_z);
            set => (record.hitPos_x, record.hitPos_y, record.hitPos_z) = (value.X, value.Y, value.Z);
        }

        public Vector3 HitDirection
        {
            get => new(record.hitDir_x, record.hitDir_y, record.hitDir_z);
            set => (record.hitDir_x, record.hitDir_y, record.hitDir_z) = (value.X, value.Y, value.Z);
        }

        public bool Has(ushort flag) => (record.chunk & flag) != 0;

        // Adds bits and cannot clear them: false leaves an earlier mark standing. RecordHit
        // therefore zeroes chunk before marking a new hit.
        public void Mark(ushort flag, bool when = true) => record.chunk |= when ? flag : (ushort)0;
    }
}
