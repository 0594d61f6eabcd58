/*
 * Holds the state that the editing tools share and the ways to load it. OnMeshUpdated clones the
 * shown mesh into mesh and FillBasicData spreads it into lists; tools change the lists and write
 * them back to mesh, to the shown mesh or to both. ChangeMode switches tools and decides which
 * mesh is shown. BuildGridMesh makes a flat tile from nothing, but neither shows it nor fills the
 * lists.
 */
namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// The editing of one ground tile's mesh while a level is laid out: a working copy as lists, picking of vertices and
/// polygons, removal, normals and seam heights. Brushes, bending, the overlay and the export are partial files.
/// </summary>
public sealed partial class MeshEditor : Component
{
    /// <summary>
    /// The order counts, because ChangeMode steps and wraps by number.
    /// </summary>
    public enum Mode
    {
        None = 0,
        Vertex = 1,
        Polygon = 2,
        Deformation = 3,
    }

    public const float GRID_SIZE = 0.5f;
    /// <summary>
    /// A polygon id is submesh * OFFSET_SUBMESH plus the place of its first corner, so a submesh
    /// may hold at most 100000 indices or ids would run into the next one.
    /// </summary>
    public const int OFFSET_SUBMESH = 100000;
    public const float SMOOTH_ANGLE = 60.0f;
    public const int MIN_ANGLE = -90;
    public const int MAX_ANGLE = 90;

    public static bool showBound = true;
    public static bool showNormal = false;

    /// <summary>
    /// The editor's own mesh, which may be a different object from the one shown.
    /// </summary>
    public Mesh? mesh;
    public Mode mode = Mode.None;
    public bool includeTangent;
    public bool isGrid;
    public Vector3 gridPosition;
    public bool showVertex;
    public Mesh? deformed;
    public int deformAngle;
    public bool determinedDeformCenter;
    public Vector3 deformCenter;
    public DeformSpace deformSpace = DeformSpace.AxisY_DeformZ;

    /// <summary>
    /// -1 stands for no vertex; nearestPolygon follows the same rule.
    /// </summary>
    public int nearestVertex = -1;
    public int nearestPolygon = -1;
    public float addVerRate = 0.5f;
    public List<int> selectedPolygons = [];
    public List<int> selectedVertices = [];
    public List<int> selectedVerticesSec = [];
    public Vector2 dragStart;
    public Vector2 dragEnd;
    /// <summary>
    /// One list for each submesh with one box for each triangle, as low x, high x, low y, high y.
    /// Empty means not built yet.
    /// </summary>
    public List<List<Vector4>> minmaxPolygons = [];
    /// <summary>
    /// In the tile's local space. The attribute lists share its indices, while transformed holds
    /// the same points moved by the transform.
    /// </summary>
    public List<Vector3> vertices = [];
    public List<Vector3> normals = [];
    public List<Vector3> transformed = [];
    public List<List<int>> triangles = [];
    public List<Color> colors = [];
    public List<Vector4> tangents = [];
    public List<Vector2> uv = [];
    public List<Vector2> uv2 = [];
    public List<Vector2> uv3 = [];

    /// <summary>
    /// Set while a height stroke is neither saved nor restored; the next flag does the same for
    /// colours.
    /// </summary>
    bool enableRestoreVertices;
    bool enableRestoreColors;
    Vector3 lastPos;
    Quaternion lastRot = Quaternion.Identity;

    /// <summary>The view that the editor picks and draws in; set by the host scene.</summary>
    public IEditorView? view;

    MeshRenderer? Holder => SceneObject.GetComponent<MeshRenderer>();

    /// <summary>The mesh that the tile's renderer draws; setting it makes the mesh shown.</summary>
    public Mesh? Displayed
    {
        get => Holder?.Mesh;
        // Without a renderer the value is dropped silently.
        set
        {
            if (Holder is { } holder)
                holder.Mesh = value;
        }
    }

