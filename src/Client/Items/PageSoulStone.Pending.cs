namespace Tarnvale.Client.Items;

[Pending]
public partial class PageSoulStone : Page
{
    public void ShiningElt(long stoneUid) { }

    public void ShiningElt(int index) { }
}
