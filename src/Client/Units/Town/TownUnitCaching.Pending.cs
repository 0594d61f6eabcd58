/*
 * Offers Clear with an empty body, marked Pending.
 */
namespace Tarnvale.Client.Units;

[Pending]
public partial class TownUnitCaching
{
    public static void Clear() { }
}
