/*
 * Pushes units that can run out of registered solid units and townsfolk, once per call of
 * _update_solid_bound. Bodies are circles on the ground: the overlap is the reach of both minus
 * the distance between centres, and the push follows the line between them, leaving height alone.
 * Solids may give way; townsfolk never do, and they are handled last, from where the solids left
 * the unit.
 */
namespace Tarnvale.Client.Worlds;

// Keeps walking units out of the bodies of solid ones.
partial class World
{
    const float SolidGrowthPerSecond = 2;

    readonly HashSet<UnitAction> solidBounds = [];

    public void RegisterSolidBound(UnitAction u) => solidBounds.Add(u);

    public void UnregisterSolidBound(UnitAction u) => solidBounds.Remove(u);

    public void _update_solid_bound()
    {
        if (solidBounds.Count == 0 && UnitNPC.townsfolk.Count == 0)
            return;
        foreach (var solid in solidBounds)
        {
            // A body growing from 0 reaches full size in half a second, so a unit standing inside
            // it is eased out rather than thrown.
            if (solid.solidBounValide)
                solid.solidBoundRate = MathF.Min(1, solid.solidBoundRate + SolidGrowthPerSecond * Clock.Delta);
        }
        foreach (var unit in UnitManager.GetActivated())
        {
            if (!unit.animator.hasRun)
                continue;
            SeparateFromSolids(unit);
            StepAsideFromTownsfolk(unit);
        }
    }

    /// <summary>The townspeople stand their ground: whoever walks into one is put back beside it.</summary>
    static void StepAsideFromTownsfolk(UnitAction unit)
    {
        foreach (var npc in UnitNPC.townsfolk)
        {
            if (!npc.SceneObject.ActiveInHierarchy)
                continue;
            var away = unit.GetPos - npc.Transform.LocalPosition.XZ;
            float depth = unit.bound.radius + UnitNPC.BodyRadius - away.Length();
            // Two centres on the same point give no direction to push in, so that case is left
            // alone.
            if (depth > 0 && away.LengthSquared() > 0)
                unit.Transform.LocalPosition += (away.Normalized * depth).X0Z;
        }
    }

    /// <summary>Every overlap is measured from where the unit stood before the first push.</summary>
    void SeparateFromSolids(UnitAction unit)
    {
        var start = unit.GetPos;
        foreach (var solid in solidBounds)
        {
            if (solid == unit || !solid.solidBounValide)
                continue;
            var away = start - solid.GetPos;
            // With radii 0.5 and 1.5 at a rate of 0.5 the reach is 1, so a distance of 0.8 leaves
            // a depth of 0.2.
            float depth = (unit.bound.radius + solid.bound.radius) * solid.solidBoundRate - away.Length();
            if (depth <= 0)
                continue;
            var push = (away.Normalized * depth).X0Z;
            float share = ShareOfPush(unit.animator, solid.animator);
            // The two shares add up to 1, so together the pair parts by the full depth.
            unit.Transform.LocalPosition += push * share;
            solid.Transform.LocalPosition -= push * (1 - share);
        }
    }

    /// <summary>
    /// Gives the walker's part of the push; the arms are tried in order. A solid that cannot run,
    /// or a heavy one against a light walker, stays put. A light one yields wholly to a heavy
    /// walker, and equal weights share evenly.
    /// </summary>
    static float ShareOfPush(UnitAnimator walker, UnitAnimator solid) =>
        (solid.hasRun, solid.heavy, walker.heavy) switch
        {
            (false, _, _) or (_, true, false) => 1,
            (_, false, true) => 0,
            _ => 0.5f,
        };
}
