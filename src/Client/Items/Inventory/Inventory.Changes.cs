/*
 * Listens to BroadCaster for the inventory's whole life and passes its events on to the panels. An
 * addition looks the record up in AccountData and goes through Append, while a removal needs only
 * the id. Equipment, costumes, broaches and soul stones each have a fixed tab, but a consumable's
 * tab depends on its dictionary row, which TabOfConsumable reads. Consumables are also held back
 * until their tab has been filled.
 */
namespace Tarnvale.Client.Items;

// Keeps the lists in step with items that enter or leave the account, whether or not the inventory is shown.
partial class Inventory
{
    /// <summary>
    /// The record must be in AccountData before this is called, or nothing is listed.
    /// </summary>
    public void AddEquipSlot(long uid) => Append(ETab.Equip, AccountData.GetEquip(uid));

    public void RemoveEquipSlot(long uid) => PanelOf(ETab.Equip).RemoveItem(uid);

    public void AddCostumeSlot(long uid) => Append(ETab.Costume, AccountData.GetCostume(uid));

    public void RemoveCostumeSlot(long uid) => PanelOf(ETab.Costume).RemoveItem(uid);

    public void AddBroachSlot(long uid) => Append(ETab.Broach, AccountData.GetBroach(uid));

    public void RemoveBroachSlot(List<long> listUID) => PanelOf(ETab.Broach).RemoveItem(listUID);

    public void AddSoulStoneSlot(long uid) => Append(ETab.SoulStone, AccountData.GetSoulStone(uid));

    public void RemoveSoulStoneSlot(List<long> listUID) => PanelOf(ETab.SoulStone).RemoveItem(listUID);

    /// <summary>
    /// These are item ids, not uids; they are narrowed to short for the lookups and so must fit in
    /// one.
    /// </summary>
    public void AddConsumeSlot(List<long> listID)
    {
        // A tab that has not been visited gets them with its fill.
        foreach (long id in listID.Where(id => ListOf(TabOfConsumable(id)).IsAdded))
            Append(TabOfConsumable(id), AccountData.GetConsumeItem((short)id));
    }

    /// <summary>
    /// The tab comes from the dictionary and not from the account, so it is found even if the
    /// record is already gone.
    /// </summary>
    public void RemoveConsumeSlot(List<long> listID) =>
        listID.ForEach(id => PanelOf(TabOfConsumable(id)).RemoveItem(id));

    /// <summary>A consumable whose count comes back from 0 is no new record, and is listed again here.</summary>
    public void RefreshConsumeSlot(short id)
    {
        var tab = TabOfConsumable(id);
        // Both conditions matter: an unfilled list gets the item with its fill, and an item that
        // still has a slot would be listed twice.
        if (ListOf(tab) is { IsAdded: true } list && list.listSlot.GetSlot(id) is null)
            Append(tab, AccountData.GetConsumeItem(id));
    }

    /// <summary>
    /// A handler added here needs its counterpart in OnDestroyed.
    /// </summary>
    protected override void OnCreated()
    {
        BroadCaster.OnAddEquipSlot += AddEquipSlot;
        BroadCaster.OnRemoveEquipSlot += RemoveEquipSlot;
        BroadCaster.OnAddCostumeSlot += AddCostumeSlot;
        BroadCaster.OnRemoveCostumeSlot += RemoveCostumeSlot;
        BroadCaster.OnAddBroachSlot += AddBroachSlot;
        BroadCaster.OnRemoveBroachSlot += RemoveBroachSlot;
        BroadCaster.OnAddSoulStoneSlot += AddSoulStoneSlot;
        BroadCaster.OnRemoveSoulStoneSlot += RemoveSoulStoneSlot;
        BroadCaster.OnAddConsumeSlot += AddConsumeSlot;
        BroadCaster.OnRemoveConsumeSlot += RemoveConsumeSlot;
        BroadCaster.OnRefreshConsumeSlot += RefreshConsumeSlot;
    }

    /// <summary>
    /// Without this, BroadCaster would keep the destroyed inventory referenced and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroyed()
    {
        BroadCaster.OnAddEquipSlot -= AddEquipSlot;
        BroadCaster.OnRemoveEquipSlot -= RemoveEquipSlot;
        BroadCaster.OnAddCostumeSlot -= AddCostumeSlot;
        BroadCaster.OnRemoveCostumeSlot -= RemoveCostumeSlot;
        BroadCaster.OnAddBroachSlot -= AddBroachSlot;
        BroadCaster.OnRemoveBroachSlot -= RemoveBroachSlot;
        BroadCaster.OnAddSoulStoneSlot -= AddSoulStoneSlot;
        BroadCaster.OnRemoveSoulStoneSlot -= RemoveSoulStoneSlot;
        BroadCaster.OnAddConsumeSlot -= AddConsumeSlot;
        BroadCaster.OnRemoveConsumeSlot -= RemoveConsumeSlot;
        BroadCaster.OnRefreshConsumeSlot -= RefreshConsumeSlot;
    }

    /// <summary>
    /// An id without a dictionary row counts as an ordinary item and goes to EtcItem.
    /// </summary>
    static ETab TabOfConsumable(long id) =>
        DictConsumeItem.Get((short)id) is { accountOwn: true } ? ETab.AccountItem : ETab.EtcItem;

    void Append(ETab tab, VItemInfo? item)
    {
        // The account's lookups may find no record, in which case the list stays as it is.
        if (item is not null)
            PanelOf(tab).AddItem(item);
    }
}
