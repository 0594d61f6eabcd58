namespace Tarnvale.Client.Items;

/// <summary>The amount of a reward, beside a picture that the layout gives.</summary>
public sealed class RewardItem : Component
{
    [Authored]
    Text textValue;

    public void SetRewardItem(VItemInfo info) => SetRewardItem(info.m_eType, info.m_nValue);

    public void SetRewardItem(byte type, int value) => SetRewardItem((EItemType)type, value);

    public void SetRewardItem(EItemType type, int value) => textValue.Value = $"{value}";
}
