/*
 * Passes the account's broadcasts on to the section of the matching item kind. Refreshes sort the
 * list again, additions look the item up in the account and go through Append, and removals need
 * only the uid. OnCreated calls FollowAccount and OnDestroyed calls StopFollowingAccount, so the
 * two must name the same pairs of event and handler. A kind without a section is passed over.
 */
namespace Tarnvale.Client.Items;

// Keeps the lists in step with the account.
partial class PageUpgrade
{
    void FollowAccount()
    {
        BroadCaster.OnRefreshEquip += _RefreshEquip;
        BroadCaster.OnRefreshBroach += _RefreshBroach;
        BroadCaster.OnRefreshSoulStone += _RefreshSoulStone;
        BroadCaster.OnAddEquipSlot += _AddEquipSlot;
        BroadCaster.OnAddBroachSlot += _AddBroachSlot;
        BroadCaster.OnAddSoulStoneSlot += _AddSoulStoneSlot;
        BroadCaster.OnRemoveEquipSlot += _RemoveEquipSlot;
        // Pieces used up as material leave the list in the same way as pieces removed otherwise,
        // so one handler serves both events.
        BroadCaster.OnRemoveEquipMaterialSlot += _RemoveEquipSlot;
        BroadCaster.OnRemoveBroachSlot += _RemoveBroachSlot;
        // _RemoveBroachSlot has one overload for a uid and one for a list of uids; the delegate
        // type of the event decides which is attached. The soul-stone handlers work alike.
        BroadCaster.OnRemoveBroachMaterialSlot += _RemoveBroachSlot;
        BroadCaster.OnRemoveSoulStoneSlot += _RemoveSoulStoneSlot;
        BroadCaster.OnRemoveSoulStoneMaterialSlot += _RemoveSoulStoneSlot;
    }

    /// <summary>
    /// BroadCaster is reached statically and does not go away with the page, so a handler left on
    /// it would keep the page alive and work on destroyed lists.
    /// </summary>
    void StopFollowingAccount()
    {
        BroadCaster.OnRefreshEquip -= _RefreshEquip;
        BroadCaster.OnRefreshBroach -= _RefreshBroach;
        BroadCaster.OnRefreshSoulStone -= _RefreshSoulStone;
        BroadCaster.OnAddEquipSlot -= _AddEquipSlot;
        BroadCaster.OnAddBroachSlot -= _AddBroachSlot;
        BroadCaster.OnAddSoulStoneSlot -= _AddSoulStoneSlot;
        BroadCaster.OnRemoveEquipSlot -= _RemoveEquipSlot;
        BroadCaster.OnRemoveEquipMaterialSlot -= _RemoveEquipSlot;
        BroadCaster.OnRemoveBroachSlot -= _RemoveBroachSlot;
        BroadCaster.OnRemoveBroachMaterialSlot -= _RemoveBroachSlot;
        BroadCaster.OnRemoveSoulStoneSlot -= _RemoveSoulStoneSlot;
        BroadCaster.OnRemoveSoulStoneMaterialSlot -= _RemoveSoulStoneSlot;
    }

    void _RefreshEquip() => SectionOf(EUpgradeInvenType.eEquipment)?.Sort();

    void _AddEquipSlot(long uid) => Append(EUpgradeInvenType.eEquipment, AccountData.GetEquip(uid));

    void _RemoveEquipSlot(long uid) => SectionOf(EUpgradeInvenType.eEquipment)?.list.RemoveItem(uid);

    void _RefreshBroach() => SectionOf(EUpgradeInvenType.eBroach)?.Sort();

    void _AddBroachSlot(long uid) => Append(EUpgradeInvenType.eBroach, AccountData.GetBroach(uid));

    void _RemoveBroachSlot(long uid) => SectionOf(EUpgradeInvenType.eBroach)?.list.RemoveItem(uid);

    /// <summary>
    /// ForEach needs a handler for a single uid, so this resolves to the other overload and does
    /// not call itself.
    /// </summary>
    void _RemoveBroachSlot(List<long> listUID) => listUID.ForEach(_RemoveBroachSlot);

    void _RefreshSoulStone() => SectionOf(EUpgradeInvenType.eSoulStone)?.Sort();

    void _AddSoulStoneSlot(long uid) => Append(EUpgradeInvenType.eSoulStone, AccountData.GetSoulStone(uid));

    void _RemoveSoulStoneSlot(long uid) => SectionOf(EUpgradeInvenType.eSoulStone)?.list.RemoveItem(uid);

    void _RemoveSoulStoneSlot(List<long> listUID) => listUID.ForEach(_RemoveSoulStoneSlot);

    /// <summary>
    /// The lookup may find nothing, and null is dropped here. Equipment with a period is left out
    /// as well; a broach or soul stone is added whenever it is found.
    /// </summary>
    void Append(EUpgradeInvenType type, VItemInfo? item)
    {
        if (item is not (null or VEquipInfo { m_vPeriodItem.isPeriod: true }))
            SectionOf(type)?.list.AddItem(item);
    }
}
