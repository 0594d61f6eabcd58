/*
 * Lets the player place two gems of one grade and asks the server to compose them. A tap in the
 * list reaches _SelectSlot, which finds the item through Kind, refuses it with a message or puts
 * it into the first free slot, and _SetInfo redraws after each change. The first gem narrows the
 * list to possible partners, so taking it off also clears the second and restores the wider
 * filter. OnCompose checks the pair once more before sending. Items that leave the account come in
 * through Kind.Removed and are taken off the same way as by a tap.
 */
namespace Tarnvale.Client.Items;

/// <summary>Gives up two capped broaches or soul stones of one grade and category for one of the next grade.</summary>
public abstract class GemCompose : WorkshopPanel
{
    [Authored]
    UISlot composeSlotA,
        composeSlotB;

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    SceneObject empty,
        objNeedMaterial;

    [Authored]
    Text textEmpty,
        textNeedGold;

    [Authored]
    UIGradePanel beforeGradePanel,
        afterGradePanel;

    /// <summary>
    /// infoB is filled only while infoA is, and clearing infoA clears both, so a lone gem is always
    /// in infoA.
    /// </summary>
    Gem? infoA;
    Gem? infoB;
    UISlotMgr? slotMgr;

    protected abstract GemKind Kind { get; }

    /// <summary>Whether a worn item is refused before its grade is looked at.</summary>
    protected abstract bool RefusesWornFirst { get; }

    string OperationName => STR.Get("UI0008");

    public override void Init()
    {
        composeSlotA.Init();
        composeSlotB.Init();
        Release(ref slotMgr);
        (infoA, infoB) = (null, null);
        _SetInfo();
    }

    public override void SelectSlotMgr(UISlotMgr list) => SelectSlorMgr(list);

    public void SelectSlorMgr(UISlotMgr list) => slotMgr = ChooseSeveralFrom(list, 2, _SelectSlot);

    public void _SelectSlot(long uid)
    {
        // Tapping a placed gem takes it off. This comes before the checks, which are meant for
        // gems about to be placed.
        if (uid > 0 && (uid == infoA?.Uid || uid == infoB?.Uid))
        {
            _InitSlot(uid);
            return;
        }
        // Consumables and uids that Kind cannot find are passed over without a message.
        if (Kind.Find(uid) is not { IsConsumable: false } chosen)
            return;
        if (RefusalOf(chosen) is { } refusal)
            Refuse(refusal, slotMgr, uid);
        else if (infoA is null)
        {
            infoA = chosen;
            composeSlotA.Initialize(chosen.Record, _InitSlot);
            Welcome(composeSlotA);
            // From here the list offers partners for this gem; _InitSlot puts ComposeFilter back
            // when the gem is taken off.
            slotMgr?.CompareActivateType(chosen.Uid, ServesAs.ComposePartner);
        }
        else if (infoB is null)
        {
            infoB = chosen;
            composeSlotB.Initialize(chosen.Record, _InitSlot);
            Welcome(composeSlotB);
        }
        _SetInfo();
    }

    public void _InitSlot(long uid)
    {
        if (!IsShown)
            return;
        // The partner was accepted by comparison with the first gem, so it cannot stay alone.
        // Removing infoA empties both slots; removing infoB leaves infoA in place.
        if (uid == infoA?.Uid)
        {
            slotMgr?.DeselectSlot(uid);
            composeSlotA.Init();
            infoA = null;
            if (infoB is not null)
                slotMgr?.DeselectSlot(infoB.Uid);
            composeSlotB.Init();
            infoB = null;
            SeeOff();
            slotMgr?.ActivateType(Kind.ComposeFilter, mustActive: false);
        }
        else if (uid == infoB?.Uid)
        {
            slotMgr?.DeselectSlot(uid);
            composeSlotB.Init();
            infoB = null;
            SeeOff();
        }
        _SetInfo();
    }

    /// <summary>
    /// The form that Kind.Removed calls, with a list of uids. Those in neither slot only cause a
    /// redraw.
    /// </summary>
    public void _InitSlot(List<long> list) => list.ForEach(_InitSlot);

    /// <summary>
    /// Repeats the placing rules except the one on worn items, and adds the category, which
    /// RefusalOf does not compare. A pair of equal grade but different category can therefore be
    /// placed but is stopped here.
    /// </summary>
    public void OnCompose()
    {
        if (infoA is null || infoB is null)
            SystemMsg.Add(STR.Get("UI0274", OperationName, Kind.ItemWord));
        else if (!GrowthGrade.IsComposable(infoA.Grade) || !GrowthGrade.IsComposable(infoB.Grade))
            SystemMsg.Add(STR.Get("UI0272", Kind.ItemWord));
        else if (!Kind.IsCapped(infoA) || !Kind.IsCapped(infoB))
            SystemMsg.Add(STR.Get("UI0271", Kind.ItemWord));
        else if (infoA.Grade != infoB.Grade)
            SystemMsg.Add(STR.Get("UI0273", Kind.ItemWord));
        else if (infoA.Category != infoB.Category)
            SystemMsg.Add(STR.Get("UI0275", Kind.ItemWord));
        else
            Kind.SendCompose(infoA.Uid, infoB.Uid);
    }

    /// <summary>The reward screen shows what the server chose.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textEmpty.Value = STR.Get("UI0274", OperationName, Kind.ItemWord);
        // Kind.Removed returns a reference, so the assignment changes the BroadCaster's own
        // delegate. OnDestroyed takes the same handler off.
        Kind.Removed = (Kind.Removed + _InitSlot)!;
    }

    protected override void OnDestroyed() => Kind.Removed = (Kind.Removed - _InitSlot)!;

    /// <summary>
    /// Returns the first reason against the gem, or null if it may be placed. RefusesWornFirst only
    /// decides which message wins for a worn gem whose grade cannot be composed; it is refused
    /// either way.
    /// </summary>
    string? RefusalOf(Gem chosen)
    {
        string? worn = Kind.IsWorn(chosen.Record) ? STR.Get(Kind.WornKey) : null;
        if (RefusesWornFirst && worn is not null)
            return worn;
        if (!GrowthGrade.IsComposable(chosen.Grade))
            return STR.Get("UI0272", Kind.ItemWord);
        if (worn is not null)
            return worn;
        if (!Kind.IsCapped(chosen))
            return STR.Get("UI0271", Kind.ItemWord);
        // Empty slots are skipped, so the first gem may have any composable grade and sets the
        // grade for the second.
        bool otherGrade = new[] { infoA, infoB }.Any(placed =>
            placed is not null && placed.Uid != chosen.Uid && placed.Grade != chosen.Grade
        );
        return otherGrade ? STR.Get("UI0273", Kind.ItemWord) : null;
    }

    void _SetInfo()
    {
        bool both = infoA is not null && infoB is not null;
        ShowAll(rects, both);
        objNeedMaterial.SetActive(both);
        empty.SetActive(!both);
        textNeedGold.Value = "0";
        if (!both)
            return;
        // infoA speaks for both gems, since RefusalOf lets only equal grades meet. A grade without
        // a cost row shows a price of zero.
        beforeGradePanel.SetGrade(infoA!.Grade);
        afterGradePanel.SetGrade(NextGrade(infoA.Grade));
        textNeedGold.Value = Gold(Kind.Cost(infoA.Grade)?.composeGold ?? 0);
    }
}
