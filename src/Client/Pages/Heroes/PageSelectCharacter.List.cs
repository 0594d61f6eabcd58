/*
 * Keeps the hero list and the selection in step with AccountData. _RefreshList fills the fixed
 * slots by hero id, picks the lowest held id when nothing is selected, and rebuilds the free and
 * locked entries behind them. Select only sets the two selection fields, so callers follow it with
 * _RefreshSelected for the marks and _StartLoadUnit for the model where those must change.
 */
namespace Tarnvale.Client.Pages;

// The list of held heroes, free slots and the slot that can be bought.
partial class PageSelectCharacter
{
    const float EntryPopSeconds = 0.15f;

    /// <summary>Slot i stands for the hero whose id is i + 1.</summary>
    [Authored]
    HeroSlot[] slots;

    [Authored]
    Transform trCharList;

    [Authored]
    SceneObject eltAdd;

    [Authored]
    SceneObject eltLock;

    readonly List<SceneObject> specialEntries = [];

    static VUnitInfo? Held(int unitId) => AccountData.hasUnits.GetValueOrDefault((short)unitId);

    static VUnitInfo? FirstHeld => AccountData.hasUnits.Values.MinBy(hero => hero.idUnit);

    public void OnSelectCharacter(int unitId)
    {
        if (unitId == selectedUnitID)
            return;
        ClearUnitTurn(back: false);
        if (Held(unitId) is not { } hero)
            return;
        Select(hero);
        _RefreshSelected();
        _StartLoadUnit();
    }

    void Select(VUnitInfo? hero) => (selectedUnitID, selectedUnitInfo) = (hero?.idUnit ?? NoUnit, hero);

    void _RefreshList()
    {
        foreach (var (index, slot) in slots.Index())
            slot.Show(Held(index + 1));
        if (selectedUnitID == NoUnit)
            Select(FirstHeld);
        _RefreshSpecialPrefabList();
    }

    void _RefreshSelected()
    {
        foreach (var (index, slot) in slots.Index())
            slot.Mark(index + 1 == selectedUnitID);
    }

    void _SetRecentUnit()
    {
        if (Held(AccountData.RecentUnitID) is not { } recent)
            return;
        Select(recent);
        // Moves the slot to the front on screen only; the array keeps its order, so ids still
        // match indexes.
        slots[recent.idUnit - 1].Transform.SiblingIndex = 0;
    }

    /// <param name="delay">Above 0 when a slot has just been bought, which is then shown off for that long.</param>
    void _RefreshSpecialPrefabList(float delay = 0)
    {
        specialEntries.ForEach(entry => Destroy(entry));
        specialEntries.Clear();
        // Three heroes and five slots give two free entries; a full account gets none.
        for (int used = AccountData.hasUnits.Count; used < AccountData.CharSlotCnt; used++)
            CreateEntry(eltAdd).SetActive(true);
        // Has to come before the locked entry is made, while the last entry is still the newest
        // free slot.
        if (delay > 0 && specialEntries is [.., var bought])
            PrefabGenerator.Generate(bought, "uiselectCharacter");

        var extension = CreateEntry(eltLock);
        if (delay > 0)
            StartRoutine(PopIn(extension, delay));
        else
            extension.SetActive(true);
    }

    SceneObject CreateEntry(SceneObject sample)
    {
        var entry = Instantiate(sample, trCharList);
        entry.Name = sample.Name;
        specialEntries.Add(entry);
        return entry;
    }

    static IEnumerator PopIn(SceneObject entry, float delay)
    {
        yield return Wait.Seconds(delay);
        // Another refresh may have destroyed the entry during the wait.
        if (!entry)
            yield break;
        entry.SetActive(true);
        UITweenScale.Start(entry, 0.5f, 1, TWParam.New(EntryPopSeconds).Curve(TWCurve.Back));
        UITweenAlpha.Start(entry, 0, 1, TWParam.New(EntryPopSeconds).Curve(TWCurve.CurveLevel1));
    }
}
