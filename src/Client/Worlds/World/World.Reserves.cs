namespace Tarnvale.Client.Worlds;

// What a unit that joins the fight will need of the world, made as it gets ready, so that the frames allocate nothing.
public sealed partial class World
{
    /// <summary>The magic effects of the skills of every unit that has got ready, with how many units have each.</summary>
    readonly Dictionary<DictMagicEffect, int> skillMagicEffects = [];

    /// <summary>The sheets that those effects can land on: every fighting unit that has got ready and not yet gone.</summary>
    readonly List<UniversalBuffStat> preparedSheets = [];

    /// <summary>The pictures of the effects' icons, held for the scene, so that an icon that comes back reads none again.</summary>
    readonly List<Texture> buffIcons = [];

    /// <summary>How many of the effects seen show on the units they land on, each with an effect of its own.</summary>
    public int VisibleBuffs { get; private set; }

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
                CountCaster(effect);
        preparedSheets.Add(unit.buffStat);
        buffMgr.Prepare(skillMagicEffects, preparedSheets);
    }

    public void ForgetBuffs(UnitStat unit) => preparedSheets.Remove(unit.buffStat);

    /// <summary>The first caster of an effect also readies its icon.</summary>
    void CountCaster(DictMagicEffect effect)
    {
        int casters = skillMagicEffects[effect] = skillMagicEffects.GetValueOrDefault(effect) + 1;
        if (casters > 1)
            return;
        if (effect.hasIcon && UIAssets.GetTexture(MagicEffectIcon.DressOf(effect).Picture) is { } icon)
            buffIcons.Add(icon);
        if (effect.hasVisualEff)
            VisibleBuffs++;
    }
}
