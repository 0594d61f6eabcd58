namespace Tarnvale.Core.Room;

/// <summary>The list encodings of room binaries. No list is sized by a stored count before its elements arrive.</summary>
static class RoomDataLists
{
    /// <summary>An int32 count and that many elements.</summary>
    public static List<T> ReadList<T>(this BinaryReader r, Func<BinaryReader, T> read) =>
        r.ReadMany(r.ReadInt32(), read);

    public static List<T> ReadMany<T>(this BinaryReader r, int count, Func<BinaryReader, T> read)
    {
        List<T> items = [];
        while (items.Count < count)
            items.Add(read(r));
        return items;
    }

    /// <summary>Elements that each follow a true, up to the first false.</summary>
    public static List<T> ReadChain<T>(this BinaryReader r, Func<BinaryReader, T> read)
    {
        List<T> items = [];
        while (r.ReadBoolean())
            items.Add(read(r));
        return items;
    }

    public static void WriteList<T>(this BinaryWriter w, IReadOnlyCollection<T>? items, Action<T> write)
    {
        w.Write(items?.Count ?? 0);
        foreach (var item in items ?? [])
            write(item);
    }

    public static void WriteChain<T>(this BinaryWriter w, IEnumerable<T> items, Action<T> write)
    {
        foreach (var item in items)
        {
            w.Write(true);
            write(item);
        }
        w.Write(false);
    }
}
