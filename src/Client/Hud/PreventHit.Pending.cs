/*
 * Holds one flag shared program-wide, false until it is set.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class PreventHit : Component
{
    public static bool preventHit;
}
