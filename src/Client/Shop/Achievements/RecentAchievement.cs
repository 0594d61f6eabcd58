/*
 * Shows the latest achievements in the list's order, as many as there are authored lines for, and
 * swaps the list for the empty notice when there are none.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The achievements whose steps were received last.</summary>
public sealed class RecentAchievement : Component
{
    public const int MostShown = 5;

    [Authored]
    SceneObject objInputPanel;

    [Authored]
    SceneObject objEmpty;

    [Authored]
    RecentAchievementElt[] listElt = [];

    public void Set(List<VAchieveInfo> records)
    {
        objInputPanel.SetActive(records.Count > 0);
        objEmpty.SetActive(records.Count == 0);
        // Each filled line switches itself on again, so only lines without a record stay hidden.
        foreach (var element in listElt)
            element.SceneObject.SetActive(false);
        for (int i = 0; i < records.Count && i < listElt.Length; i++)
            listElt[i].Set(records[i]);
    }
}
