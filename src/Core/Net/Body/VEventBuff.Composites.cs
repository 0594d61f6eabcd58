using System.Runtime.CompilerServices;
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
        var elements = CollectionsMarshal.AsSpan(list);
        if (IsBareNumber<T>())
            AsBytes(elements).CopyTo(Append(elements.Length * Unsafe.SizeOf<T>()));
        else
            PutEach(elements);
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
        int copied = IsBareNumber<T>() ? GetNumbers(list, count) : 0;
        var read = FieldCodec<T>.Instance.Read;
        for (int i = copied; i < count; i++)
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

    /// <summary>Writes the elements one by one, making room for them all once the first has shown its size.</summary>
    private void PutEach<T>(ReadOnlySpan<T> elements)
    {
        if (elements.IsEmpty)
            return;
        var write = FieldCodec<T>.Instance.Write;
        int start = GetSize();
        write(this, elements[0]);
        Reserve((GetSize() - start) * (long)(elements.Length - 1));
        foreach (var element in elements[1..])
            write(this, element);
    }

    /// <summary>Appends as many of <paramref name="count"/> numbers as the content still holds whole.</summary>
    /// <returns>How many were appended; reading the next one is what fails on a body that ends early.</returns>
    private int GetNumbers<T>(List<T> list, int count)
    {
        int size = Unsafe.SizeOf<T>();
        int whole = Math.Clamp(count, 0, (GetSize() - m_nReadIdx) / size);
        list.AddRange(FromBytes<T>(Take(whole * size)));
        return whole;
    }

    /// <summary>
    /// Whether T is a number whose bytes in memory are already its wire form, so that a list of them is copied whole.
    /// A bool is not: any byte but 0 reads as true.
    /// </summary>
    private static bool IsBareNumber<T>() =>
        BitConverter.IsLittleEndian
        && (
            typeof(T) == typeof(sbyte)
            || typeof(T) == typeof(short)
            || typeof(T) == typeof(ushort)
            || typeof(T) == typeof(int)
            || typeof(T) == typeof(uint)
            || typeof(T) == typeof(long)
            || typeof(T) == typeof(ulong)
            || typeof(T) == typeof(float)
            || typeof(T) == typeof(double)
        );

    private static ReadOnlySpan<byte> AsBytes<T>(ReadOnlySpan<T> numbers) =>
        MemoryMarshal.CreateReadOnlySpan(
            ref Unsafe.As<T, byte>(ref MemoryMarshal.GetReference(numbers)),
            numbers.Length * Unsafe.SizeOf<T>()
        );

    private static ReadOnlySpan<T> FromBytes<T>(ReadOnlySpan<byte> bytes) =>
        MemoryMarshal.CreateReadOnlySpan(
            ref Unsafe.As<byte, T>(ref MemoryMarshal.GetReference(bytes)),
            bytes.Length / Unsafe.SizeOf<T>()
        );

    private static bool ReplacesRepeatedKeys(object map) =>
        map is IDictionary<byte, short> or IDictionary<short, byte> or IDictionary<short, Dictionary<int, int>>;
}
