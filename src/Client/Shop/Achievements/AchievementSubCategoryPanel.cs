/*
 * Refills one shared set of section entries for whichever category is open.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The sections of the open category, shown right below its entry.</summary>
public sealed class AchievementSubCategoryPanel : AchievementCategoryPanel<AchievementSubCategoryElt>
{
    public void Set(byte category, List<DictAchieve.SecGroup> listSecGroup, Action<byte, int> callback)
    {
        elt.SceneObject.SetActive(false);
        // The last category may have had more sections, so old entries are hidden first.
        foreach (var entry in listElt)
            entry.SceneObject.SetActive(false);
        for (int i = 0; i < listSecGroup.Count; i++)
            EntryAt(i, content).Set(category, listSecGroup[i], callback);
        // The panel then takes this height, which the category column counts.
        FitHeight();
        ((UIRect)Transform).Height = content.Height;
    }
}
