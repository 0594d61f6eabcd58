/*
 * Attaching and detaching, by long or short key, have no effect here.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class CostumeChanger : Component
{
    public void DetachSingle(long uid) { }

    public void AttachSingle(long uid) { }

    public void AttachSingle(short id) { }

    public void DetachSingle(short id) { }
}
