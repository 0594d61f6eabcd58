using Tarnvale.Core.Room;

namespace Universal;

// What a new unit will need in its fights, made as it joins, so that the ticks allocate nothing.
public abstract partial class UniversalWorld
{
    /// <summary>The magic effects of the skills of every unit that has joined, with how many units have each.</summary>
    private readonly Dictionary<DictMagicEffect, int> skillMagicEffects = [];

    /// <summary>
    /// A peaceful room, where units never hit or buff and hundreds may meet, only makes room in its own lists; a room of
    /// fights also keeps ready the effects, buffs and unit lists that its fights will take.
    /// </summary>
    private void Prepare(UniversalUnit unit)
    {
        var all = units.allUnits;
        units.ReserveFor(all.Count);
        if (IsPeaceful)
            return;

        foreach (var effect in unit.SkillMagicEffects().Distinct())
            skillMagicEffects[effect] = skillMagicEffects.GetValueOrDefault(effect) + 1;
        effMgr.Prepare(unit, all.Count);
        buffMgr.Prepare(skillMagicEffects, [.. all.Select(each => each.buffStat)]);
        foreach (var each in all)
            each.ReserveFor(all.Count);
        foreach (var list in (List<UniversalUnit>[])[solidBounds, farUnits])
            list.EnsureCapacity(all.Count);
        broadcastTargets.EnsureCapacity(all.Count);
    }
}
