/*
 * Takes event missions, as a list or one by one, in methods that store nothing.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageEventMission : Page
{
    public void Set(List<VEventMissionInfo> list) { }

    public static void InsertEventMissionData(VEventMissionInfo info) { }
}
