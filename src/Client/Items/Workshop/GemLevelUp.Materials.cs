/*
 * Fills and empties the material slots of the level-up panel and keeps the preview in step with
 * them. A tap reaches SelectMatSlot, which takes a placed item off, refuses the new one or places
 * it. Placing and removing replace upgInfo by a record with more or less experience, then move the
 * gauge, compare the stats and refresh count and price. OnAutoRegister picks uids by the player's
 * options and sends them through the list's SelectSlot, so that the list marks them too.
 */
namespace Tarnvale.Client.Items;

// The material slots. The list has changed its selection before it reports a tap, so a refusal takes that back.
partial class GemLevelUp
{
    /// <summary>Whether the automatic choice finds the target already full.</summary>
    protected abstract bool IsFullForAutoChoice(Gem target, int previewExp);

    /// <summary>Whether the automatic choice stops before a candidate.</summary>
    protected abstract bool StopsAutoChoice(Gem target, int runningExp);

    public void OnAutoRegister()
    {
        if (info is null || !slotMgr)
            return;
        // Full experience is reported before full slots, and only then is a search made. An empty
        // result, also when no source of materials is switched on, ends in the last message.
        if (IsFullForAutoChoice(info, PreviewExp))
            SystemMsg.Add(STR.Get("UI0013"));
        else if (Chosen.Count >= matSlots.Count)
            SystemMsg.Add(STR.Get("UI0841", matSlots.Count));
        else if (PickMaterials(info, matSlots.Count - Chosen.Count) is { Count: > 0 } picked)
            picked.ForEach(slotMgr.SelectSlot);
        else
            SystemMsg.Add(STR.Get("UI1044"));
    }

    public void SelectMatSlot(long uid)
    {
        if (info is null || upgInfo is null || !slotMgr)
            return;
        // Taking off comes before Refusal on purpose: at full experience Refusal turns down
        // everything, and a placed material could no longer be removed.
        if (uid == info.Uid)
            _InitSelectSlot(uid);
        else if (SlotHolding(uid))
            _InitMatSlot(uid);
        else if (Refusal(info, Kind.Find(uid)) is { } refusal)
            Refuse(refusal, slotMgr, uid);
        else
            Place(info, Kind.Find(uid)!);
    }

    public void _InitMatSlot(long uid)
    {
        if (!IsShown || info is null || upgInfo is null || SlotHolding(uid) is not { } slot)
            return;
        SeeOff();
        int before = PreviewExp;
        // Takes off what Place added, worked out anew from the material. If the item can no longer
        // be found, nothing is subtracted.
        upgInfo = Kind.WithExp(upgInfo, before - (Kind.Find(uid) is { } material ? Kind.ExpFor(info, material) : 0));
        RestartGauge(before, PreviewExp);
        Kind.CompareStats(statList, info.Record, upgInfo, isBase: false);
        slotMgr?.DeselectSlot(uid);
        slot.Init();
        ShowCount();
    }

    string? Refusal(Gem target, Gem? material)
    {
        // Looks at the experience before the material is added, so the last one may overshoot.
        // With a maximum of 1000 and 950 reached, a material worth 200 is accepted; the next is
        // refused.
        if (PreviewExp >= Kind.MaxExp(target.Grade))
            return STR.Get("UI0013");
        if (material is null)
            return "Data Error";
        // Consumables skip the checks on wear and category.
        if (material.IsConsumable)
            return null;
        if (Kind.IsWorn(material.Record))
            return STR.Get(Kind.WornKey);
        return Kind.SameCategoryOnly && material.Category != target.Category ? STR.Get("UI0299") : null;
    }

    void Place(Gem target, Gem material)
    {
        // NoUid marks an empty slot, so this finds the first free one. If all are taken, nothing
        // is placed.
        if (SlotHolding(UISlot.NoUid) is not { } free)
            return;
        // Read before upgInfo is replaced, because the gauge runs from the old experience to the
        // new.
        int before = PreviewExp;
        upgInfo = Kind.WithExp(upgInfo!, before + Kind.ExpFor(target, material));
        free.Initialize(material.Record, _InitMatSlot);
        RestartGauge(before, PreviewExp);
        Kind.CompareStats(statList, target.Record, upgInfo, isBase: false);
        objNeedMaterial.SetActive(true);
        ShowCount();
        Sound.PlayFX("targetchanged", LoudVolume);
        free.Shine();
    }

