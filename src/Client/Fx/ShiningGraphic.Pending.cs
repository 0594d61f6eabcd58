/*
 * Offers a start call for a graphic that does nothing.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class ShiningGraphic : Component
{
    public static void Start(Graphic owner) { }
}
