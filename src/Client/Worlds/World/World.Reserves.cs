namespace Tarnvale.Client.Worlds;

// What a unit that joins the fight will need of the world, made as it gets ready, so that the frames allocate nothing.
public sealed partial class World
{
    /// <summary>The magic effects of the skills of every unit that has got ready, with how many units have each.</summary>
    readonly Dictionary<DictMagicEffect, int> skillMagicEffects = [];

    /// <summary>The sheets that those effects can land on: every fighting unit that has got ready and not yet gone.</summary>
    readonly List<UniversalBuffStat> preparedSheets = [];

    /// <summary>
    /// Has the buff manager make the lives and contributions that the skills seen so far can put on the sheets at
    /// once, as the room does for its units, so that a skill's first buff on a newcomer allocates nothing.
    /// </summary>
    public void PrepareBuffs(UnitStat unit)
    {
        if (preparedSheets.Contains(unit.buffStat))
            return;
        foreach (var skill in unit.dictUnit?.skills ?? unit.dictMob?.skills ?? [])
        foreach (short id in (ReadOnlySpan<short>)[skill?.effID1 ?? 0, skill?.effID2 ?? 0])
            if (DictMagicEffect.Get(id) is { } effect)
                skillMagicEffects[effect] = skillMagicEffects.GetValueOrDefault(effect) + 1;
        preparedSheets.Add(unit.buffStat);
        buffMgr.Prepare(skillMagicEffects, preparedSheets);
    }

    public void ForgetBuffs(UnitStat unit) => preparedSheets.Remove(unit.buffStat);
}
