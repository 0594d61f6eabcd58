/*
 * Shares the revive count and the marker, null until assigned.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class RevivePos : Component
{
    public static int cntRevive;

    public static RevivePos single = null!;
}
