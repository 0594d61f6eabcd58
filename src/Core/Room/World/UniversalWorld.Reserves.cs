using Tarnvale.Core.Room;

namespace Universal;

// What a new unit will need in its fights, made as it joins, so that the ticks allocate nothing.
public abstract partial class UniversalWorld
{
    /// <summary>The magic effects of the skills of every unit that has joined, with how many units have each.</summary>
    private readonly Dictionary<DictMagicEffect, int> skillMagicEffects = [];

    private void Prepare(UniversalUnit unit)
    {
        foreach (var effect in unit.SkillMagicEffects().Distinct())
            skillMagicEffects[effect] = skillMagicEffects.GetValueOrDefault(effect) + 1;
        var all = units.allUnits;
        effMgr.Prepare(unit, all.Count);
        buffMgr.Prepare(skillMagicEffects, [.. all.Select(each => each.buffStat)]);
        units.ReserveFor(all.Count);
        foreach (var each in all)
            each.ReserveFor(all.Count);
        foreach (var list in (List<UniversalUnit>[])[solidBounds, farUnits])
            list.EnsureCapacity(all.Count);
        broadcastTargets.EnsureCapacity(all.Count);
    }
}
