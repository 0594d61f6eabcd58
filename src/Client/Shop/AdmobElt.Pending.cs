namespace Tarnvale.Client.Shop;

/// <summary>The shop's entry for a rewarded video.</summary>
[Pending]
public partial class AdmobElt : Component
{
    public void OnClick() { }
}
