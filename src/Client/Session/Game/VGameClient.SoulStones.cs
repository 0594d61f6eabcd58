/*
 * Fits, removes and grows soul stones through requests to the server, and brings the account and
 * the workshop page in line with each answer. HandleSoulStones ties the answers to their handlers,
 * which read the body in its fixed order, change AccountData and then show an effect or a reward.
 * Changing options takes two exchanges: the first answer only shows a proposal, and the second
 * writes the options into the account's stone. ReadLevelUp, shared with equipment, reads the
 * level-up answer.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Fitting and growing soul stones.
partial class VGameClient
{
    public void OnGS_SOULSTONE_ON_REQ(long nEquipUID, long nSoulStoneUID) =>
        Send(eGS_SOULSTONE_ON_REQ, Body().Put(nEquipUID).Put(nSoulStoneUID));

    public void OnGS_SOULSTONE_OFF_REQ(long nEquipUID, long nSoulStoneUID) =>
        Send(eGS_SOULSTONE_OFF_REQ, Body().Put(nEquipUID).Put(nSoulStoneUID));

    public void OnGS_SOULSTONE_LV_UP_REQ(
        long nSoulStoneUID,
        List<long> listMatSoulStoneUID,
        Dictionary<short, int> dictConsume
    ) => Send(eGS_SOULSTONE_LV_UP_REQ, Body().Put(nSoulStoneUID).Put(listMatSoulStoneUID).Put(dictConsume));

    public void OnGS_SOULSTONE_PROMOTE_REQ(long nSoulStoneUID) =>
        Send(eGS_SOULSTONE_PROMOTE_REQ, Body().Put(nSoulStoneUID));

    public void OnGS_SOULSTONE_COMPOSE_REQ(long nDelSoulStoneUID1, long nDelSoulStoneUID2) =>
        Send(eGS_SOULSTONE_COMPOSE_REQ, Body().Put(nDelSoulStoneUID1).Put(nDelSoulStoneUID2));

    public void OnGS_SOULSTONE_OPTION_TEMP_CHANGE_REQ(long nSoulStoneUID) =>
        Send(eGS_SOULSTONE_OPTION_TEMP_CHANGE_REQ, Body().Put(nSoulStoneUID));

    public void OnGS_SOULSTONE_OPTION_CHANGE_REQ() => Send(eGS_SOULSTONE_OPTION_CHANGE_REQ);

    public void OnGS_SOULSTONE_DECOMPOSE_REQ(long nDelSoulStoneUID) =>
        Send(eGS_SOULSTONE_DECOMPOSE_REQ, Body().Put(nDelSoulStoneUID));

    void HandleSoulStones()
    {
        Handle(eGS_SOULSTONE_ON_ACK, OnGS_SOULSTONE_ON_ACK);
        Handle(eGS_SOULSTONE_OFF_ACK, OnGS_SOULSTONE_OFF_ACK);
        Handle(eGS_SOULSTONE_LV_UP_ACK, OnGS_SOULSTONE_LV_UP_ACK);
        Handle(eGS_SOULSTONE_PROMOTE_ACK, OnGS_SOULSTONE_PROMOTE_ACK);
        Handle(eGS_SOULSTONE_COMPOSE_ACK, OnGS_SOULSTONE_COMPOSE_ACK);
        Handle(eGS_SOULSTONE_OPTION_TEMP_CHANGE_ACK, OnGS_SOULSTONE_OPTION_TEMP_CHANGE_ACK);
        Handle(eGS_SOULSTONE_OPTION_CHANGE_ACK, OnGS_SOULSTONE_OPTION_CHANGE_ACK);
        Handle(eGS_SOULSTONE_DECOMPOSE_ACK, OnGS_SOULSTONE_DECOMPOSE_ACK);
    }

    static void OnGS_SOULSTONE_ON_ACK(VEventBuff body)
    {
        body.Get(out long pieceUid).Get(out long stoneUid);
        PlayWearSound(putOn: true);
        AccountData.SetSoulStone(true, pieceUid, stoneUid);
        PageMgr.Remove<PageItemDetail>();
        Page.Obj<PageSoulStone>()?.ShiningElt(stoneUid);
    }

    static void OnGS_SOULSTONE_OFF_ACK(VEventBuff body)
    {
        body.Get(out long pieceUid).Get(out long stoneUid);
        // This answer carries an item list after the two uids, unlike the one for fitting, so it
        // has to be applied to the account as well.
        TakeItems(body);
        PlayWearSound(putOn: false);
        AccountData.SetSoulStone(false, pieceUid, stoneUid);
        PageMgr.Remove<PageMsgBox>();
        Page.Obj<PageSoulStone>()?.ShiningElt(stoneUid);
    }

    static void OnGS_SOULSTONE_LV_UP_ACK(VEventBuff body)
    {
        var (uid, materials, items) = ReadLevelUp(body);
        // The workshop resets its selection first, so that it no longer holds the materials when
        // their slots are removed below.
        Workshop?.UpgInvenInitSelect(PageUpgrade.EUpgradeInvenType.eSoulStone);
        Workshop?.ShowSoulStoneEffect(PageUpgrade.ESoulStoneUpgradeType.eLevelUp);
        AccountData.changedEquipUID = uid;
        AccountData.Insert(items);
        AccountData.RemoveSoulStone(materials);
        // The slots to remove follow from the previous and new amounts in the items: a consumable
        // that went from 5 to 2 loses slots 4, 3 and 2. The uids of the used stones are handled by
        // the line above instead.
        RemoveMaterialSlots(items, BroadCaster.OnRemoveSoulStoneMaterialSlot);
        // The alarms are checked again only when the stone has reached the top level; a stone that
        // is not in the account skips the check.
        if (AccountData.GetSoulStone(uid) is { } stone && IsAtMaxLevel(stone))
            CheckSoulStoneAlarms();
    }

    static void OnGS_SOULSTONE_PROMOTE_ACK(VEventBuff body)
    {
        var stone = body.Get<VSoulStoneInfo>();
        var items = body.Get<VItemList>();
        AccountData.ChangeSoulStone(stone);
        AccountData.Insert(items);
        // The stone joins the list only after Insert, so it is shown with the reward without
        // passing through the account a second time; ChangeSoulStone has already stored it.
        items.m_listSoulStoneInfo.Add(stone);
        ShowProduct(items, RewardTitle.Promoted);
        Workshop?.ShowSoulStoneEffect(PageUpgrade.ESoulStoneUpgradeType.ePromote);
        CheckSoulStoneAlarms();
    }

    static void OnGS_SOULSTONE_COMPOSE_ACK(VEventBuff body)
    {
        body.Get(out long first).Get(out long second);
        var items = body.Get<VItemList>();
        AccountData.RemoveSoulStone([first, second]);
        AccountData.Insert(items);
        // ShowProduct empties the money list of this same object, so Insert must come first or the
        // account would miss the change in money.
        ShowProduct(items, RewardTitle.Composed);
        Workshop?.ShowSoulStoneEffect(PageUpgrade.ESoulStoneUpgradeType.eCompose);
        CheckSoulStoneAlarms();
    }

    static void OnGS_SOULSTONE_OPTION_TEMP_CHANGE_ACK(VEventBuff body)
    {
        var (uid, options) = ReadOptions(body);
        // The items are applied before the stone is looked up, so the account is brought up to
        // date even when the stone is unknown and the handler returns early.
        TakeItems(body);
        if (AccountData.GetSoulStone(uid) is not { } stone)
            return;
        // The options are merged into a new object for the page to show. ChangeSoulStone is not
        // called here; that waits for the answer to the option change request.
        var proposal = new VSoulStoneInfo(stone);
        MergeOptions(proposal, options);
        Workshop?.soulStoneOptConv?.ShowNextStat(proposal);
        Workshop?.ShowSoulStoneEffect(PageUpgrade.ESoulStoneUpgradeType.eOptConv);
    }

    static void OnGS_SOULSTONE_OPTION_CHANGE_ACK(VEventBuff body)
    {
        var (uid, options) = ReadOptions(body);
        if (AccountData.GetSoulStone(uid) is not { } stone)
            return;
        // GetSoulStone supplies the stone to merge into, since the answer holds only a uid and
        // three options and not a whole stone. ChangeSoulStone then hands the merged stone back to
        // the account.
        MergeOptions(stone, options);
        AccountData.ChangeSoulStone(stone);
        Workshop?.ShowSoulStoneEffect(PageUpgrade.ESoulStoneUpgradeType.eOptConv);
    }

    static void OnGS_SOULSTONE_DECOMPOSE_ACK(VEventBuff body)
    {
        body.Get(out long uid);
        var gains = body.Get<VItemList>();
        AccountData.RemoveSoulStone(uid, true);
        AccountData.Insert(gains);
        ShowReward(gains, RewardTitle.Decomposed);
        Workshop?.ShowSoulStoneEffect(PageUpgrade.ESoulStoneUpgradeType.eDecompose);
    }

    /// <summary>
    /// Tuple and collection elements are evaluated from left to right, so this takes a long and
    /// then three shorts from the body.
    /// </summary>
    static (long Uid, short[] Options) ReadOptions(VEventBuff body) =>
        (body.Get<long>(), [body.Get<short>(), body.Get<short>(), body.Get<short>()]);

    /// <summary>An option of -1 keeps the stone's own.</summary>
    static void MergeOptions(VSoulStoneInfo stone, short[] options)
    {
        // The shorter length sets the limit, so surplus options are dropped. With effects 5 and 7
        // and options -1, 9 and 4, the stone ends with 5 and 9, and the 4 is not used.
        for (int i = 0; i < Math.Min(stone.m_listRandEffID.Count, options.Length); i++)
            if (options[i] != -1)
                stone.m_listRandEffID[i] = options[i];
    }

    /// <summary>
    /// The level is derived from the experience and the grade in the stone's table row. A stone
    /// without a row counts as not at the top level.
    /// </summary>
    static bool IsAtMaxLevel(VSoulStoneInfo stone) =>
        DictDirect.GetSoulStone(stone.m_sID) is { } row
        && DictEquipGrade.GetSoulStoneLevel(stone.m_nExp, row.grade) >= DictStatic.soulstoneMaxLv;

    static void CheckSoulStoneAlarms() => CheckAlarms(AlarmType.SoulStoneCompose, AlarmType.SoulStonePromote);
}
