using Tarnvale.Core.Room;

namespace Tarnvale.Sandbox;

/// <summary>A hero's stat sheet as its client builds it in a dungeon: its gear, bonuses, passive skills and guild skill.</summary>
sealed class HeroSheet : IPlayView
{
    readonly UniversalBuffStat sheet;

    HeroSheet(Hero hero)
    {
        sheet = new UniversalBuffStat(this);
        sheet.SetUnitStatAbility(hero.Info, DictUnitLevel.CalcExp2Lv(hero.Info.exp));
    }

    public bool IsNormalDungeon => true;

    /// <summary>Applies the guild skill, which the sheet takes only from a play's buffs.</summary>
    public UniversalBuffMgr? BuffMgr { get; } = new(null);

    public static float Value(Hero hero, MagicEffect.Type type) => new HeroSheet(hero).sheet.GetValue(type);
}
