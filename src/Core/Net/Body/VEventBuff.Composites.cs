using System.Runtime.InteropServices;

namespace Kestrano;

// Records, nested buffers, lists and maps. Reading fills or appends to what the caller passes and never clears it.
public sealed partial class VEventBuff
{
    public VEventBuff Put(VStructure record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.Serialize(this);
        return this;
    }

    public VEventBuff PutOptimized(VStructure record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.SerializeOptimized(this);
        return this;
    }

    /// <summary>The compressed flag, then the whole content as a byte list.</summary>
    public VEventBuff Put(VEventBuff nested)
    {
        ArgumentNullException.ThrowIfNull(nested);
        return Put(nested.m_bIsCompress).Put(nested.m_listBuff);
    }

    /// <summary>An int16 count, then the elements; only a list of bytes has an int32 count.</summary>
    public VEventBuff Put<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list is List<byte> bytes)
        {
            Put(bytes.Count).m_listBuff.AddRange(CollectionsMarshal.AsSpan(bytes));
            return this;
        }

        Put(checked((short)list.Count));
        var write = FieldCodec<T>.Instance.Write;
        foreach (var element in list)
            write(this, element);
        return this;
    }

    /// <summary>An int16 count, then each key and its value.</summary>
    public VEventBuff Put<TKey, TValue>(IDictionary<TKey, TValue> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        Put(checked((short)map.Count));
        foreach (var (key, value) in map)
        {
            FieldCodec<TKey>.Instance.Write(this, key);
            FieldCodec<TValue>.Instance.Write(this, value);
        }
        return this;
    }

    /// <summary>Reads a new value, record, list or map.</summary>
    public T Get<T>() => FieldCodec<T>.Instance.Read(this);

    public VEventBuff Get(VStructure record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.Deserialize(this);
        return this;
    }

    public VEventBuff GetOptimized(VStructure record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.DeserializeOptimized(this);
        return this;
    }

    public VEventBuff Get(VEventBuff nested)
    {
        ArgumentNullException.ThrowIfNull(nested);
        return Get(out nested.m_bIsCompress).Get(nested.m_listBuff);
    }

    public VEventBuff Get<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list is List<byte> bytes)
        {
            Get(out int size);
            bytes.AddRange(Take(size));
            return this;
        }

        Get(out short count);
        var read = FieldCodec<T>.Instance.Read;
        for (int i = 0; i < count; i++)
            list.Add(read(this));
        return this;
    }

    public VEventBuff Get<TKey, TValue>(IDictionary<TKey, TValue> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        Get(out short count);
        bool replaces = ReplacesRepeatedKeys(map);
        for (int i = 0; i < count; i++)
        {
            var key = Get<TKey>();
            var value = Get<TValue>();
            if (replaces)
                map[key] = value;
            else if (!map.TryAdd(key, value))
                throw new MalformedBodyException($"The key {key} is repeated.");
        }
        return this;
    }

    private static bool ReplacesRepeatedKeys(object map) =>
        map is IDictionary<byte, short> or IDictionary<short, byte> or IDictionary<short, Dictionary<int, int>>;
}
