using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

/// <summary>What became of one attack's victims, as far as the attacker's feedback depends on it.</summary>
struct HitTally
{
    public bool AnyGuard { get; private set; }
    public bool IsSoundDue { get; private set; }
    public bool InvolvesMyUnit { get; set; }

    /// <summary>Where a victim stood that guarded perfectly.</summary>
    public Vector2? PerfectGuard { get; private set; }

    public void Count(UnitAction victim)
    {
        var record = victim.hitInfo;
        InvolvesMyUnit |= victim.isMyUnit;
        if (record.IsGuarded)
        {
            AnyGuard = true;
            if (record.Has(HIT_CHUNK_P_GUARD))
                PerfectGuard = victim.GetPos;
            return;
        }
        IsSoundDue |= record.Has(HIT_CHUNK_DIE) || !record.Has(HIT_CHUNK_MISS);
    }
}
