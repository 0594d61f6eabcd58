/*
 * Writes two "count/limit" labels from AccountData, once when the component starts and again on
 * each OnRefreshItemCnt until it is destroyed.
 */
namespace Tarnvale.Client.Items;

/// <summary>How full the hero's and the account's inventories are.</summary>
public sealed class TotalItemCount : Component
{
    [Authored]
    Text txtCharCnt;

    [Authored]
    Text txtAccountCnt;

    public void RefreshItemCnt()
    {
        txtCharCnt.Value = $"{AccountData.GetItemCount(isAccount: false)}/{InventorySlots.HeroMost}";
        txtAccountCnt.Value = $"{AccountData.GetItemCount(isAccount: true)}/{DictStatic.accountInventorySlotMax}";
    }

    protected override void OnCreated() => BroadCaster.OnRefreshItemCnt += RefreshItemCnt;

    protected override void OnStarted() => RefreshItemCnt();

    /// <summary>
    /// Undoes the subscription of OnCreated, so the event does not go on calling a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroyed() => BroadCaster.OnRefreshItemCnt -= RefreshItemCnt;
}
