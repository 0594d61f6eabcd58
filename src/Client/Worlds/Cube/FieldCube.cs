namespace Tarnvale.Client.Worlds;

/// <summary>The survival arena's floor of cubes. The room owns it; this mirrors what the room announces.</summary>
public sealed partial class FieldCube() : BaseField(FieldType.Cube), IWalledFloor<Cube>
{
    /// <summary>How one kind of drone item looks.</summary>
    public sealed class ItemVisual
    {
        public Template? usual;
        public Template? takeIt;

        /// <summary>Its icon on the mini map.</summary>
        public Texture? point;
    }

    public const float GAP = UniversalFieldCube.GAP;
    public const float GAP_HALF = UniversalFieldCube.GAP_HALF;
    public const float GAP_INV = UniversalFieldCube.GAP_INV;

    [Authored]
    public Template sampleCube,
        sampleDrone;

    /// <summary>For the mesh without sides and for those with sides; the red ones are a doomed cube's.</summary>
    [Authored]
    public Material[] singleMaterials = [],
        multipleMaterials = [],
        singleRedMaterials = [],
        multipleRedMaterials = [];

    /// <summary>With no side, one, two adjacent, two opposite, three and four; their tops face +z.</summary>
    [Authored]
    public Mesh[] meshes = [];

    /// <summary>By drop visual type.</summary>
    [Authored]
    public ItemVisual[] visuals = [];

    /// <summary>A flying drone's icon on the mini map.</summary>
    [Authored]
    public Texture dronePoint;

    /// <summary>By cell key.</summary>
    public readonly Dictionary<int, Drone> drones = [];

    public Viewer viewer = null!;

    readonly CubeGrid<Cube> cubes = new();

    public static int GetHash(int x, int y) => UniversalFieldCube.GetHash(x, y);

    public static (int X, int Y) FromHash(int key) => (key >> 16, (short)key);

    /// <summary>The cell that holds a ground point.</summary>
    public static (int X, int Y) P2I(Vector2 p) => (Maths.RoundToInt(p.X * GAP_INV), Maths.RoundToInt(p.Y * GAP_INV));

    public Cube? _Get(int x, int y) => cubes[x, y];

    public Cube? IncludedCube(Vector2 p) => CubeAt(P2I(p));

    public Cube? IncludedCube(Vector3 p) => IncludedCube(p.XZ);

    public bool IsDroneItemFall(int x, int y) => _Get(x, y) is not { falling: false };

    /// <summary>A cube that is still leaving the cell makes way.</summary>
    public void Insert(Cube cube)
    {
        Destroy(_Get(cube.x, cube.y)?.SceneObject);
        cubes.Insert(cube.x, cube.y, cube);
    }

    public void Remove(Cube cube)
    {
        Destroy(cube.SceneObject);
        if (_Get(cube.x, cube.y) != cube)
            return;
        _DeleteMinimap(cube.x, cube.y);
        cubes.Remove(cube.x, cube.y);
    }

    public override float GetHeight(int zone, Vector2 p) => 0;

    public override float GetHeight(ref int zone, Vector2 p) => 0;

    public override Vector2 GetCenter(int zone)
    {
        if (cubes.Height == 0)
            return Vector2.Zero;
        var middle = new Vector2(cubes.Width - 1, cubes.Height - 1) / 2;
        return (middle - new Vector2(cubes.zeroOffset.x, cubes.zeroOffset.y)) * GAP;
    }

    protected override void OnStarted()
    {
        if (World.single)
            viewer = World.single.viewer;
    }

    protected override void OnDestroyed() => Destroy(map);

    Cube? CubeAt((int X, int Y) cell) => _Get(cell.X, cell.Y);
}