    /// <summary>
    /// The vertex data and the submesh count go in before the triangles, which refer to both.
    /// </summary>
    public static Mesh CloneMesh(Mesh source, string name)
    {
        var copy = new Mesh(name)
        {
            Positions = source.Positions,
            Normals = source.Normals,
            Colors = source.Colors,
            Tangents = source.Tangents,
            Uv = source.Uv,
            Uv2 = source.Uv2,
            Uv3 = source.Uv3,
            SubMeshCount = source.SubMeshCount,
        };
        for (int i = 0; i < source.SubMeshCount; i++)
            copy.SetTriangles(source.GetTriangles(i), i);
        copy.RecalculateBounds();
        return copy;
    }

    public void OnMeshUpdated()
    {
        if (Displayed is not { } shown)
            return;
        mesh = CloneMesh(shown, shown.Name + "(Instance)");
        FillBasicData();
    }

    /// <summary>
    /// Colours, tangents and uv are not loaded here; the brushes and the removal fetch them when
    /// needed. mesh must not be null.
    /// </summary>
    public void FillBasicData()
    {
        vertices = [.. mesh!.Positions];
        transformed.Clear();
        foreach (var vertex in vertices)
            transformed.Add(Transform.TransformPoint(vertex));
        triangles.Clear();
        for (int i = 0; i < mesh.SubMeshCount; i++)
            triangles.Add([.. mesh.GetTriangles(i)]);
        normals = [.. mesh.Normals];
    }

    public void ChangeMode(int next)
    {
        if (next == (int)mode)
            return;
        // Grid tiles cannot be bent, so their modes end at Polygon. Stepping past the end gives
        // None, and -1 gives the highest: 3 on a grid tile becomes None, -1 becomes Polygon.
        int highest = (int)(isGrid ? Mode.Polygon : Mode.Deformation);
        mode =
            next > highest ? Mode.None
            : next < 0 ? (Mode)highest
            : (Mode)next;
        selectedPolygons.Clear();
        selectedVertices.Clear();
        // The bent mesh is shown only where it is not being edited by vertex or polygon; those
        // modes work on the unbent one.
        Displayed = mode is Mode.Deformation or Mode.None ? deformed ?? mesh : mesh;
        vertices = [.. mesh!.Positions];
        normals = [.. mesh.Normals];
    }

    /// <summary>
    /// Sizes count cells, so there is one more vertex than cells each way: 2 by 1 gives 6 vertices,
    /// the last at (1, 0, 0.5). Red puts full weight on the first layer, and uv grows by 1 per
    /// cell.
    /// </summary>
    public void BuildGridMesh(int width, int height)
    {
        isGrid = true;
        gridPosition = Transform.LocalPosition;
        int across = width + 1;
        int count = across * (height + 1);
        var positions = new Vector3[count];
        var uvs = new Vector2[count];
        for (int r = 0; r <= height; r++)
        for (int c = 0; c <= width; c++)
        {
            positions[r * across + c] = new Vector3(c * GRID_SIZE, 0, r * GRID_SIZE);
            uvs[r * across + c] = new Vector2(c, r);
        }
        mesh = new Mesh("grid")
        {
            Positions = positions,
            Normals = Enumerable.Repeat(Vector3.UnitY, count).ToArray(),
            Tangents = new Vector4[count],
            Uv = uvs,
            Colors = Enumerable.Repeat(Color.Red, count).ToArray(),
        };
        mesh.SetTriangles(GridIndices(width, height));
        mesh.RecalculateNormals();
    }

    /// <summary>
    /// Two triangles per cell, both wound to face up. In a grid 2 wide, the first cell has low = 0
    /// and up = 3 and gives 3, 4, 0 and 0, 4, 1.
    /// </summary>
    static int[] GridIndices(int width, int height)
    {
        int across = width + 1;
        var indices = new int[width * height * 6];
        int at = 0;
        for (int r = 0; r < height; r++)
        for (int c = 0; c < width; c++)
        {
            int low = r * across + c;
            int up = low + across;
            foreach (int corner in (ReadOnlySpan<int>)[up, up + 1, low, low, up + 1, low + 1])
                indices[at++] = corner;
        }
        return indices;
    }

    /// <summary>Cutting is not offered.</summary>
    public void Split() { }

    /// <summary>
    /// Null and not an empty list, so callers have to test for it.
    /// </summary>
    public List<int>? CollectSplitTriagle() => null;
}
