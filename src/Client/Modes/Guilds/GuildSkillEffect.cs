namespace Tarnvale.Client.Modes;

/// <summary>What a guild skill does at a level, from its magic effect.</summary>
public static class GuildSkillEffect
{
    public const int First = 0;
    public const int Last = -1;

    /// <param name="entry">The effect's entry, or <see cref="Last"/>.</param>
    /// <returns>"-" when the skill has no such effect, or none yet at level 0.</returns>
    public static string Describe(DictGuildSkill skill, int level, int entry = First)
    {
        if (level <= 0 || DictMagicEffect.Get(skill.effId) is not { effects: [_, ..] effects })
            return "-";
        var effect = effects[entry == Last ? effects.Count - 1 : Math.Min(entry, effects.Count - 1)];
        float value = effect.value + effect.growth * (level - 1);
        return CommonUI.EffectStr(effect.type, value, value, true);
    }
}
