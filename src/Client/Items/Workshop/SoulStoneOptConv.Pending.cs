/*
 * Gives the component a ShowNextStat that accepts a proposal and does nothing.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class SoulStoneOptConv : Component
{
    public void ShowNextStat(VSoulStoneInfo proposal) { }
}
