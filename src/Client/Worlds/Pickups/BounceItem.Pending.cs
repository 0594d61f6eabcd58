/*
 * Does nothing: the count stays zero and both calls return at once.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class BounceItem : Component
{
    public static int Count => 0;

    public static void AddSongPyen(UnitAction owner) { }

    public static void Clear() { }
}
