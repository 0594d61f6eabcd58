/*
 * The three methods return at once, without reading their arguments or touching nickname.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class PageSelectCharacter : Page
{
    public Text nickname;

    public void OnSuccessAddUnit(VUnitInfo info) { }

    public void OnUnitRemoved(short unitId) { }

    public void FinishSlotExtension() { }
}
