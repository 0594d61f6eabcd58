namespace Tarnvale.Client.Shop;

/// <summary>Lists what an answer has granted, and makes the slots that show it.</summary>
static class RewardReveal
{
    const float PopTime = 0.3f;

    /// <summary>The counts that have risen, then every item.</summary>
    public static List<VItemUIDInfo> Gather(VItemList item)
    {
        VItemInfo[] counts = [.. item.m_listMoneyInfo, .. item.m_listLevelInfo, .. item.m_listConsumeItmeInfo];
        return
        [
            .. counts.Where(count => count.m_nPrevValue < count.m_nValue).Select(_CreateItemUIDInfo),
            .. item.m_listEquipInfo,
            .. item.m_listCostumeInfo,
            .. item.m_listBroachInfo,
            .. item.m_listSoulStoneInfo,
        ];
    }

    /// <summary>Pops an empty slot in, from an element that holds a placeholder. Null for a kind that has no slot.</summary>
    public static UISlot? _create_slot(SceneObject element, Transform parent, EItemType eType)
    {
        var kind = SlotTypeOf(eType);
        if (kind == SwapSlot.ESlotType.None)
            return null;
        var copy = EngineObject.Instantiate(element, parent);
        copy.SetActive(true);
        var slot = copy.Transform.GetComponentInChildren<SwapSlot>(includeInactive: true)?.Swap(kind);
        UITweenScale.Start(copy, 0, 1, TWParam.New(PopTime).Curve(TWCurve.Spring));
        UITweenAlpha.Start(copy, 0, 1, TWParam.New(PopTime).Curve(TWCurve.CurveLevel2));
        return slot;
    }

    static SwapSlot.ESlotType SlotTypeOf(EItemType eType) =>
        eType switch
        {
            EItemType.ConsumeItem => SwapSlot.ESlotType.RewardSlot,
            > EItemType.Skein => SwapSlot.ESlotType.None,
            _ => SwapSlot.GetSlotType(eType),
        };

    static VItemUIDInfo _CreateItemUIDInfo(VItemInfo count) =>
        new()
        {
            m_byType = count.m_byType,
            m_sID = count.m_sID,
            m_nValue = count.m_nValue,
            m_nPrevValue = count.m_nPrevValue,
            m_nAccountUID = AccountData.AccountUID,
        };
}
