/*
 * Keeps a picture with one pixel for each cell, where cell (0, 0) is pixel (128, 128).
 * _CreateMinimap paints the cubes that exist, and later changes paint single pixels. Paint does
 * nothing while there is no map, so a cube may settle earlier and is picked up at creation.
 */
namespace Tarnvale.Client.Worlds;

// The mini map's picture: a pixel for each cell.
partial class FieldCube
{
    public const int M_SIZE = 256;
    public const int M_HALF = M_SIZE / 2;

    static readonly Color EMPTY_DARK = new(0, 0.15f, 0.3f, 0.65f);
    static readonly Color CUBE_DARK = new(0, 0.4f, 0.8f);
    static readonly Color CUBE_BRIGHT = new(0, 0.6f, 1);
    static readonly Color WARN_DARK = new(0.8f, 0.4f, 0);
    static readonly Color WARN_BRIGHT = new(1, 0.6f, 0);

    public Texture? map { get; private set; }

    public void AddMinimap(int x, int y) => Paint(x, y, _CubeColor());

    public void WarnMinimap(int x, int y) => Paint(x, y, _WarnColor());

    static Color _CubeColor() => Color.Lerp(CUBE_DARK, CUBE_BRIGHT, Rng.Value);

    static Color _WarnColor() => Color.Lerp(WARN_DARK, WARN_BRIGHT, Rng.Value);

    void _DeleteMinimap(int x, int y) => Paint(x, y, EMPTY_DARK);

    void _CreateMinimap()
    {
        Destroy(map);
        map = new Texture(M_SIZE, M_SIZE) { Name = "Minimap", Filter = TextureFilter.Nearest };
        map.Fill(EMPTY_DARK);
        foreach (var cube in cubes.Cells.OfType<Cube>())
            AddMinimap(cube.x, cube.y);
        // Covers the rows without cubes, which no Paint call has applied.
        map.Apply();
        if (CubeMiniMap.single)
            (CubeMiniMap.single.image.Texture, CubeMiniMap.single.image.Enabled) = (map, true);
        else
            Log.Error("Can not found CubeMinimap");
    }

    void Paint(int x, int y, Color color)
    {
        var (column, row) = (x + M_HALF, y + M_HALF);
        // Cells from -128 to 127 fit. As uint a negative column becomes a huge number, so one
        // comparison checks both ends.
        if (!map || (uint)column >= M_SIZE || (uint)row >= M_SIZE)
            return;
        map.SetPixel(column, row, color);
        map.Apply(row, 1);
    }
}
