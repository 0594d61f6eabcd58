/*
 * Keeps the attendance calendars as a two-level index, first by calendar type and then by day.
 * Register fills it, and the lookups go through Get(type), so an unknown type yields empty results
 * rather than an exception.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The reward of one day of an attendance calendar.</summary>
public sealed class DictAttendance(TableRow row) : Dict
{
    static readonly OrderedDictionary<byte, OrderedDictionary<byte, DictAttendance>> dic = Index<
        byte,
        OrderedDictionary<byte, DictAttendance>
    >();

    public readonly byte type = row.Byte("AttendType");
    public readonly byte date = row.Byte("Date");
    public readonly stringLoc name = row.Loc("Name");
    public readonly byte grade = row.Byte("Grade");
    public readonly VItemInfo rewardInfo = row.Item("RewardType", "RewardID", "RewardAmount");

    public static DictAttendance? Get(byte type, byte date) => Get(type).GetValueOrDefault(date);

    /// <summary>
    /// The fallback is a new dictionary that is not stored, so adding to it creates no calendar.
    /// </summary>
    public static OrderedDictionary<byte, DictAttendance> Get(byte type) => dic.GetValueOrDefault(type) ?? [];

    public static List<DictAttendance> GetListByType(byte type) => [.. Get(type).Values];

    public static List<DictAttendance> GetListByType(EAttendType type) => GetListByType((byte)type);

    /// <summary>
    /// Sorts by day, whereas GetListByType keeps the order of the rows.
    /// </summary>
    public static List<DictAttendance> GetListOrderByDate(byte type) => [.. Get(type).Values.OrderBy(day => day.date)];

    public static List<DictAttendance> GetListOrderByDate(EAttendType type) => GetListOrderByDate((byte)type);

    public static OrderedDictionary<byte, OrderedDictionary<byte, DictAttendance>> GetAll() => dic;

    /// <summary>
    /// DefaultIfEmpty supplies a 0, without which Max would throw on an empty calendar.
    /// </summary>
    public static byte GetAttendMaxDay(byte type) => Get(type).Keys.DefaultIfEmpty().Max();

    /// <summary>
    /// The same day may occur in several calendars, but twice in one ends loading.
    /// </summary>
    internal override void Register() => dic.GetOrAdd(type).AddUnique(date, this);
}
