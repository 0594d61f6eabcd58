/*
 * Keeps the arena's drones under their ids and splits them by the ordinaryDrop flag. Each
 * registered drone falls into exactly one of the two groups, and both groups follow the order of
 * registration.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A drone that drops an item into the survival arena, at random or on a cycle.</summary>
public sealed class DictDrone(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictDrone> dic = Index<short, DictDrone>();

    public readonly short id = row.Int16("ID");
    /// <summary>
    /// True puts the drone among the ordinary drops, false among those on a cycle.
    /// </summary>
    public readonly bool ordinaryDrop = row.Bool("DropType");
    public readonly float frequency = row.Float("Frequency");
    public readonly int maxDrop = row.Int32("MaxDrop");
    public readonly short magicEffId = row.Int16("MagicEffectID");
    public readonly int specialEff = row.Int32("SpecialEffect");
    public readonly int specialEffValue = row.Int32("SpecialEffectValue");
    public readonly int dropVisualType = row.Int32("DropVisualType");
    public readonly int color = row.Int32("Color");

    public static DictDrone? Get(short id) => dic.GetValueOrDefault(id);

    public static DictDrone[] GetAllOrdinary() => [.. dic.Values.Where(drone => drone.ordinaryDrop)];

    /// <summary>
    /// Filters the whole index and builds a new array on each call, so a caller that needs it often
    /// should keep the result.
    /// </summary>
    public static DictDrone[] GetAllCycle() => [.. dic.Values.Where(drone => !drone.ordinaryDrop)];

    internal override void Register() => dic.AddUnique(id, this);
}
