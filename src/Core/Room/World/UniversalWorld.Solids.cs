/*
 * Grows the registered solids towards full size, then pushes active units with hasRun out of them,
 * pair by pair. Each push moves positions at once, so later pairs measure from the result.
 * Registration skips duplicates, since a solid listed twice would grow twice as fast.
 */
namespace Universal;

// Solid bodies push overlapping units away.
public abstract partial class UniversalWorld
{
    /// <summary>A new or returning body reaches its full size in half a second.</summary>
    private const float SolidGrowthPerSecond = 2;

    private readonly List<UniversalUnit> solidBounds = [];

    public void RegisterSolidBound(UniversalUnit unit)
    {
        if (!solidBounds.Contains(unit))
            solidBounds.Add(unit);
    }

    public void UnregisterSolidBound(UniversalUnit unit) => solidBounds.Remove(unit);

    private void SeparateSolidUnits()
    {
        foreach (var solid in solidBounds)
        {
            if (solid.solidBounValide)
                solid.solidBoundRate = MathF.Min(1, solid.solidBoundRate + time.deltaTime * SolidGrowthPerSecond);
        }

        foreach (var unit in units.activated)
        {
            if (!unit.data.hasRun)
                continue;
            foreach (var solid in solidBounds)
            {
                if (solid != unit && solid.solidBounValide)
                    Separate(unit, solid);
            }
        }
    }

    private static void Separate(UniversalUnit unit, UniversalUnit solid)
    {
        var away = unit.GetPos() - solid.GetPos();
        // The solid's rate scales both radii: with radii 1 and 0.5, rate 0.5 and distance 0.6, the
        // overlap is 0.15.
        float overlap = (unit.BodyRadius + solid.BodyRadius) * solid.solidBoundRate - away.magnitude;
        if (overlap <= 0)
            return;

        var push = away.normalized * overlap;
        float share = ShareOfPush(unit.data, solid.data);
        unit.SetPos(unit.GetPos() + push * share);
        solid.SetPos(solid.GetPos() - push * (1 - share));
    }

    /// <summary>
    /// The unit's part of the push; the solid takes the rest. A solid without hasRun never yields,
    /// equals split evenly, and otherwise only the one that isn't heavy moves.
    /// </summary>
    private static float ShareOfPush(UnitData unit, UnitData solid)
    {
        if (!solid.hasRun)
            return 1;
        if (unit.heavy == solid.heavy)
            return 0.5f;
        return solid.heavy ? 1 : 0;
    }
}
