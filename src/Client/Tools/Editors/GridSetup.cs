namespace Tarnvale.Client.Tools;

/// <summary>
/// The parent of a level's ground tiles: lays them out on a grid of 8-unit squares, keeps the brush settings, the
/// ground materials and texture layers, and matches seam heights between neighbouring tiles. The scenery's
/// environment inherits it; at play time only its fields are there.
/// </summary>
public partial class GridSetup : Component
{
    public enum ShowType
    {
        WithShadow = 0,
        WithAlpha = 1,
        ColorType = 2,
    }

    public const int GRID_PART = 16;
    public const float GRID_SIZE = 0.5f;
    public const float GRID_TOTAL_PART = 8.0f;

    public static readonly float[] BRUSH_SIZES = [0.25f, 0.5f, 0.75f, 1, 1.5f, 2, 3, 4, 5, 6, 7, 8];

    static readonly float[] Hardnesses = [0, 0.25f, 0.5f, 0.75f, 1];

    public ShowType showType = ShowType.WithShadow;
    public int selectedMode;
    public int selectedBrush;
    public float brushSize = 1;
    public float hardness = 0.5f;
    public float platternHeight = float.MaxValue;
    public string brushFilter = "Adjust All";
    public Vector3 brushCursorPos;
    public int gridStartX;
    public int gridStartY;
    public int gridSizeX = 1;
    public int gridSizeY = 1;
    public Material?[] groundMaterials = new Material?[7];
    public Material?[] groundAlphaMaterials = new Material?[7];
    public List<Material> customMaterials = [];
    public float texScaleA = 1;
    public float texScaleB = 1;
    public float texScaleC = 1;
    public Texture?[] groundMaps = new Texture?[3];
    public Texture?[] groundBumps = new Texture?[3];

    public void SetMode(int mode)
    {
        if (mode == selectedMode)
            return;
        if (selectedMode == 2 && selectedBrush > 5)
            SetShader(showType);
        selectedMode = mode;
        if (mode == 2 && selectedBrush > 5)
            SetShader(ShowType.WithAlpha);
    }

    public void ChangeMode() => SetMode(selectedMode >= 2 ? 0 : selectedMode + 1);

    public void SetBrush(int brush)
    {
        if (brush == selectedBrush)
            return;
        if (selectedBrush > 5)
            SetShader(showType);
        selectedBrush = brush;
        if (brush > 5)
            SetShader(ShowType.WithAlpha);
    }

    public void ChangeBrush()
    {
        if (selectedMode == 2)
            SetBrush(selectedBrush >= 7 ? 0 : selectedBrush + 1);
    }

    public void SetShowType(ShowType type)
    {
        if (type == showType)
            return;
        showType = type;
        SetShader(type);
    }

    public void SetShader(ShowType type)
    {
        string name = type switch
        {
            ShowType.WithAlpha => "Ground/Triple (Alpha)",
            ShowType.ColorType => "Ground/Triple (Reveal)",
            _ => "Ground/Triple",
        };
        if (groundMaterials[0] is { } ground && Shader.TryFind(name) is { } shader)
            ground.Shader = shader;
    }

    public void ChangeBrushSize(bool bigger) => brushSize = Step(BRUSH_SIZES, brushSize, bigger);

    public void ChangeBrushHardness(bool harder) => hardness = Step(Hardnesses, hardness, harder);

    /// <summary>The next value of the ladder above or below, or the same when there is none.</summary>
    static float Step(float[] ladder, float value, bool up)
    {
        int at = up ? Array.FindIndex(ladder, step => step > value) : Array.FindLastIndex(ladder, step => step < value);
        return at < 0 ? value : ladder[at];
    }
}
