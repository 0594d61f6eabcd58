/*
 * Lets the player choose one item, previews it at the next grade and sends the request to promote
 * it. SelectSlot filters the choice and hands the item and its next-grade form to SetInfo, which
 * stores them as info and upgInfo and has RefreshInfo draw them. The two fields are set and
 * cleared together, and RefreshInfo shows the empty state when they are null. OnPromote tests the
 * item and the costs again before it sends.
 */
namespace Tarnvale.Client.Items;

/// <summary>Promotes a capped broach or soul stone of Legend grade or below to the next grade, for stones and gold.</summary>
public abstract class GemPromote : WorkshopPanel
{
    [Authored]
    UISlot selectSlot;

    [Authored]
    RewardSlot promoteSlot;

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    SceneObject empty,
        objNeedMaterial;

    [Authored]
    UIGradePanel beforeGradePanel,
        afterGradePanel;

    [Authored]
    Text textBefore,
        textAfter,
        textEmpty,
        textNeedPromote,
        textNeedGold;

    [Authored]
    StatList statList;

    Gem? info;
    Gem? upgInfo;
    UISlotMgr? slotMgr;

    protected abstract GemKind Kind { get; }

    static string OperationName => STR.Get("UI0006");

    public override void Init()
    {
        selectSlot.Init();
        promoteSlot.Init();
        (info, upgInfo) = (null, null);
        Release(ref slotMgr);
        RefreshInfo();
    }

    public override void SelectSlotMgr(UISlotMgr list) => slotMgr = ChooseOneFrom(list, SelectSlot);

    /// <summary>
    /// A second click on the chosen item lets it go. The remaining tests narrow the choice in
    /// order: known and not a consumable, of a composable grade, capped, and with a next grade to
    /// preview. Failing the last one only deselects the slot, without a message.
    /// </summary>
    public void SelectSlot(long uid)
    {
        if (uid == info?.Uid)
            InitSelectSlot(uid);
        else if (Kind.Find(uid) is not { IsConsumable: false } chosen)
            Init();
        else if (!GrowthGrade.IsComposable(chosen.Grade))
            Refuse(STR.Get("UI0276", Kind.ItemWord), slotMgr, uid);
        else if (!Kind.IsCapped(chosen))
            Refuse(STR.Get("UI0271", Kind.ItemWord), slotMgr, uid);
        else if (Kind.NextGrade(chosen, chosen.Record) is not { } next)
            slotMgr?.DeselectSlot(uid);
        else
            SetInfo(chosen, next);
    }

    public void InitSelectSlot(long uid)
    {
        // With nothing chosen info?.Uid is null, which differs from any uid, so the method stops
        // here. It also stops for another item's uid.
        if (!IsShown || info?.Uid != uid)
            return;
        selectSlot.Init();
        promoteSlot.Init();
        SeeOff();
        (info, upgInfo) = (null, null);
        // The fields are already null here, so a repeated call for this uid ends at the test
        // above. The list itself is kept, unlike in Init.
        slotMgr?.DeselectSlot(uid);
        RefreshInfo();
    }

    public void RefreshInfo()
    {
        // The null-forgiving reads below rely on the early return that this flag causes.
        bool chosen = info is not null && upgInfo is not null;
        ShowAll(rects, chosen);
        objNeedMaterial.SetActive(chosen);
        textNeedPromote.SceneObject.SetActive(chosen);
        empty.SetActive(!chosen);
        textNeedGold.Value = "0";
        if (!chosen)
            return;
        beforeGradePanel.SetGrade(info!.Grade);
        afterGradePanel.SetGrade(NextGrade(info.Grade));
        Kind.CompareStats(statList, info.Record, upgInfo!.Record, isBase: true);
        // Costs go by the present grade, not the one to be reached. A grade without a cost row is
        // shown as needing 0.
        var cost = Kind.Cost(info.Grade);
        textNeedPromote.Value = HeldOfNeed(
            AccountData.GetItemCount(Kind.PromoteStone(info.Category)),
            cost?.promoteMat ?? 0
        );
        textNeedGold.Value = Gold(cost?.promoteGold ?? 0);
    }

    public void OnPromote()
    {
        // Stones and gold are counted at the click, not taken from the drawn text, since the
        // account may have changed after the item was chosen.
        var cost = info is null ? null : Kind.Cost(info.Grade);
        if (info is null)
            SystemMsg.Add(STR.Get("UI0274", OperationName, Kind.ItemWord));
        else if (!Kind.IsCapped(info))
            SystemMsg.Add(STR.Get("UI0271", Kind.ItemWord));
        else if (!GrowthGrade.IsComposable(info.Grade))
            SystemMsg.Add(STR.Get("UI0276", Kind.ItemWord));
        else if (AccountData.GetItemCount(Kind.PromoteStone(info.Category)) < (cost?.promoteMat ?? 0))
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(Kind.PromoteStone(info.Category))));
        else if (AccountData.GetGold() < (cost?.promoteGold ?? 0))
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH_GOLD"));
        else
            Kind.SendPromote(info.Uid);
    }

    /// <summary>The reward screen shows the promoted item.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textBefore.Value = STR.Get("UI0163", OperationName);
        textAfter.Value = STR.Get("UI0164", OperationName);
        textEmpty.Value = STR.Get("UI0274", OperationName, Kind.ItemWord);
        // A change to the chosen item clears the choice instead of redrawing it, because the
        // stored pair describes the item as it was before.
        Kind.Refreshed = (Kind.Refreshed + InitSelectSlot)!;
    }

    protected override void OnDestroyed() => Kind.Refreshed = (Kind.Refreshed - InitSelectSlot)!;

    void SetInfo(Gem chosen, Gem next)
    {
        (info, upgInfo) = (chosen, next);
        promoteSlot.Initialize(new VItemInfo((byte)Kind.PromoteStone(chosen.Category), 0, 0), null);
        selectSlot.Initialize(chosen.Record, InitSelectSlot);
        Welcome(selectSlot);
        // Comes after the fields are set, since it draws from them.
        RefreshInfo();
    }
}
