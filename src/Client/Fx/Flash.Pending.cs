/*
 * Accepts a request to fire a preset and does nothing.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class Flash : Component
{
    public static void Fire(WorldRes.Preset preset) { }
}
