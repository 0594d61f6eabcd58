/*
 * Carries a text that starts empty; SignUp changes nothing.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class UITag : Component
{
    public string tagA = "";

    public void SignUp(bool overwrite) { }
}
