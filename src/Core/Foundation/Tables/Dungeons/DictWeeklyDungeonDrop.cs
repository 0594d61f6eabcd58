/*
 * Holds the weekly maze rewards in one list, which each Get searches by dungeon, by weekday and
 * step, or by dungeon and weekday. The first match in table order is returned, or null when there
 * is none.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The reward of one step of the weekly maze on one weekday (1 is Monday).</summary>
public sealed class DictWeeklyDungeonDrop(TableRow row) : Dict
{
    public const int MAX_REWARD = 3;

    static readonly List<DictWeeklyDungeonDrop> list = Rows<DictWeeklyDungeonDrop>();

    public static byte MAX_STEP { get; private set; } = 0;

    static DictWeeklyDungeonDrop() => OnUnload(() => MAX_STEP = 0);

    public readonly byte day = row.Byte("WeekDay");
    public readonly byte step = row.Byte("Step");
    public readonly short dunId = row.Int16("DunID");
    /// <summary>
    /// Only a type and an amount are read for each reward; the middle argument is fixed at -1.
    /// </summary>
    public readonly List<VItemInfo> rewardInfo = TableRow.Numbered(
        MAX_REWARD,
        n => new VItemInfo(row.Byte("Type" + n), -1, row.Int32("Amount" + n))
    );

    /// <summary>
    /// Ignores the weekday, so a dungeon with rows for several days gives the first of them.
    /// </summary>
    public static DictWeeklyDungeonDrop? Get(short dunId) => list.Find(drop => drop.dunId == dunId);

    public static DictWeeklyDungeonDrop? Get(byte day, byte step) =>
        list.Find(drop => drop.day == day && drop.step == step);

    public static DictWeeklyDungeonDrop? Get(short dunId, byte day) =>
        list.Find(drop => drop.dunId == dunId && drop.day == day);

    internal override void Register()
    {
        // The highest step over all weekdays together, not for each day.
        MAX_STEP = Math.Max(MAX_STEP, step);
        list.Add(this);
    }
}
