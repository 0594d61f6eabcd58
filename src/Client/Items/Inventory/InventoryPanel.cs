namespace Tarnvale.Client.Items;

/// <summary>What one tab of an inventory shows: a panel with a slot list.</summary>
public sealed class InventoryPanel
{
    [Authored]
    public SceneObject panel;

    [Authored]
    public UISlotMgr slotMgr;

    public void AddItem(VStructure data) => slotMgr.Add(data, swap: false);

    /// <summary>Ignored once the list has been filled.</summary>
    public void AddItem(ICollection datas) => slotMgr.Add(datas, addSwap: false);

    public void RemoveItem(long uid) => slotMgr.Remove(uid);

    public void RemoveItem(List<long> listUID) => slotMgr.Remove(listUID);
}
