/*
 * Reports every event icon as inactive, and Remove does nothing.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class EventIcons : Component
{
    public static bool IsActivate(EventIconType type) => false;

    public static void Remove(EventIconType type) { }
}
