namespace Tarnvale.Core.Foundation;

/// <summary>The ways in which rows are filed in an index.</summary>
static class IndexExtensions
{
    /// <summary>Adds an entry; a repeated key is a fault of the table and ends loading.</summary>
    public static void AddUnique<TKey, TValue>(this IDictionary<TKey, TValue> index, TKey key, TValue value)
    {
        if (!index.TryAdd(key, value))
            throw new InvalidDataException($"'{key}' appears twice");
    }

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> index, TKey key, Func<TValue> create) =>
        index.TryGetValue(key, out var found) ? found : index[key] = create();

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> index, TKey key)
        where TValue : new() => index.GetOrAdd(key, static () => new());
}
