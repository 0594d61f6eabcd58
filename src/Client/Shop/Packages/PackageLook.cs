namespace Tarnvale.Client.Shop;

/// <summary>What the package pages share: the row, the picture, the price and the limit line.</summary>
public static class PackageLook
{
    /// <summary>The row of a package, or null with the error logged.</summary>
    public static DictCharge? Row(byte chargeId)
    {
        var row = DictCharge.Get(chargeId);
        if (row is null)
            Log.Error("DictCharge Data Null..");
        return row;
    }

    /// <summary>The reward steps or days of a package, or null with the error logged.</summary>
    public static DictRepeatReward? Reward(DictCharge row)
    {
        var reward = DictRepeatReward.Get(row.payRepeatReward);
        if (reward is null)
            Log.Error("DictRepeatReward Data Null..");
        return reward;
    }

    /// <summary>Gives the picture an address in each language.</summary>
    public static void ShowPicture(WebImage image, string name)
    {
        if (image.urls.Length < (int)WebImage.UrlType.Max)
            image.urls = new string[(int)WebImage.UrlType.Max];
        for (var type = WebImage.UrlType.Default; type < WebImage.UrlType.Max; type++)
            image.urls[(int)type] = CommonUI.GetWebImagePath(type, name);
    }

    public static void ShowPrice(RawImage icon, Text price, Text held, DictCharge row)
    {
        icon.Texture = UIAssets.GetTexture(CommonUI.GetItemIcon(EItemType.CubicCash));
        price.Value = CommonUI.GetStrPackageNationMoney(row);
        held.Value = CommonUI.Held(EItemType.CubicCash);
    }

    /// <summary>Whether the account limits how often it may be bought. Only such a package counts down.</summary>
    public static bool IsLimited(DictCharge row) => row.accountBuy > 0;

    public static int Remaining(DictCharge row) =>
        Math.Max(0, row.accountBuy - AccountData.GetPackageBuyCount(row.chargeId));

    /// <summary>The remaining purchases, red once there are none.</summary>
    public static string RemainingText(DictCharge row) => Red(Remaining(row));

    public static string Red(int count) => count < 1 ? STR.RED($"{count}") : $"{count}";

    /// <summary>Refuses, with its message, what the account cannot pay for.</summary>
    public static bool CanPay(DictCharge row)
    {
        if (AccountData.GetItemCount(EItemType.CubicCash) >= row.requirePriceCubic)
            return true;
        SystemMsg.Add(CommonUI.NotEnoughCubics(EItemType.CubicCash, row.requirePriceCubic));
        return false;
    }

    /// <summary>Sets a reward step of the level-up package in each row.</summary>
    public static void ListLevelSteps(DictRepeatReward reward, LevelPackageRewardElt template, Transform parent)
    {
        foreach (var step in reward.repeatSteps.Values)
        {
            var element = EngineObject.Instantiate(template, parent);
            element.Transform.InitTransform();
            element.SceneObject.SetActive(true);
            if (step.rewards.FindLast(item => item.m_eType != EItemType.None) is { } last)
                element.Set(step.goal, last);
        }
    }
}
