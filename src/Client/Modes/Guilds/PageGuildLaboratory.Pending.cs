/*
 * ChangeSkill takes a skill id and does nothing with it.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildLaboratory : Page
{
    public void ChangeSkill(short skillID) { }
}
