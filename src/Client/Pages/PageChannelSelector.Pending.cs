/*
 * RefreshSelect returns at once and changes nothing for any channel.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class PageChannelSelector : Page
{
    public void RefreshSelect(short channel) { }
}
