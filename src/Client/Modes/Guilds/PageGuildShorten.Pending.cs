/*
 * Takes an error code for the guild page and does nothing with it.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildShorten : Page
{
    public void ReceiveError(VError ret) { }
}
