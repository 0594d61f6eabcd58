namespace Tarnvale.Client.Modes;

/// <summary>One received gift: the gold that every gift is worth, who sent it, and when.</summary>
public sealed class GuildGiftElt : Component
{
    [Authored]
    RewardSlot slot;

    [Authored]
    Text textDesc;

    [Authored]
    Text textTime;

    public void Set(VGuildGiftStorageInfo info)
    {
        slot.Initialize(new VItemInfo((byte)EItemType.Gold, 0, DictStatic.guildGiftReceiveGold), null);
        textDesc.Value = STR.Get("UI0961", info.m_strGiftSendNick);
        textTime.Value = CommonUI.GetStrYYMMDD(info.m_dtSendDate);
    }
}
