using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Rendering;

/// <summary>Triangles that are rebuilt often, such as those of canvases and particles. Rebuilding allocates nothing.</summary>
public sealed class Geometry : IDisposable
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    public int VertexCount => vertices.Count;
    public int IndexCount => indices.Count;
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    internal bool Changed { get; set; }
    internal GlGeometry? Uploaded { get; set; }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        Changed = true;
    }

    /// <summary>Returns the index of the new vertex.</summary>
    public int Add(in Vertex vertex)
    {
        vertices.Add(vertex);
        Changed = true;
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.AddRange(a, b, c);
        Changed = true;
    }

    /// <summary>The corners are given in order round the edge.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => AddQuad(Add(a), Add(b), Add(c), Add(d));

    /// <summary>Adds all triangles of another geometry.</summary>
    internal void Append(Geometry other)
    {
        foreach (int index in other.Indices)
            indices.Add(vertices.Count + index);
        vertices.AddRange(other.Vertices);
        Changed = true;
    }

    /// <summary>The vertices, to be changed in place.</summary>
    public Span<Vertex> Edit()
    {
        Changed = true;
        return CollectionsMarshal.AsSpan(vertices);
    }

    /// <summary>Frees the copy on the graphics card.</summary>
    public void Dispose()
    {
        Uploaded?.Dispose();
        Uploaded = null;
    }
}
