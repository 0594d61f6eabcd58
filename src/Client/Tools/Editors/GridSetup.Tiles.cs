/*
 * Creates the ground tiles of a layout as named children and later matches the seams between them.
 * The name is the only link between the two steps: CreateGrid writes the column and row into it,
 * and ProofreadingError reads them back to get the range to walk and then looks neighbours up by
 * name. A changed name format therefore has to change in TileName and TileCoordinates together.
 */
using System.Globalization;

namespace Tarnvale.Client.Tools;

partial class GridSetup
{
    const string GroundPrefix = "Ground";

    /// <summary>
    /// Column 3 and row 12 of "Ground" give "Ground(03x12)". The padding matters, as Tile compares
    /// whole names.
    /// </summary>
    public static string TileName(string prefix, int x, int y) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}({x:00}x{y:00})");

    /// <summary>
    /// False means that a name was taken and nothing was created; an empty layout counts as
    /// success.
    /// </summary>
    public bool CreateGrid(Material m)
    {
        string prefix = m.Name == "Ground ABC" ? GroundPrefix : m.Name;
        if (gridSizeY < 1 || gridSizeX < 1)
            return true;
        // The whole layout is checked before the first tile is made, so a clash leaves no
        // half-built grid.
        if (LayoutTaken(prefix))
            return false;
        for (int y = 0; y < gridSizeY; y++)
        for (int x = 0; x < gridSizeX; x++)
            CreateTile(prefix, x, y, m);
        return true;
    }

    bool LayoutTaken(string prefix)
    {
        var names = new HashSet<string>();
        foreach (var child in Transform)
            names.Add(child.SceneObject.Name);
        for (int y = 0; y < gridSizeY; y++)
        for (int x = 0; x < gridSizeX; x++)
            if (names.Contains(TileName(prefix, x, y)))
                return true;
        return false;
    }

    void CreateTile(string prefix, int x, int y, Material m)
    {
        var tile = new SceneObject(TileName(prefix, x, y), Transform);
        // The name counts from 0 within the layout while the position adds the start: start 2 and
        // x 1 give 24 units.
        tile.Transform.LocalPosition = new Vector3(
            (gridStartX + x) * GRID_TOTAL_PART,
            0,
            (gridStartY + y) * GRID_TOTAL_PART
        );
        var holder = tile.AddComponent<MeshRenderer>();
        holder.Material = m;
        holder.CastsShadows = false;
        var editor = tile.AddComponent<Editors.MeshEditor>();
        editor.BuildGridMesh(GRID_PART, GRID_PART);
        holder.Mesh = editor.mesh;
        editor.OnMeshUpdated();
    }

    public void ProofreadingError()
    {
        ProofreadingError(GroundPrefix);
        foreach (var material in customMaterials)
            ProofreadingError(material.Name);
    }

    public void ProofreadingError(string head)
    {
        // This pattern fails on null, which TileRange returns when no child had both the prefix
        // and readable coordinates.
        if (TileRange(head) is not var (minX, maxX, minY, maxY))
        {
            Log.Error("Wrong Rect Range");
            return;
        }
        for (int y = minY; y <= maxY; y++)
        for (int x = minX; x <= maxX; x++)
            MatchSeams(head, x, y);
    }

    (int MinX, int MaxX, int MinY, int MaxY)? TileRange(string head)
    {
        (int, int, int, int)? range = null;
        foreach (var child in Transform)
        {
            string name = child.SceneObject.Name;
            if (!name.StartsWith(head, StringComparison.Ordinal))
                continue;
            if (TileCoordinates(name) is not var (x, y))
            {
                Log.Error("Found Strange Mesh Editor Name");
                continue;
            }
            range = range is var (a, b, c, d)
                ? (Math.Min(a, x), Math.Max(b, x), Math.Min(c, y), Math.Max(d, y))
                : (x, x, y, y);
        }
        return range;
    }

    /// <summary>The numbers of "name(XxY)"; a part that is no number stops the matching, as a broken name should.</summary>
    static (int X, int Y)? TileCoordinates(string name)
    {
        // The last brackets are used, so a prefix may hold brackets or an "x" of its own.
        int open = name.LastIndexOf('(');
        int close = name.LastIndexOf(')');
        if (open < 0 || close < 0 || close < open)
            return null;
        string[] parts = name[(open + 1)..close].Split('x');
        if (parts.Length != 2)
            return null;
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A tile is matched only with its right and upper neighbours; its left and lower seams are
    /// handled when those tiles are visited. One neighbour may be missing and is then passed on as
    /// null.
    /// </summary>
    void MatchSeams(string head, int x, int y)
    {
        var tile = Tile(head, x, y);
        var right = Tile(head, x + 1, y);
        var up = Tile(head, x, y + 1);
        if (tile is null || (right is null && up is null))
            return;
        tile.ProofreadingError(right);
        tile.ProofreadingError(up);
    }

    Editors.MeshEditor? Tile(string head, int x, int y)
    {
        string name = TileName(head, x, y);
        foreach (var child in Transform)
            if (child.SceneObject.Name == name)
                return child.SceneObject.GetComponent<Editors.MeshEditor>();
        return null;
    }
}
