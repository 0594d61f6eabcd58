/*
 * The four methods return at once and leave the given list untouched.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class PagePost : Page
{
    public void SetInfo(List<VPostInfo> list) { }

    public void ReadPost(long uid) { }

    public void ReceivePost(long uid) { }

    public void ReceiveAllPost() { }
}
