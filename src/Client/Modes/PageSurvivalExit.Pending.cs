/*
 * Carries one exit reason byte per page, 0 until it is set.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageSurvivalExit : Page
{
    public byte exitReason;
}
