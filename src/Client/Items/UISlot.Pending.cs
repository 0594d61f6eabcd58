/*
 * Gives a slot the uid -1 unless a subclass overrides it.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class UISlot : Component
{
    public virtual long UID => -1;
}
