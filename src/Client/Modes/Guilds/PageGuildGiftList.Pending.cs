/*
 * Declares a pending gift page whose Set ignores its list.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildGiftList : Page
{
    public void Set(List<VGuildGiftStorageInfo> list) { }
}
