namespace Tarnvale.Client.Session;

// List work shared by all kinds of item.
partial class AccountData
{
    /// <summary>A copy in display order: the heaviest first, then by rising uid.</summary>
    public static List<T> GetSortedList<T>(List<T> list)
        where T : VItemUIDInfo => [.. list.OrderByDescending(item => item.GetWeight()).ThenBy(item => item.m_nUID)];

    public static T? GetInfo<T>(List<T> list, short id)
        where T : VItemInfo
    {
        foreach (var item in list)
            if (item.m_sID == id)
                return item;
        return null;
    }

    public static T? GetInfo<T>(List<T> list, long uid)
        where T : VItemUIDInfo
    {
        foreach (var item in list)
            if (item?.m_nUID == uid)
                return item;
        return null;
    }

    public static void Insert<TKey, TValue>(Dictionary<TKey, TValue> targetDic, TKey key, TValue val)
        where TKey : notnull => targetDic[key] = val;

    /// <summary>Replaces the records whose item id is held and appends the others, which it returns.</summary>
    public static List<T> InsertID<T>(List<T> invenList, List<T> addList)
        where T : VItemInfo
    {
        List<T> appended = [];
        foreach (var item in addList)
            if (ReplaceOrAppend(invenList, item, held => held.m_sID == item.m_sID))
                appended.Add(item);
        return appended;
    }

    /// <summary>Appends the records whose uid is not held, and tells whether there was one.</summary>
    public static bool InsertUID<T>(List<T> invenList, List<T> addList)
        where T : VItemUIDInfo
    {
        int before = invenList.Count;
        foreach (var item in addList)
            if (GetInfo(invenList, item.m_nUID) is null)
                invenList.Add(item);
        return invenList.Count > before;
    }

    /// <returns>Whether the record was appended.</returns>
    static bool ReplaceOrAppend<T>(List<T> list, T item, Predicate<T> matches)
    {
        int index = list.FindIndex(matches);
        if (index < 0)
            list.Add(item);
        else
            list[index] = item;
        return index < 0;
    }

    static void ReplaceByUid<T>(List<T> list, T item)
        where T : VItemUIDInfo
    {
        int index = list.FindIndex(held => held?.m_nUID == item.m_nUID);
        if (index >= 0)
            list[index] = item;
    }
}
