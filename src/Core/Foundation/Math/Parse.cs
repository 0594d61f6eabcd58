namespace VirtualQorin;

/// <summary>Reads and writes vectors and rotations of room data, and hashes names.</summary>
public static class Parse
{
    public static Vector2 ReadVector2(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());

    public static Vector3 ReadVector3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    public static Vector4 ReadVector4(BinaryReader r) =>
        new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    public static Quaternion ReadQuaternion(BinaryReader r) =>
        new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    public static void Write(this BinaryWriter w, Vector2 v) => w.WriteFloats(v.x, v.y);

    public static void Write(this BinaryWriter w, Vector3 v) => w.WriteFloats(v.x, v.y, v.z);

    public static void Write(this BinaryWriter w, Quaternion q) => w.WriteFloats(q.x, q.y, q.z, q.w);

    /// <summary>A hash that is the same in every process, so that client and room agree on it.</summary>
    public static int GetHashCode32(string text) => GetHashCode32(text.AsSpan());

    /// <inheritdoc cref="GetHashCode32(string)"/>
    public static int GetHashCode32(ReadOnlySpan<char> text)
    {
        Span<int> lanes = [352654597, 352654597];
        for (int i = 0; i < text.Length; i += 2)
        {
            int pair = text[i] | (i + 1 < text.Length ? text[i + 1] << 16 : 0);
            ref int hash = ref lanes[i / 2 % 2];
            hash = (hash * 33 + (hash >> 27)) ^ pair;
        }
        return lanes[0] + lanes[1] * 1566083941;
    }

    public static void WriteFloats(this BinaryWriter w, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            w.Write(value);
    }
}
