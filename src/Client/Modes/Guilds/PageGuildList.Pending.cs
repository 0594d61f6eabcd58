/*
 * Takes guild lists, a tab index and a guild's id in methods whose bodies are empty.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildList : Page
{
    public void SetRecommendList(List<VGuildBaseInfo> list, bool setScrollList) { }

    public void SetSearchList(List<VGuildBaseInfo> list) { }

    public void SetApplyList(List<VGuildBaseInfo> list) { }

    public void OnChangeTab(int idx) { }

    public void RemoveApplyGuild(long uid) { }
}
