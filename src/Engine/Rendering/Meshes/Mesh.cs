namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Triangles over streams of vertex data. Assigning a stream copies it; a stream that is not as long as
/// <see cref="Positions"/> counts as absent. Triangles run clockwise seen from the front.
/// </summary>
public sealed partial class Mesh : Asset
{
    readonly List<int[]> subMeshes = [];
    Vector3[] positions = [];
    Vector3[] normals = [];
    Vector4[] tangents = [];
    Color[] colors = [];
    Vector2[] uv = [];
    Vector2[] uv2 = [];
    Vector2[] uv3 = [];
    BoneWeight[] boneWeights = [];
    Matrix4x4[] bindPoses = [];
    Box3? bounds;

    public Mesh(string name = "") => Name = name;

    public Mesh(Mesh original)
    {
        CopyFrom(original);
        Name = original.Name;
        BoneWeights = original.BoneWeights;
        BindPoses = original.BindPoses;
    }

    public int VertexCount => positions.Length;

    public ReadOnlySpan<Vector3> Positions
    {
        get => positions;
        set
        {
            Store(ref positions, value);
            RecalculateBounds();
        }
    }

    public ReadOnlySpan<Vector3> Normals
    {
        get => normals;
        set => Store(ref normals, value);
    }
    public ReadOnlySpan<Vector4> Tangents
    {
        get => tangents;
        set => Store(ref tangents, value);
    }
    public ReadOnlySpan<Color> Colors
    {
        get => colors;
        set => Store(ref colors, value);
    }
    public ReadOnlySpan<Vector2> Uv
    {
        get => uv;
        set => Store(ref uv, value);
    }
    public ReadOnlySpan<Vector2> Uv2
    {
        get => uv2;
        set => Store(ref uv2, value);
    }
    public ReadOnlySpan<Vector2> Uv3
    {
        get => uv3;
        set => Store(ref uv3, value);
    }
    public ReadOnlySpan<BoneWeight> BoneWeights
    {
        get => boneWeights;
        set => Store(ref boneWeights, value);
    }

    /// <summary>For each bone, the matrix from the mesh's space to the bone's when the mesh was bound.</summary>
    public ReadOnlySpan<Matrix4x4> BindPoses
    {
        get => bindPoses;
        set => Store(ref bindPoses, value);
    }

    /// <summary>Follows the positions, unless it is set after them.</summary>
    public Box3 Bounds
    {
        get => bounds ??= Enclosure.Of(positions);
        set => bounds = value;
    }

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            while (subMeshes.Count < value)
                subMeshes.Add([]);
            subMeshes.RemoveRange(value, subMeshes.Count - value);
            Version++;
        }
    }

    internal int Version { get; private set; }
    internal GlMesh? Uploaded { get; set; }

    /// <summary>Finds a built-in shape ("quad"), the first mesh of a model ("wolf") or one by name ("wolf/tail").</summary>
    public static Mesh? FindBuiltIn(string name)
    {
        string[] parts = name.Split('/', 2);
        return Primitives.Find(name) ?? AssetStore.Find<Model>(parts[0])?.FindMesh(parts.ElementAtOrDefault(1));
    }

    public ReadOnlySpan<int> GetTriangles(int subMesh = 0) => subMeshes[subMesh];

    /// <summary>Adds sub-meshes up to the given one when they are missing.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        SubMeshCount = Math.Max(SubMeshCount, subMesh + 1);
        int[] stored = subMeshes[subMesh];
        Store(ref stored, indices);
        subMeshes[subMesh] = stored;
    }

    /// <summary>Removes all vertices and triangles. The bind poses stay.</summary>
    public void Clear()
    {
        Positions = Normals = [];
        Uv = Uv2 = Uv3 = [];
        Tangents = [];
        Colors = [];
        BoneWeights = [];
        SubMeshCount = 0;
    }

    public void RecalculateBounds() => bounds = null;

    /// <summary>Takes over everything but the skin.</summary>
    internal void CopyFrom(Mesh other)
    {
        Positions = other.Positions;
        Normals = other.Normals;
        Tangents = other.Tangents;
        Colors = other.Colors;
        Uv = other.Uv;
        Uv2 = other.Uv2;
        Uv3 = other.Uv3;
        SubMeshCount = other.SubMeshCount;
        for (int i = 0; i < SubMeshCount; i++)
            SetTriangles(other.GetTriangles(i), i);
    }

    protected override void OnDestroyed()
    {
        Uploaded?.Dispose();
        Uploaded = null;
    }

    void Store<T>(ref T[] stream, ReadOnlySpan<T> values)
    {
        if (stream.Length == values.Length)
            values.CopyTo(stream);
        else
            stream = values.ToArray();
        Version++;
    }
}
