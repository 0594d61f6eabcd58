namespace Tarnvale.Client.Items;

/// <summary>Keeps a place in a layout for a slot whose kind is known only when it is filled.</summary>
public sealed class SwapSlot : Component
{
    /// <summary>Each is also the name of the slot's template.</summary>
    public enum ESlotType
    {
        None,
        EquipSlot,
        CostumeSlot,
        BroachSlot,
        SoulStoneSlot,
        ConsumeSlot,
        RewardSlot,
        MissionRewardSlot,
    }

    [Authored]
    public ESlotType eSlot;

    public static ESlotType GetSlotType(EItemType eItemType) =>
        eItemType switch
        {
            EItemType.Equip => ESlotType.EquipSlot,
            EItemType.Costume => ESlotType.CostumeSlot,
            EItemType.Broach => ESlotType.BroachSlot,
            EItemType.ConsumeItem => ESlotType.ConsumeSlot,
            EItemType.SoulStone => ESlotType.SoulStoneSlot,
            >= EItemType.Gold and <= EItemType.Skein => ESlotType.RewardSlot,
            >= EItemType.RandomWeapon and <= EItemType.GroupCostume => ESlotType.RewardSlot,
            _ => ESlotType.None,
        };

    /// <summary>Puts a new slot in the place of <paramref name="target"/>, which is destroyed. Null for no kind.</summary>
    public static UISlot? Swap(ESlotType slotType, SceneObject target)
    {
        var place = (UIRect)target.Transform;
        if (slotType == ESlotType.None || UIAssets.Create($"{slotType}", place.Parent) is not { } copy)
            return null;
        var rect = ((UIRect)copy.Transform).InitTransform(place, initPosition: false);
        (copy.Name, rect.Floating, rect.SiblingIndex) = (target.Name, place.Floating, place.SiblingIndex);
        DestroyNow(target);
        return copy.GetComponent<UISlot>();
    }

    public UISlot? Swap() => Swap(eSlot);

    public UISlot? Swap(ESlotType type) => Swap(type, SceneObject);
}
