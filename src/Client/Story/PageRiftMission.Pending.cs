/*
 * Declares a page with one public flag, enterWithRiftMission, which starts out false.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class PageRiftMission : Page
{
    public bool enterWithRiftMission;
}
