/*
 * Fills one row of the guide book from a list of item ids and reports taps on it. SetItemGuide
 * stores the callback, looks each id up through RowOf, and swaps a live slot into the place that
 * has the item's grade. Each slot is also kept in uislots, which OnSelect searches by UID to turn
 * a tapped id back into the UISlot that the callback takes.
 */
namespace Tarnvale.Client.Story;

/// <summary>One family of items in the guide book: a slot for each grade that the family has.</summary>
public sealed class GuideElt : Component
{
    static readonly Color SelectionFrame = new(119 / 255f, 1, 119 / 255f);

    public delegate void OnSelectGuideItem(UISlot slot);

    [Authored]
    Text textName;

    [Authored]
    GuideSlot[] guideSlots = [];

    /// <summary>
    /// Indexed by position in the id list, not by grade; a skipped id leaves its entry null. Ids
    /// past the seventh are ignored.
    /// </summary>
    readonly UISlot?[] uislots = new UISlot?[7];
    OnSelectGuideItem? callback;

    public byte byItemType { get; private set; }

    public byte byCategoryType { get; private set; }

    public byte byCategory => byCategoryType;

    public GuideSlot? GetFindTargetSlot(byte grade) => Array.Find(guideSlots, place => place.grade == grade);

    public void SetItemGuide(byte byItemType, byte byCategoryType, List<short> list, OnSelectGuideItem callback)
    {
        (this.byItemType, this.byCategoryType, this.callback) = (byItemType, byCategoryType, callback);
        for (int i = 0; i < list.Count && i < uislots.Length; i++)
        {
            if (RowOf((EItemType)byItemType, list[i]) is not var (row, grade, name, kind))
                continue;
            if (GetFindTargetSlot(grade) is not { objSlot: { } place } target)
                continue;
            var slot = SwapSlot.Swap(kind, place);
            // The place now points at the new slot's object, so another id of the same grade would
            // hand that object to Swap, not the placeholder.
            target.objSlot = slot?.SceneObject;
            uislots[i] = slot;
            slot?.InitializeData(row, OnSelect);
            // Each id placed overwrites the title, so the row ends up with the name of the last
            // one.
            textName.Value = name;
            slot?.selected.Color = SelectionFrame;
        }
    }

    static (Dict Row, byte Grade, string Name, SwapSlot.ESlotType Kind)? RowOf(EItemType type, short id) =>
        type switch
        {
            EItemType.SoulStone when DictSoulStone.Get(id) is { } stone => (
                stone,
                stone.grade,
                stone.name,
                SwapSlot.ESlotType.SoulStoneSlot
            ),
            EItemType.Broach when DictBroach.Get(id) is { } broach => (
                broach,
                broach.grade,
                broach.name,
                SwapSlot.ESlotType.BroachSlot
            ),
            EItemType.Equip when DictEquip.Get(id) is { } piece => (
                piece,
                piece.grade,
                piece.equipName,
                SwapSlot.ESlotType.EquipSlot
            ),
            _ => null,
        };

    void OnSelect(long id)
    {
        if (Array.Find(uislots, slot => slot && slot.UID() == id) is { } slot)
            callback?.Invoke(slot);
    }

    /// <summary>The place of one grade: a placeholder until the row is filled.</summary>
    public sealed class GuideSlot
    {
        public byte grade;
        public SceneObject? objSlot;
    }
}
