/*
 * Fills one stat row: SetValue finds the effect's table entry by the row's type, writes its name,
 * and lets Format choose between a rating with its chance, a regeneration figure, a percentage and
 * a whole number.
 */
namespace Tarnvale.Client.Items;

/// <summary>One row of the hero's stats.</summary>
public class UnitStatElt : Component
{
    [Authored]
    public MagicEffect.Type type;

    [Authored]
    Text textStatName;

    [Authored]
    Text textStatValue;

    public virtual void SetValue(float value)
    {
        // A type without a table entry leaves both texts as they were.
        if (DictEffectTable.Get((short)type) is { } stat)
            (textStatName.Value, textStatValue.Value) = (stat.infoStatName, Format(stat, value));
    }

    /// <summary>A rating, and in brackets the chance that it gives at the hero's level.</summary>
    static string Rating(float value, float baseChance)
    {
        // Without a level entry this is 0, and the base chance is shown alone instead of dividing
        // by zero.
        int effPoint = DictUnitLevel.Get(AccountData.currentUnitLv)?.effPoint ?? 0;
        // With 1000 points at this level, an accuracy of 120 gives 1 + 0.12, shown as "120(112%)".
        float chance = baseChance + (effPoint > 0 ? value / effPoint : 0);
        return $"{Maths.FloorToInt(value)}({chance * 100:##0}%)";
    }

    /// <summary>
    /// A decimal stat of 0.125 reads "12.5%"; a plain one of 12.7 is floored to "12".
    /// </summary>
    string Format(DictEffectTable stat, float value) =>
        type switch
        {
            MagicEffect.Type.Accuracy => Rating(value, baseChance: 1),
            MagicEffect.Type.Dodge or MagicEffect.Type.Critical => Rating(value, baseChance: 0),
            MagicEffect.Type.PerSecHPRegen => $"{value:N0}",
            MagicEffect.Type.BonusSGRegen => $"{value:##0.###}",
            _ => stat.isDecimal ? $"{value * 100:##0.###}%" : $"{Maths.FloorToInt(value)}",
        };
}
