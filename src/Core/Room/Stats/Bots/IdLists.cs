namespace Tarnvale.Core.Room;

/// <summary>Table ids filed under keys, in table order.</summary>
sealed class IdLists<TKey>
    where TKey : notnull
{
    readonly Dictionary<TKey, List<short>> lists = [];

    public void Add(TKey key, short id)
    {
        if (!lists.TryAdd(key, [id]))
            lists[key].Add(id);
    }

    /// <summary>A copy of the key's ids; empty for an unknown key.</summary>
    public List<short> Get(TKey key) => [.. lists.GetValueOrDefault(key) ?? []];
}
