/*
 * Declares Set overloads chosen by row type; each parameter may be null.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class PortraitRounded : Component
{
    public void Set(DictUnit? info) { }

    public void Set(DictMonster? info) { }

    public void Set(DictNPC? info) { }
}
