/*
 * Holds a shared switch; while it is false, ending effects are destroyed instead of kept.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class Effect : Component
{
    public static bool effActivated = true;
}
