/*
 * Offers the members of a rewarded-ad manager with empty methods, so calling them changes neither
 * flag.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class GoogleAdmobMgr : Component
{
    public bool isReward;
    public bool isClosed;

    public string AdmobAppID => "";

    public string AdmobAdUnitID => "";

    public void Init() { }

    public void LoadAD() { }

    public void ShowAD() { }
}
