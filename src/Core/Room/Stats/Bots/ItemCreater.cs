namespace Tarnvale.Core.Room;

/// <summary>Makes the items of one kind for computer-played opponents. Their uids are negative, unlike real ones.</summary>
abstract class ItemCreater<TItem>(long uid)
    where TItem : VItemUIDInfo
{
    readonly IdLists<QuickKey> ids = new();
    readonly Random ran = new();

    public TItem? Get(byte grade, byte kind, byte setting) => Get(new(grade, kind), setting);

    public TItem? Get(QuickKey key, byte setting)
    {
        uid--;
        if (ids.Get(key) is not [_, ..] candidates || DictEquipGrade.Get(key.byKey1) is not { } grade)
            return null;
        var item = Make(candidates, grade, key.byKey2, setting);
        item.m_nUID = uid;
        return item;
    }

    protected abstract TItem Make(List<short> candidates, DictEquipGrade grade, byte kind, byte setting);

    protected void File(byte grade, byte kind, short id) => ids.Add(new(grade, kind), id);

    /// <summary>Any id but the last, unless it is the only one.</summary>
    protected short Draw(List<short> candidates) => candidates[ran.Next(0, candidates.Count - 1)];

    /// <summary>Up to the given number of different random options of a category.</summary>
    protected List<short> DrawOptions(byte category, int count)
    {
        var left = MagicEffectCreater.GetList(category);
        List<short> drawn = [];
        while (drawn.Count < count && left.Count > 0)
        {
            drawn.Add(Draw(left));
            left.Remove(drawn[^1]);
        }
        return drawn;
    }
}
