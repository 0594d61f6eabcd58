/*
 * Grows equipment by level, promotion, composing, transcending, upgrading and transplanting, and
 * breaks it down again. HandleWorkshop ties each answer to its handler, which reads the body in
 * order, changes AccountData and then shows an effect in the workshop, if that page is open. Where
 * the piece concerned may be worn, the hero in the world is updated too. ReadLevelUp and the slot
 * removal are shared with soul stones, and IsAtMaxLevel has a separate overload for equipment.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The ways of growing a piece of equipment.
partial class VGameClient
{
    public void OnGS_EQUIP_LV_UP_REQ(long nEquipUID, List<long> listMatEquipUID, Dictionary<short, int> dictConsume) =>
        Send(eGS_EQUIP_LV_UP_REQ, Body().Put(nEquipUID).Put(listMatEquipUID).Put(dictConsume));

    public void OnGS_EQUIP_PROMOTE_REQ(long nEquipUID) => Send(eGS_EQUIP_PROMOTE_REQ, Body().Put(nEquipUID));

    public void OnGS_EQUIP_COMPOSE_REQ(long nMatEquipUID1, long nMatEquipUID2) =>
        Send(eGS_EQUIP_COMPOSE_REQ, Body().Put(nMatEquipUID1).Put(nMatEquipUID2));

    public void OnGS_EQUIP_TRANSCEND_REQ(long nEquipUID) => Send(eGS_EQUIP_TRANSCEND_REQ, Body().Put(nEquipUID));

    /// <summary>The consumable protects the piece against a failure; -1 is none.</summary>
    public void OnGS_EQUIP_UPGRADE_REQ(long nEquipUID, short sConsumeItemID) =>
        Send(eGS_EQUIP_UPGRADE_REQ, Body().Put(nEquipUID).Put(sConsumeItemID != -1).Put(sConsumeItemID));

    public void OnGS_EQUIP_TRANSPLANT_REQ(long nEquipUID, long nTranEquipUID) =>
        Send(eGS_EQUIP_TRANSPLANT_REQ, Body().Put(nEquipUID).Put(nTranEquipUID));

    public void OnGS_EQUIP_DECOMPOSE_REQ(long nMatEquipUID) => Send(eGS_EQUIP_DECOMPOSE_REQ, Body().Put(nMatEquipUID));

    void HandleWorkshop()
    {
        Handle(eGS_EQUIP_LV_UP_ACK, OnGS_EQUIP_LV_UP_ACK);
        Handle(eGS_EQUIP_PROMOTE_ACK, OnGS_EQUIP_PROMOTE_ACK);
        Handle(eGS_EQUIP_COMPOSE_ACK, OnGS_EQUIP_COMPOSE_ACK);
        Handle(eGS_EQUIP_TRANSCEND_ACK, OnGS_EQUIP_TRANSCEND_ACK);
        Handle(eGS_EQUIP_UPGRADE_ACK, OnGS_EQUIP_UPGRADE_ACK);
        Handle(eGS_EQUIP_TRANSPLANT_ACK, OnGS_EQUIP_TRANSPLANT_ACK);
        Handle(eGS_EQUIP_DECOMPOSE_ACK, OnGS_EQUIP_DECOMPOSE_ACK);
    }

    static void OnGS_EQUIP_LV_UP_ACK(VEventBuff body)
    {
        var (uid, materials, items) = ReadLevelUp(body);
        // The workshop goes first: it must let go of the materials before their slots are removed.
        Workshop?.UpgInvenInitSelect(PageUpgrade.EUpgradeInvenType.eEquipment);
        Workshop?.ShowEquipmentEffect(PageUpgrade.EEquipUpgradeType.eLevelUp, true);
        // The account learns which piece changed before the items and materials are updated, so
        // code that reacts to those updates can already read it.
        AccountData.changedEquipUID = uid;
        AccountData.Insert(items);
        AccountData.RemoveEquip(materials);
        // Each unit of a consumable has its own slot, so a drop from 3 to 1 removes slots 2 and 1
        // and leaves slot 0.
        RemoveMaterialSlots(items, BroadCaster.OnRemoveEquipMaterialSlot);
        // The compose and promote alarms are checked again only once the piece is at its top
        // level, not after every level-up.
        if (AccountData.GetEquip(uid) is { } piece && IsAtMaxLevel(piece))
            CheckEquipmentAlarms();
    }

    static void OnGS_EQUIP_PROMOTE_ACK(VEventBuff body)
    {
        var piece = body.Get<VEquipInfo>();
        var items = body.Get<VItemList>();
        Log.Info(nameof(OnGS_EQUIP_PROMOTE_ACK));
        AccountData.ChangeEquip(piece);
        AccountData.Insert(items);
        // The promoted piece is already in the account here, so the world swaps the weapon against
        // the new data. A piece that is not worn changes nothing.
        ChangeWeaponIfWorn(putOn: true, piece.m_nUID);
        Workshop?.ShowEquipmentEffect(PageUpgrade.EEquipUpgradeType.ePromote, true);
        // The piece is added after Insert and only for the reward page, because ChangeEquip has
        // already stored it.
        items.m_listEquipInfo.Add(piece);
        ShowReward(items, RewardTitle.Promoted);
        CheckEquipmentAlarms();
    }

    static void OnGS_EQUIP_COMPOSE_ACK(VEventBuff body)
    {
        body.Get(out long first).Get(out long second);
        var items = body.Get<VItemList>();
        Log.Info(nameof(OnGS_EQUIP_COMPOSE_ACK));
        // This comes before the removals, while the account can still tell what is worn. If the
        // first piece is not worn, the second is passed on, and ChangeWeaponIfWorn checks it
        // again, so nothing happens when neither is.
        ChangeWeaponIfWorn(putOn: false, AccountData.CheckCurrentEquip(first) ? first : second);
        AccountData.Insert(items);
        AccountData.RemoveEquip(first);
        AccountData.RemoveEquip(second);
        Workshop?.ShowEquipmentEffect(PageUpgrade.EEquipUpgradeType.eCompose, true);
        ShowReward(items, RewardTitle.Composed);
        CheckEquipmentAlarms();
    }

    static void OnGS_EQUIP_TRANSCEND_ACK(VEventBuff body)
    {
        var piece = body.Get<VEquipInfo>();
        var items = TakeItems(body);
        Log.Info(nameof(OnGS_EQUIP_TRANSCEND_ACK));
        AccountData.ChangeEquip(piece);
        Workshop?.ShowEquipmentEffect(PageUpgrade.EEquipUpgradeType.eTranscend, true);
        // TakeItems has already applied this list, so adding the piece and clearing the money in
        // ShowProduct affect only what is shown.
        items.m_listEquipInfo.Add(piece);
        ShowProduct(items, RewardTitle.Transcended);
    }

    static void OnGS_EQUIP_UPGRADE_ACK(VEventBuff body)
    {
        var piece = body.Get<VEquipInfo>();
        var price = body.Get<VItemList>();
        body.Get(out bool success);
        Log.Info(nameof(OnGS_EQUIP_UPGRADE_ACK));
        // The cost is applied whatever the outcome, and the piece is stored as the server sent it;
        // the success flag only selects the workshop's effect.
        AccountData.Insert(price);
        AccountData.ChangeEquip(piece);
        if (IsAtMaxLevel(piece))
            Analytics.Report(Milestone.Item_Level_Maxed);
        Workshop?.ShowEquipmentEffect(PageUpgrade.EEquipUpgradeType.eUpgrade, success);
        // The glow on the hero depends on the upgrade step, so it is renewed only for a weapon
        // that is worn.
        if (piece.m_ePartType == EEquipPartType.eWeapon && AccountData.CheckCurrentEquip(piece.m_nUID))
            UnitManager.myUnit?.animator.ChangeWeaponUpgradeEffect(piece.m_byUpgStep, null);
    }

    static void OnGS_EQUIP_TRANSPLANT_ACK(VEventBuff body)
    {
        var pieces = body.Get<List<VEquipInfo>>();
        Log.Info(nameof(OnGS_EQUIP_TRANSPLANT_ACK));
        AccountData.ChangeEquipList(pieces);
        Workshop?.ShowEquipmentEffect(PageUpgrade.EEquipUpgradeType.eTransplant, true);
        // The piece with the highest upgrade step is taken as the receiver: with steps 0 and 7,
        // the one at 7 is shown. An empty list or a highest step of 0 shows no reward.
        if (pieces.MaxBy(piece => piece.m_byUpgStep) is { m_byUpgStep: > 0 } receiver)
            ShowReward(new VItemList { m_listEquipInfo = [receiver] }, RewardTitle.Transplanted);
    }

    static void OnGS_EQUIP_DECOMPOSE_ACK(VEventBuff body)
    {
        body.Get(out long uid);
        var gains = body.Get<VItemList>();
        Log.Info(nameof(OnGS_EQUIP_DECOMPOSE_ACK));
        // The weapon is taken off in the world first, because the check for a worn piece relies on
        // the account, which loses the piece below.
        ChangeWeaponIfWorn(putOn: false, uid);
        AccountData.Insert(gains);
        AccountData.RemoveEquip(uid);
        Workshop?.ShowEquipmentEffect(PageUpgrade.EEquipUpgradeType.eDecompose, true);
        ShowReward(gains, RewardTitle.Decomposed);
    }

    /// <summary>Equipment, broaches and soul stones answer a level-up alike.</summary>
    static (long Uid, List<long> Materials, VItemList Items) ReadLevelUp(VEventBuff body) =>
        (body.Get<long>(), body.Get<List<long>>(), body.Get<VItemList>());

    /// <summary>
    /// Both the current level and its limit depend on the transcend step, so a piece at its limit
    /// may fall below it after transcending. A piece without a table row counts as not at the
    /// limit.
    /// </summary>
    static bool IsAtMaxLevel(VEquipInfo piece) =>
        DictEquip.Get(piece.m_sID) is { } row
        && DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend)
            >= DictEquipGrade.GetMaxLevel(piece.m_byTranscend);

    /// <summary>
    /// Does nothing outside a loaded world or for a piece that is not worn, so callers may pass any
    /// uid without checking it first.
    /// </summary>
    static void ChangeWeaponIfWorn(bool putOn, long uid)
    {
        if (World.single && AccountData.CheckCurrentEquip(uid))
            World.single.ChangeWeapon(putOn, uid);
    }

    static void CheckEquipmentAlarms() => CheckAlarms(AlarmType.EquipmentCompose, AlarmType.EquipmentPromote);
}
