/*
 * Declares a shared world and its field, with no behaviour.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class World : Component
{
    public static World? single;
    public BaseField field;
}
