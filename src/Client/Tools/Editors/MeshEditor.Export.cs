/*
 * Turns the shown mesh of a tile into plain objects without an editor. Export copies an object
 * whole unless its name starts with "Ground("; a ground tile is read into the editor's lists, its
 * triangles are sorted by GroupTriangles, and ExportGroup builds one object from each group that
 * has any. The lists act as the shared source between these steps, so ReadForExport has to run
 * before the other two.
 */
using System.Globalization;

namespace Tarnvale.Client.Tools.Editors;

// A painted tile becomes one plain mesh for each blend of ground layers that its triangles use, each drawn with the
// ground material of that blend, under the object "_Exported".
partial class MeshEditor
{
    public const string ExportedName = "_Exported";

    /// <summary>
    /// Twice Kinds: groups 0 to 6 are opaque, and 7 to 13 are the same blends with some
    /// transparency.
    /// </summary>
    const int Groups = 14;
    const int Kinds = 7;

    public void Export()
    {
        var exported =
            SceneObject.Find(ExportedName) ?? throw new InvalidOperationException($"There is no {ExportedName}.");
        if (Holder is not { Mesh: { } shown } holder)
            return;
        string name = SceneObject.Name;
        if (!name.StartsWith("Ground(", StringComparison.Ordinal))
        {
            CopyWhole(exported);
            return;
        }
        var setup =
            SceneObject.GetComponentInParent<GridSetup>()
            ?? throw new InvalidOperationException($"{name} lies under no ground setup.");
        // The name starts with "Ground(", so a bracket is found: "Ground(3,4)" gives "(3,4)".
        string suffix = name[name.LastIndexOf('(')..];
        ReadForExport(shown, out var all);
        var groups = GroupTriangles(all);
        for (int g = 0; g < Groups; g++)
            if (groups[g].Count >= 3)
                ExportGroup(g, groups[g], setup, suffix, holder, exported);
    }

    void CopyWhole(SceneObject exported)
    {
        var copy = EngineObject.Instantiate(
            SceneObject,
            SceneObject.Transform.Position,
            SceneObject.Transform.Rotation
        );
        copy.Name = "_" + SceneObject.Name;
        copy.Transform.SetParent(exported.Transform);
        // The copy brings its own MeshEditor along, which has to go for the export to be a plain
        // object.
        if (copy.GetComponent<MeshEditor>() is { } editor)
            EngineObject.DestroyNow(editor);
    }

    /// <summary>
    /// Overwrites the working lists with the shown mesh, unsaved strokes included, and joins the
    /// triangles of its submeshes into one list. The triangles field is left alone.
    /// </summary>
    void ReadForExport(Mesh shown, out List<int> all)
    {
        vertices = [.. shown.Positions];
        normals = [.. shown.Normals];
        tangents = [.. shown.Tangents];
        uv = [.. shown.Uv];
        colors = [.. shown.Colors];
        all = [];
        for (int i = 0; i < shown.SubMeshCount; i++)
            all.AddRange(shown.GetTriangles(i));
    }

    /// <summary>
    /// Triangles stay whole: three indices go to one group together. Each index needs an entry in
    /// colors.
    /// </summary>
    List<int>[] GroupTriangles(List<int> all)
    {
        var groups = new List<int>[Groups];
        for (int g = 0; g < Groups; g++)
            groups[g] = [];
        for (int t = 0; t + 2 < all.Count; t += 3)
            groups[GroupOf(colors[all[t]], colors[all[t + 1]], colors[all[t + 2]])]
                .AddRange([all[t], all[t + 1], all[t + 2]]);
        return groups;
    }

    /// <summary>The blend of layers that any corner uses, and whether any corner is transparent.</summary>
    public static int GroupOf(Color a, Color b, Color c)
    {
        // One corner is enough to bring a layer in. Two red corners and one of (0.5, 0.5, 0) give
        // kind 1, or group 8 if a corner has alpha 0.9. Kind 0 takes triangles with all three
        // layers and those with none.
        bool r = a.R > 0 || b.R > 0 || c.R > 0;
        bool g = a.G > 0 || b.G > 0 || c.G > 0;
        bool bl = a.B > 0 || b.B > 0 || c.B > 0;
        bool t = a.A < 1 || b.A < 1 || c.A < 1;
        int kind = (r, g, bl) switch
        {
            (true, true, false) => 1,
            (true, false, true) => 2,
            (false, true, true) => 3,
            (true, false, false) => 4,
            (false, true, false) => 5,
            (false, false, true) => 6,
            _ => 0,
        };
        return t ? kind + Kinds : kind;
    }

    /// <summary>The colour with the group's first layer in r and its second in g.</summary>
    public static Color Compacted(int kind, Color c) =>
        kind switch
        {
            2 => new Color(c.R, c.B, 0, c.A),
            3 => new Color(c.G, c.B, 0, c.A),
            5 => new Color(c.G, 0, c.B, c.A),
            6 => new Color(c.B, c.G, 0, c.A),
            _ => c,
        };

    void ExportGroup(int g, List<int> indices, GridSetup setup, string suffix, MeshRenderer tile, SceneObject exported)
    {
        // Old vertex indices are sorted, made unique and renumbered from 0: if the group uses 2, 5
        // and 9, rank maps them to 0, 1 and 2, and the triangle (9, 2, 5) becomes (2, 0, 1). A
        // vertex used by two groups ends up in both meshes.
        var used = new SortedSet<int>(indices).ToList();
        var rank = new Dictionary<int, int>();
        for (int i = 0; i < used.Count; i++)
            rank[used[i]] = i;
        // Tangents and uv may be shorter than the vertices and are filled with defaults; normals
        // and colors have to reach every index used.
        var part = new Mesh
        {
            Positions = used.ConvertAll(i => vertices[i]).ToArray(),
            Normals = used.ConvertAll(i => normals[i]).ToArray(),
            Tangents = used.ConvertAll(i => tangents.Count > i ? tangents[i] : default).ToArray(),
            Uv = used.ConvertAll(i => uv.Count > i ? uv[i] : default).ToArray(),
            Colors = used.ConvertAll(i => CompactedChecked(g, colors[i])).ToArray(),
        };
        part.SetTriangles(indices.ConvertAll(i => rank[i]).ToArray());
        // Both material lists are indexed by kind, hence the subtraction for the transparent
        // groups.
        var material = g < Kinds ? setup.groundMaterials[g] : setup.groundAlphaMaterials[g - Kinds];
        part.Name = "_" + (material?.Name ?? "") + suffix;
        var placed = new SceneObject(part.Name) { Layer = Layers.IndexOf("Background") };
        placed.Transform.LocalPosition = Transform.LocalPosition;
        placed.Transform.SetParent(exported.Transform);
        var renderer = placed.AddComponent<MeshRenderer>();
        renderer.Mesh = part;
        renderer.Material = material;
        renderer.CastsShadows = tile.CastsShadows;
    }

    /// <summary>
    /// Kinds 0, 1 and 4 already have their layers in the first channels and pass unchanged. For the
    /// rest, weights that add up to less than 0.99 are logged, such as (0, 0.5, 0) in kind 5, but
    /// the colour is still used.
    /// </summary>
    static Color CompactedChecked(int g, Color old)
    {
        int kind = g % Kinds;
        if (kind is not (2 or 3 or 5 or 6))
            return old;
        var c = Compacted(kind, old);
        if (c.R + c.G + c.B < 0.99f)
            Log.Error(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"M:{g}, r={old.R}, g={old.G}, b={old.B}\nr={c.R}, g={c.G}, b={c.B}"
                )
            );
        return c;
    }
}
