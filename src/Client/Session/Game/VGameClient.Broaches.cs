/*
 * Sends the requests that wear, level, promote, compose, convert and break up broaches, and
 * applies the answers. The handlers change AccountData, then show the outcome on the inventory,
 * the reward page or the workshop page, whichever applies. Promote and option conversion share
 * TakeChangedBroach, because both answer with the changed broach and a list of items. The compose
 * and promote alarms are rechecked where a broach reaches its maximum level, is promoted or is
 * composed.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Wearing and growing broaches.
partial class VGameClient
{
    /// <summary>
    /// The second uid names the broach that comes off for the first.
    /// </summary>
    public void OnGS_BROACH_ON_REQ(long nBroachUID, long nOffBroachUID) =>
        Send(eGS_BROACH_ON_REQ, Body().Put(nBroachUID).Put(nOffBroachUID));

    public void OnGS_BROACH_OFF_REQ(long nOffBroachUID) => Send(eGS_BROACH_OFF_REQ, Body().Put(nOffBroachUID));

    public void OnGS_BROACH_LV_UP_REQ(
        long nBroachUID,
        List<long> listDelBroachUID,
        Dictionary<short, int> dictConsume
    ) => Send(eGS_BROACH_LV_UP_REQ, Body().Put(nBroachUID).Put(listDelBroachUID).Put(dictConsume));

    public void OnGS_BROACH_PROMOTE_REQ(long nBroachUID) => Send(eGS_BROACH_PROMOTE_REQ, Body().Put(nBroachUID));

    public void OnGS_BROACH_COMPOSE_REQ(long nDelBroachUID1, long nDelBroachUID2) =>
        Send(eGS_BROACH_COMPOSE_REQ, Body().Put(nDelBroachUID1).Put(nDelBroachUID2));

    public void OnGS_BROACH_RAND_OPTION_CONVERT_REQ(long nBroachUID) =>
        Send(eGS_BROACH_RAND_OPTION_CONVERT_REQ, Body().Put(nBroachUID));

    public void OnGS_BROACH_DECOMPOSE_REQ(long nBroachUID) => Send(eGS_BROACH_DECOMPOSE_REQ, Body().Put(nBroachUID));

    void HandleBroaches()
    {
        Handle(eGS_BROACH_ON_ACK, OnGS_BROACH_ON_ACK);
        Handle(eGS_BROACH_OFF_ACK, OnGS_BROACH_OFF_ACK);
        Handle(eGS_BROACH_LV_UP_ACK, OnGS_BROACH_LV_UP_ACK);
        Handle(eGS_BROACH_PROMOTE_ACK, OnGS_BROACH_PROMOTE_ACK);
        Handle(eGS_BROACH_COMPOSE_ACK, OnGS_BROACH_COMPOSE_ACK);
        Handle(eGS_BROACH_RAND_OPTION_CONVERT_ACK, OnGS_BROACH_RAND_OPTION_CONVERT_ACK);
        Handle(eGS_BROACH_DECOMPOSE_ACK, OnGS_BROACH_DECOMPOSE_ACK);
    }

    static void OnGS_BROACH_ON_ACK(VEventBuff body)
    {
        body.Get(out long onUid).Get(out long offUid).Get(out byte category);
        PageMgr.Remove<PageItemDetail>();
        PlayWearSound(putOn: true);
        AccountData.SetBroach(category, onUid, offUid);
        // The shine needs the battle page, its stat panel and the broach panel in it. Each is
        // tested in turn because any of them may be absent when the answer arrives.
        if (PageBattle.single && PageBattle.single.statInfo && PageBattle.single.statInfo.broachStatInfo)
            PageBattle.single.statInfo.broachStatInfo.StartShiningSlot(category, onUid);
        // Both the broach put on and the one taken off shine, since both slots changed.
        ShineInInventory(onUid, offUid);
    }

    static void OnGS_BROACH_OFF_ACK(VEventBuff body)
    {
        body.Get(out long offUid).Get(out byte category);
        PlayWearSound(putOn: false);
        // A uid of -1 in the place of the broach put on means the slot is left empty.
        AccountData.SetBroach(category, -1, offUid);
        PageMgr.Remove<PageItemDetail>();
        ShineInInventory(offUid);
    }

    /// <summary>
    /// The materials are consumed by the level-up, so their uids are removed from the account and
    /// their slots from the material list. The workshop selection is reset before the account data
    /// changes.
    /// </summary>
    static void OnGS_BROACH_LV_UP_ACK(VEventBuff body)
    {
        var (uid, materials, items) = ReadLevelUp(body);
        Workshop?.UpgInvenInitSelect(PageUpgrade.EUpgradeInvenType.eBroach);
        Workshop?.ShowBroachEffect(PageUpgrade.EBroachUpgradeType.eLevelUp);
        // Set ahead of Insert and RemoveBroach, so it already names the levelled broach while the
        // account data changes.
        AccountData.changedEquipUID = uid;
        AccountData.Insert(items);
        AccountData.RemoveBroach(materials);
        RemoveMaterialSlots(items, BroadCaster.OnRemoveBroachMaterialSlot);
        // A level-up matters to the alarms only when it brings the broach to its maximum level, so
        // they are not checked for lesser gains. A broach no longer found is skipped.
        if (AccountData.GetBroach(uid) is { } broach && IsAtMaxLevel(broach))
            CheckBroachAlarms();
    }

    static void OnGS_BROACH_PROMOTE_ACK(VEventBuff body)
    {
        TakeChangedBroach(body, RewardTitle.Promoted);
        Workshop?.ShowBroachEffect(PageUpgrade.EBroachUpgradeType.ePromote);
        // Promotion changes which broaches can still be composed or promoted, so both alarms are
        // worked out again after the new data is in.
        CheckBroachAlarms();
    }

    static void OnGS_BROACH_COMPOSE_ACK(VEventBuff body)
    {
        body.Get(out long first).Get(out long second);
        var items = body.Get<VItemList>();
        // Both source broaches leave the account before the product enters it.
        AccountData.RemoveBroach(first, true);
        AccountData.RemoveBroach(second, true);
        AccountData.Insert(items);
        ShowProduct(items, RewardTitle.Composed);
        Workshop?.ShowBroachEffect(PageUpgrade.EBroachUpgradeType.eCompose);
        CheckBroachAlarms();
    }

    static void OnGS_BROACH_RAND_OPTION_CONVERT_ACK(VEventBuff body)
    {
        // The converted broach replaces its old data in the same way as a promoted one; only the
        // title and the effect differ, and the alarms are not rechecked.
        TakeChangedBroach(body, RewardTitle.OptionsConverted);
        Workshop?.ShowBroachEffect(PageUpgrade.EBroachUpgradeType.eOptConv);
    }

    static void OnGS_BROACH_DECOMPOSE_ACK(VEventBuff body)
    {
        // The broken-up broach is named first in the body, and what it yields follows.
        body.Get(out long uid);
        var gains = body.Get<VItemList>();
        AccountData.RemoveBroach(uid, true);
        AccountData.Insert(gains);
        ShowReward(gains, RewardTitle.Decomposed);
        Workshop?.ShowBroachEffect(PageUpgrade.EBroachUpgradeType.eDecompose);
    }

    static void TakeChangedBroach(VEventBuff body, string titleKey)
    {
        var broach = body.Get<VBroachInfo>();
        var items = body.Get<VItemList>();
        AccountData.ChangeBroach(broach);
        AccountData.Insert(items);
        // The broach joins the list only after Insert, because ChangeBroach has already stored it.
        // It is added so that the product page can show it beside the other items.
        items.m_listBroachInfo.Add(broach);
        ShowProduct(items, titleKey);
    }

    /// <summary>
    /// The level is derived from experience and the grade in the broach's table row. A broach
    /// without a row counts as not at its maximum, so no alarm check follows from it.
    /// </summary>
    static bool IsAtMaxLevel(VBroachInfo broach) =>
        DictDirect.GetBroach(broach.m_sID) is { } row
        && DictEquipGrade.GetBroachLevel(broach.m_nExp, row.grade) >= DictStatic.broachMaxLv;

    static void CheckBroachAlarms() => CheckAlarms(AlarmType.BroachCompose, AlarmType.BroachPromote);
}