    void ShowCount()
    {
        textMatCount.Value = STR.Get("UI0165", Chosen.Count, matSlots.Count);
        textNeedGold.Value = Gold(Math.Max(_TotalNeedLevelUpGold(), 0));
    }

    UISlot? SlotHolding(long uid) => matSlots.Find(slot => slot.UID() == uid);

    /// <summary>The cheapest candidates that the options allow, until the running experience reaches the cap.</summary>
    List<long> PickMaterials(Gem target, int free)
    {
        List<long> picks = [];
        int running = PreviewExp;
        // Light items come first, and the uid settles ties, so the same stock gives the same
        // choice.
        foreach (var candidate in Candidates().OrderBy(record => (record.GetWeight(), record.m_nUID)))
        {
            if (Chosen.Contains(candidate.m_nUID) || candidate.m_nUID == target.Uid)
                continue;
            if (picks.Count >= free)
                break;
            // Unsuitable candidates are skipped before the stop is tested and use up neither a
            // free slot nor experience.
            if (Kind.OfRecord(candidate) is not { } material || !Passes(target, material))
                continue;
            // Asked with the experience gathered so far, without this candidate. What counts as
            // enough is left to the derived panel.
            if (StopsAutoChoice(target, running))
                break;
            running += Kind.ExpFor(target, material);
            picks.Add(candidate.m_nUID);
        }
        return picks;
    }

    IEnumerable<VItemUIDInfo> Candidates()
    {
        // If several bits are set, the first match wins: only consumables, then only pieces, then
        // both. With none set there are no candidates.
        int flags = AutoRegisterOption.GetMatFlag();
        if (HasBit(flags, AutoRegisterOption.OptKey.Mat_Only))
            return Kind.Consumables();
        if (HasBit(flags, AutoRegisterOption.OptKey.Mat_Ignore))
            return Kind.Unworn();
        if (HasBit(flags, AutoRegisterOption.OptKey.Mat_Include))
            return [.. Kind.Unworn(), .. Kind.Consumables()];
        return [];
    }

    /// <summary>
    /// Stricter than Refusal: the category must match even for a kind that would take another by
    /// hand, and category 0 never passes. A grade beyond the list of ticked grades counts as not
    /// ticked.
    /// </summary>
    static bool Passes(Gem target, Gem material)
    {
        var type = AutoRegisterOption.OptType.Laboratory;
        int etc = AutoRegisterOption.GetETCFlag(type);
        return AutoRegisterOption.GetCheckGrades(type).ElementAtOrDefault(material.Grade)
            && material.Category != 0
            && material.Category == target.Category
            && !(HasBit(etc, AutoRegisterOption.OptKey.ETC_PlusStep) && material.PlusStep > 1)
            && !(HasBit(etc, AutoRegisterOption.OptKey.ETC_LevelUp) && material.Exp > 0);
    }

    /// <summary>
    /// The key is a bit's position, not a mask: a key of value 3 tests 1 &lt;&lt; 3, which is 8.
    /// </summary>
    static bool HasBit(int flags, AutoRegisterOption.OptKey key) => (flags & (1 << (int)key)) != 0;

    void _RemoveSlot(List<long> listUID)
    {
        if (!IsShown)
            return;
        // Empties the slots of the listed uids directly, without going through _InitMatSlot; uids
        // in no slot have no effect.
        matSlots.FindAll(slot => listUID.Contains(slot.UID())).ForEach(slot => slot.Init());
        ShowCount();
    }

    /// <summary>Units of a consumable are alike, so the first slot that holds one of that id will do.</summary>
    void _RemoveMaterialSlot(long uid)
    {
        if (!IsShown)
            return;
        short id = AccountData.GetMaterialIDByUID(uid);
        // Uids below NoUid belong to consumables, so pieces are left out before the ids are
        // compared. At most one slot is emptied per call.
        matSlots.Find(slot => slot.UID() < UISlot.NoUid && AccountData.GetMaterialIDByUID(slot.UID()) == id)?.Init();
        ShowCount();
    }
}
