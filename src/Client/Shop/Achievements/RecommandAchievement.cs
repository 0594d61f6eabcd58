/*
 * Shows one achievement, or the empty notice when no record is given or its id has no table row;
 * the texts and the icon are then left as they were.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The achievement nearest to its next step.</summary>
public sealed class RecommandAchievement : Component
{
    [Authored]
    SceneObject objInputPanel;

    [Authored]
    SceneObject objEmpty;

    [Authored]
    RawImage imgIcon;

    [Authored]
    Text textName;

    [Authored]
    Text textDesc;

    [Authored]
    Text textStep;

    public void Set(VAchieveInfo? record)
    {
        var row = record is null ? null : DictAchieve.Get(record.m_nAchieveID);
        objEmpty.SetActive(row is null);
        objInputPanel.SetActive(row is not null);
        if (row is null || record is null)
            return;
        textName.Value = row.name;
        textDesc.Value = row.desc;
        imgIcon.Texture = AchievementElt.IconOf(row);
        // Never below zero: a step of 3 shows 2, while 1 and 0 both show 0.
        textStep.Value = $"{Math.Max(0, record.m_byRewardReceiptStep - 1)}";
    }
}
