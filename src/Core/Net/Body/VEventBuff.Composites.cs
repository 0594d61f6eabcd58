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
        return Put(nested.m_bIsCompress).Put(nested.m_nSize).PutRaw(nested.Content);
    }

    /// <summary>An int16 count, then the elements; only a list of bytes has an int32 count.</summary>
    public VEventBuff Put<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list is List<byte> bytes)
        {
            return Put(bytes.Count).PutRaw(CollectionsMarshal.AsSpan(bytes));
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
        Get(out nested.m_bIsCompress).Get(out int size);
        nested.PutRaw(Take(size));
        return this;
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
        if (FieldCodec<T>.IsRecord)
            return GetRecords(list, count);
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
        if (FieldCodec<T>.IsRecord)
        {
            // T is a class that derives from VStructure, so each element is a VStructure reference as it stands.
            PutRecords(
                MemoryMarshal.CreateReadOnlySpan(
                    ref Unsafe.As<T, VStructure>(ref MemoryMarshal.GetReference(elements)),
                    elements.Length
                )
            );
            return;
        }
        var write = FieldCodec<T>.Instance.Write;
        int start = GetSize();
        write(this, elements[0]);
        Reserve((GetSize() - start) * (long)(elements.Length - 1));
        foreach (var element in elements[1..])
            write(this, element);
    }

    /// <summary>Records call their own writers, without a delegate between.</summary>
    private void PutRecords(ReadOnlySpan<VStructure> records)
    {
        int start = GetSize();
        Put(records[0]);
        Reserve((GetSize() - start) * (long)(records.Length - 1));
        foreach (var record in records[1..])
            Put(record);
    }

    private VEventBuff GetRecords<T>(List<T> list, int count)
    {
        var make = FieldCodec<T>.Instance.NewRecord!;
        for (int i = 0; i < count; i++)
        {
            var record = make();
            ((VStructure)(object)record!).Deserialize(this);
            list.Add(record);
        }
        return this;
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
