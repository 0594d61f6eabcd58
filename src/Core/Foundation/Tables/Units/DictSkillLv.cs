/*
 * Holds the price of each skill level, keyed by level, and notes the highest level while rows
 * register.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>What raising a skill to a level costs.</summary>
public sealed class DictSkillLv(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictSkillLv> dic = Index<short, DictSkillLv>();

    public static short MAX_LV { get; private set; } = -1;

    /// <summary>
    /// MAX_LV lies outside the index, so it needs its own reset on unload.
    /// </summary>
    static DictSkillLv() => OnUnload(() => MAX_LV = -1);

    public readonly short lv = row.Int16("Level");
    public readonly bool isMaxLv = row.Bool("IsMaxLevel");
    public readonly int needGold = row.Int32("NeedGold");
    public readonly VItemInfo needItemInfo = row.Item("NeedType", "NeedID", "NeedAmount");

    public static DictSkillLv? Get(short lv) => dic.GetValueOrDefault(lv);

    public static OrderedDictionary<short, DictSkillLv> Get() => dic;

    internal override void Register()
    {
        // MAX_LV stays -1 until a flagged row registers; if several are flagged, the last one
        // counts.
        if (isMaxLv)
            MAX_LV = lv;
        dic.AddUnique(lv, this);
    }
}
