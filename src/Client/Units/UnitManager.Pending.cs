/*
 * Finds no unit: lookups answer null and removal does nothing.
 */
namespace Tarnvale.Client.Units;

[Pending]
public partial class UnitManager
{
    public static UnitAction? Find(int uid) => null;

    public static UnitAction? myUnit => null;

    public static void Remove(int uid) { }
}
