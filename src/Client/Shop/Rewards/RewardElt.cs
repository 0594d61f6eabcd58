namespace Tarnvale.Client.Shop;

/// <summary>A row of slots for the rewards that a mission or a rank promises.</summary>
public class RewardElt : Component
{
    /// <summary>The kind of every slot; with none, each reward has its own.</summary>
    [Authored]
    public SwapSlot.ESlotType typePreset;

    protected readonly List<UISlot> slots = [];

    [Authored]
    SwapSlot slotPlace;

    public void SetInfo(List<VItemInfo> rewards)
    {
        _ClearList();
        foreach (var reward in rewards.Where(reward => reward.m_byType != 0))
        {
            var kind = typePreset == SwapSlot.ESlotType.None ? SwapSlot.GetSlotType(reward.m_eType) : typePreset;
            if (_CreateSlot(kind) is not { } slot)
                continue;
            slot.Initialize(reward, null);
            slots.Add(slot);
        }
    }

    protected void _ClearList()
    {
        foreach (var slot in slots)
            DestroyNow(slot.SceneObject);
        slots.Clear();
    }

    protected UISlot? _CreateSlot(SwapSlot.ESlotType slotType) =>
        slotType == SwapSlot.ESlotType.None ? null : Instantiate(slotPlace, Transform).Swap(slotType);
}
