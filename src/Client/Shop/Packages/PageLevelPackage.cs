/*
 * Shows each goal of the level-up package with its claim state, and the level reached.
 * SetLevelPackage keeps the caller's list and fills one element per step, reusing those in dicElt.
 * When BroadCaster reports a claimed step, the refresh handler marks its records as received,
 * updates the alarm and runs SetLevelPackage again on the same list.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The level-up package that is held: each level goal with its claim button, and the level reached.</summary>
public sealed class PageLevelPackage : Page
{
    const string packageName = "LevelPackReward";

    [Authored]
    WebImage webImg;

    [Authored]
    ScrollView srReward;

    [Authored]
    LevelPackageRewardGetElt objElt;

    [Authored]
    Text textLevel;

    /// <summary>One element for each goal, by its step key, so that a refresh adds none.</summary>
    readonly Dictionary<byte, LevelPackageRewardGetElt> dicElt = [];

    List<VChargeLevelUpPackageInfo>? list;

    public void SetLevelPackage(List<VChargeLevelUpPackageInfo> listInfo)
    {
        list = listInfo;
        if (PackageLook.Row(ChargeId.LevelPackage) is not { } row || PackageLook.Reward(row) is not { } reward)
        {
            ClosePage();
            return;
        }
        int level = 0;
        foreach (var (key, step) in reward.repeatSteps)
        {
            var element = dicElt.TryGetValue(key, out var made) ? made : dicElt[key] = _CreateElt(key);
            var record = listInfo.Find(info => info.m_nGoalValue == step.goal);
            // A step without a record keeps the level found so far, so the last matching record
            // decides: values 12, 12 and no record show 12, and no records at all show 0.
            level = record?.m_nCurValue ?? level;
            element.Set(step, record);
        }
        textLevel.Value = $"{level}";
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        PackageLook.ShowPicture(webImg, packageName);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        BroadCaster.OnRefreshLevelPackageStep += _RefreshLevelPacakgeStep;
        objElt.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        // Paired with the subscription in OnStarted; without it the event would go on calling a
        // destroyed page.
        BroadCaster.OnRefreshLevelPackageStep -= _RefreshLevelPacakgeStep;
        base.OnDestroyed();
    }

    void _RefreshLevelPacakgeStep(byte byStep)
    {
        if (list is null)
            return;
        foreach (var record in list.Where(record => record.m_byStep == byStep))
            record.m_bRewardReceipt = true;
        // Reckoned after the marking, so the step just claimed no longer counts. A record at 25 of
        // 20 that is not yet received keeps the alarm on.
        bool waiting = list.Exists(record => record.m_nCurValue >= record.m_nGoalValue && !record.m_bRewardReceipt);
        AccountData.SetAlarm(AlarmType.LevelPackageReward, waiting);
        SetLevelPackage(list);
    }

    LevelPackageRewardGetElt _CreateElt(byte key)
    {
        var element = Instantiate(objElt, srReward.Content);
        element.Name = $"Goal{key}";
        element.Transform.InitTransform();
        element.SceneObject.SetActive(true);
        return element;
    }
}
