/*
 * Accepts the result of a league war and does nothing with it.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageLeagueWarResult : Page
{
    public void Set(VLeagueWarCompleteInfo info) { }
}
