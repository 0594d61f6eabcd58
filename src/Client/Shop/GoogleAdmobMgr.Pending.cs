namespace Tarnvale.Client.Shop;

[Pending]
public partial class GoogleAdmobMgr : Component
{
    public void Init() { }
}
