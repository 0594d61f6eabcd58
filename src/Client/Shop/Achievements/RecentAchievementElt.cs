namespace Tarnvale.Client.Shop;

/// <summary>A line of the latest achievements: the name, the stars and the day.</summary>
public sealed class RecentAchievementElt : Component
{
    [Authored]
    Text textName;

    [Authored]
    Text textStep;

    [Authored]
    Text textDay;

    public void Set(VAchieveInfo record)
    {
        SceneObject.SetActive(true);
        if (DictAchieve.Get(record.m_nAchieveID) is not { } row)
            return;
        textName.Value = row.name;
        textStep.Value = $"{Math.Max(0, record.m_byRewardReceiptStep - 1)}";
        textDay.Value = CommonUI.GetStrYYMMDD(record.m_dtTime);
    }
}
