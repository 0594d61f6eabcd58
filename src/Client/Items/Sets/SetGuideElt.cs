namespace Tarnvale.Client.Items;

/// <summary>One family of sets in the set guide: a piece of each grade, lit if the player owns enough of that set.</summary>
public sealed class SetGuideElt : Component
{
    static readonly Color UnownedFrame = new(0.25f, 0.25f, 0.25f);

    [Authored]
    Text textSetName;

    [Authored]
    List<ItemSetSlot> listSetSlot = [];

    PageSetGuide? owner;

    /// <summary>The set that the row's button selects: the first of its family.</summary>
    public short setID { get; private set; } = -1;

    public UIEquipSlot? GetFindTargetSlot(byte grade) => listSetSlot.Find(place => place.grade == grade)?.slot;

    /// <param name="list">The family's sets, one for each grade that it has.</param>
    /// <param name="dicHad">By grade, whether the player owns enough pieces.</param>
    public void SetGuide(PageSetGuide owner, short unitId, List<DictEquipSet> list, Dictionary<byte, bool> dicHad)
    {
        if (list is not [var first, ..])
        {
            Log.Error("SetGuide list Error");
            return;
        }
        (this.owner, setID, textSetName.Value) = (owner, first.setID, first.name);
        foreach (var place in listSetSlot)
        {
            bool had = dicHad.GetValueOrDefault(place.grade);
            var set = list.Find(set => set.grade == place.grade);
            place.slot.InitializeData(set ? Representative(unitId, set) : null, OnSelectItem);
            place.imgFrame.Color = had ? Color.White : UnownedFrame;
            place.slot.icon?.Material = had ? null : new Material(Shader.Find("UI/Greyscale"));
        }
    }

    /// <param name="uid">The id of an equipment row.</param>
    public void OnSelectItem(long uid)
    {
        if (DictEquip.Get((short)uid) is { } row)
            owner?.SelectSet(row.setID);
        else
            Log.Error("Set Guide Elt OnSelectItem Data Null");
    }

    public void OnSelect() => owner?.SelectSet(setID);

    static DictEquip? Representative(short unitId, DictEquipSet set) =>
        DictEquip
            .GetSortEquipSetItemList(unitId, set.setID)
            .Find(row => row.ePart is EEquipPartType.eBody or EEquipPartType.eNecklace);

    /// <summary>The place of one grade.</summary>
    public sealed class ItemSetSlot
    {
        public byte grade;

        [Authored]
        public Image imgFrame;

        [Authored]
        public UIEquipSlot slot;
    }
}
