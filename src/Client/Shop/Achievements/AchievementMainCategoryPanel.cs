/*
 * Fills the category column from a hidden template, reusing entries already made, and leaves its
 * height to Resize, which the page calls after sections open or close.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The column of achievement categories, under the total entry.</summary>
public sealed class AchievementMainCategoryPanel : AchievementCategoryPanel<AchievementMainCategoryElt>
{
    public void Set(List<byte> categories, Action<byte, int> callback)
    {
        elt.SceneObject.SetActive(false);
        for (int i = 0; i < categories.Count; i++)
            if (DictAchieve.GetCategoryGroup(categories[i]) is { } group)
                EntryAt(i, content).Set(group, callback);
    }

    public void Resize() => FitHeight();
}
