using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Core.Foundation;

/// <summary>One level: where it ends, and the standard stats of heroes, monsters and bosses at it.</summary>
public sealed class DictUnitLevel(TableRow row) : Dict
{
    static readonly List<DictUnitLevel> list = NumberedRows<DictUnitLevel>();

    public static int maxLv { get; private set; } = -1;

    /// <summary>
    /// The list is not enough to reset: a stale maxLv would send CalcExp2Lv past the end of the
    /// emptied list, and toldMissing would silence the next error.
    /// </summary>
    static DictUnitLevel() => OnUnload(() => (maxLv, toldMissing) = (-1, false));

    public readonly short lv = row.Int16("Level");
    /// <summary>
    /// Experience summed from the start, not the amount for this level alone.
    /// </summary>
    public readonly int exp = row.Int32("TotalExp");
    public readonly int effPoint = row.Int32("EffPoint");
    public readonly float stdAttack = row.Float("StdAttack");
    public readonly float stdHP = row.Float("StdHP");
    public readonly float stdDef = row.Float("StdDef");
    public readonly float stdAcr = row.Float("StdAcr");
    public readonly float stdAvd = row.Float("StdAvd");
    public readonly float monAttack = row.Float("MonAttack");
    public readonly float monHP = row.Float("MonHP");
    public readonly float monDef = row.Float("MonDef");
    public readonly float monAntiDef = row.Float("MonAntiDef");
    public readonly float bossAttack = row.Float("BossAttack");
    public readonly float bossDef = row.Float("BossDef");
    public readonly float bossAntiDef = row.Float("BossAntiDef");
    public readonly float bossHP = row.Float("BossHP");
    public readonly int missionDailyRewardExp = row.Int32("DailyMissionExp");
    public readonly int missionDailyRewardGold = row.Int32("DailyMissionGold");

    /// <summary>
    /// Null for a negative level or one past the end.
    /// </summary>
    public static DictUnitLevel? Get(int lv) => list.ElementAtOrDefault(lv);

    /// <summary>Stands in for every level while the table has none, so that no caller meets an empty list.</summary>
    static bool toldMissing;
    /// <summary>
    /// Built by the normal constructor, so LevelOneCells must answer for each column it reads.
    /// </summary>
    static readonly DictUnitLevel missing = new(new TableRow(new LevelOneCells()));

    /// <summary>The level that accumulated experience falls in. A level's own total already belongs to the next.</summary>
    public static DictUnitLevel CalcExp2Lv(int exp)
    {
        if (maxLv < 1)
        {
            if (!toldMissing)
                OccureError("DictUnitLevel has no levels: every experience counts as level 1");
            toldMissing = true;
            return missing;
        }
        int level = 1;
        // With totals of 100 and 250 for levels 1 and 2, 99 gives level 1, 100 gives level 2 and
        // 250 gives level 3. The bound on maxLv keeps any larger amount at the top level.
        while (level < maxLv && exp >= list[level].exp)
            level++;
        return list[level];
    }

    internal override void Register()
    {
        // A gap, duplicate or wrong order would break the match between level and index, so it
        // ends loading.
        if (lv != list.Count)
            throw new InvalidDataException($"Level {list.Count} must come next, not {lv}");
        maxLv = lv;
        list.Add(this);
    }

    /// <summary>Level 1, with every other cell 0.</summary>
    sealed class LevelOneCells : IReadOnlyDictionary<string, string>
    {
        /// <summary>
        /// "0" parses both as an integer and as a float, so no column logs an error or throws.
        /// </summary>
        public string this[string key] => key == "Level" ? "1" : "0";

        public IEnumerable<string> Keys => [];
        public IEnumerable<string> Values => [];
        public int Count => 0;

        /// <summary>
        /// Claims every column, in line with TryGetValue, although enumeration shows none; TableRow
        /// looks cells up by name and does not enumerate them.
        /// </summary>
        public bool ContainsKey(string key) => true;

        public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value)
        {
            value = this[key];
            return true;
        }

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() =>
            Enumerable.Empty<KeyValuePair<string, string>>().GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
