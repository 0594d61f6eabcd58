namespace Tarnvale.Client.Fx;

/// <summary>The renderers of a model's parts over one merged bone table, from which the combined mesh is written.</summary>
sealed class CombinedSkin
{
    readonly List<Piece> pieces = [];

    /// <summary>It only grows, so that the pieces' bone maps stay true.</summary>
    readonly List<(Transform Bone, Matrix4x4 BindPose)> bones = [];
    bool isDirty = true;

    /// <summary>For each sub-mesh as last written.</summary>
    public List<string> PartNames { get; } = [];

    /// <summary>For each sub-mesh as last written.</summary>
    public List<(int First, int Count)> VertexRanges { get; } = [];

    public IEnumerable<string> HeldParts => pieces.Select(piece => piece.Part);

    /// <param name="targets">The model's bone for each of the source's.</param>
    /// <param name="keepOwnPoses">A bone that is known with another bind pose gets a second entry.</param>
    public void Add(string part, SkinnedMeshRenderer source, Transform[] targets, bool keepOwnPoses)
    {
        var mesh = source.Mesh!;
        int[] boneMap = [.. targets.Select((bone, i) => Enter(bone, mesh.BindPoses[i], keepOwnPoses))];
        pieces.Add(new Piece(part, mesh, source.Materials, boneMap));
        isDirty = true;
    }

    public bool Remove(string part)
    {
        bool removed = pieces.RemoveAll(piece => piece.Part == part) > 0;
        isDirty |= removed;
        return removed;
    }

    /// <summary>Leaves the renderer alone when nothing has changed.</summary>
    public void WriteTo(SkinnedMeshRenderer target)
    {
        if (!isDirty)
            return;
        isDirty = false;
        var mesh = target.OwnMesh;
        mesh.Clear();
        WriteVertices(mesh);
        target.Materials = WriteSubMeshes(mesh);
        mesh.BindPoses = bones.Select(entry => entry.BindPose).ToArray();
        target.Bones = [.. bones.Select(entry => entry.Bone)];
    }

    int Enter(Transform bone, Matrix4x4 bindPose, bool keepOwnPose)
    {
        int index = bones.FindIndex(entry => entry.Bone == bone && (!keepOwnPose || entry.BindPose == bindPose));
        if (index >= 0)
            return index;
        bones.Add((bone, bindPose));
        return bones.Count - 1;
    }

    void WriteVertices(Mesh mesh)
    {
        mesh.Positions = Join(piece => piece.Mesh.Positions, Vector3.Zero);
        mesh.Normals = Join(piece => piece.Mesh.Normals, Vector3.Up);
        mesh.Colors = Join(piece => piece.Mesh.Colors, Color.White);
        mesh.Uv = Join(piece => piece.Mesh.Uv, Vector2.Zero);
        mesh.BoneWeights = Join<BoneWeight>(piece => piece.MergedWeights(), new BoneWeight(0));
    }

    /// <summary>One stream of all pieces, with a filler for those that lack it.</summary>
    T[] Join<T>(Func<Piece, ReadOnlySpan<T>> streamOf, T filler)
    {
        var joined = new T[pieces.Sum(piece => piece.Mesh.VertexCount)];
        var rest = joined.AsSpan();
        foreach (var piece in pieces)
        {
            var own = rest[..piece.Mesh.VertexCount];
            var stream = streamOf(piece);
            if (stream.Length == own.Length)
                stream.CopyTo(own);
            else
                own.Fill(filler);
            rest = rest[own.Length..];
        }
        return joined;
    }

    /// <returns>The material of each. Those that are alike become one, so that neighbours are drawn in one call.</returns>
    Material?[] WriteSubMeshes(Mesh mesh)
    {
        PartNames.Clear();
        VertexRanges.Clear();
        List<Material?> materials = [];
        int first = 0;
        foreach (var piece in pieces)
        {
            for (int i = 0; i < piece.Mesh.SubMeshCount; i++)
            {
                mesh.SetTriangles(
                    Array.ConvertAll([.. piece.Mesh.GetTriangles(i)], index => index + first),
                    PartNames.Count
                );
                PartNames.Add(piece.Part);
                VertexRanges.Add(i == 0 ? (first, piece.Mesh.VertexCount) : (0, 0));
                var own = piece.Materials.ElementAtOrDefault(i);
                materials.Add(materials.Find(known => known?.IsAlike(own) == true) ?? own);
            }
            first += piece.Mesh.VertexCount;
        }
        return [.. materials];
    }

    /// <summary>One renderer of a part.</summary>
    sealed record Piece(string Part, Mesh Mesh, Material?[] Materials, int[] BoneMap)
    {
        public BoneWeight[] MergedWeights() => Array.ConvertAll([.. Mesh.BoneWeights], weight => weight.Remap(BoneMap));
    }
}
