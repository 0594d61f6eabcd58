/*
 * Holds the gold, experience and equipment chances of each drop level. Register appends rows
 * behind the null slot 0, and Get uses the level as the position, so rows must stand in level
 * order from 1.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The equipment drop rates of a drop level, for grades 1 to 6. Levels are row numbers.</summary>
public sealed class DictDungeonDrop(TableRow row) : Dict
{
    public const int MAX_GRADE = 6;

    static readonly string[] GradeSuffixes = ["NOR", "MAG", "RAR", "UNQ", "Lgn", "Ult"];
    static readonly List<DictDungeonDrop> list = NumberedRows<DictDungeonDrop>();

    public static int MAX_ID { get; private set; } = -1;

    static DictDungeonDrop() => OnUnload(() => MAX_ID = -1);

    public readonly short dropLv = row.Int16("DropLevel");
    public readonly int goldGain = row.Int32("GoldGain");
    public readonly int unitExpGain = row.Int32("CharExpGain");
    /// <summary>
    /// Grade n is at position n - 1, in the order of GradeSuffixes.
    /// </summary>
    public readonly float[] weaponProbs = Array.ConvertAll(GradeSuffixes, grade => row.Float("WpProb_" + grade));
    public readonly float[] armorProbs = Array.ConvertAll(GradeSuffixes, grade => row.Float("AmProb_" + grade));

    /// <summary>
    /// Level 0, a negative level or one past the last row gives null.
    /// </summary>
    public static DictDungeonDrop? Get(short dropLv) => list.ElementAtOrDefault(dropLv);

    internal override void Register()
    {
        MAX_ID = Math.Max(MAX_ID, dropLv);
        list.Add(this);
    }
}
