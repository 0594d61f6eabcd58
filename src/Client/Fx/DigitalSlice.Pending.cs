/*
 * Holds two fixed colours, an orange-red and a blue-green.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class DigitalSlice : Component
{
    public static readonly Color COLOR_BATTLE = new(1, 0.25f, 0);
    public static readonly Color COLOR_PIECEFUL = new(0, 1, 0.75f);
}
