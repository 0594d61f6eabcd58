/*
 * Declares a nullable static reference to a curtain, initially null.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class Curtain : Component
{
    public static Curtain? obj;
}
