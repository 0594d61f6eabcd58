namespace Tarnvale.Core.Foundation;

/// <summary>The sets of one hero, each with one piece for a part: the first of the lowest plus step.</summary>
public sealed class UnitEquipSetItem(short unitID)
{
    public readonly short unitID = unitID;
    public readonly Dictionary<short, List<DictEquip>> dictSetItem = [];

    public List<DictEquip> Get(short setID) => dictSetItem.GetValueOrDefault(setID) ?? [];

    public void Add(short setID, DictEquip data)
    {
        var pieces = dictSetItem.GetOrAdd(setID);
        int at = pieces.FindIndex(piece => piece.part == data.part);
        if (at < 0)
            pieces.Add(data);
        else if (data.plusStep < pieces[at].plusStep)
            pieces[at] = data;
    }
}
