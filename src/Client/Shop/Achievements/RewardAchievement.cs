/*
 * Keeps a scrolling row of reward entries that are cloned from a hidden template and reused by
 * later calls. Set comes before ScrollTo, which divides by the number of entries made.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The row of the achievement levels' rewards.</summary>
public sealed class RewardAchievement : Component
{
    [Authored]
    ScrollView sr;

    [Authored]
    AchievementRewardElt elt;

    readonly List<AchievementRewardElt> listElt = [];

    public void Set(List<DictAchieveReward> rows)
    {
        elt.SceneObject.SetActive(false);
        // Runs to the larger count so that surplus entries get hidden: with 5 made and 3 rows, the
        // last two go dark.
        for (int i = 0; i < Math.Max(rows.Count, listElt.Count); i++)
        {
            if (i == listElt.Count)
            {
                var made = Instantiate(elt, sr.Content);
                made.Transform.InitTransform();
                listElt.Add(made);
            }
            listElt[i].SceneObject.SetActive(i < rows.Count);
            if (i < rows.Count)
                listElt[i].Set(rows[i]);
        }
    }

    /// <summary>Scrolls to the received rewards' share of the row.</summary>
    public void ScrollTo(byte received) =>
        sr.HorizontalPosition = Math.Clamp((float)received / Math.Max(1, listElt.Count), 0, 1);
}
