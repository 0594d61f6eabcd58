namespace Tarnvale.Client.Fx;

[Pending]
public partial class CostumeChanger : Component
{
    public void DetachSingle(long uid) { }
}
