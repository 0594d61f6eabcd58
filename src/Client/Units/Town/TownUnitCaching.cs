/*
 * Gathers the meshes and materials of town units into a list whose references keep them in use. A
 * town load calls Begin, then Add for each object, then End; outside town these do nothing. When
 * the field is the one recorded last, Add and End leave the earlier list as it is.
 */
namespace Tarnvale.Client.Units;

/// <summary>Holds on to the meshes and materials of the last town's units, so that they outlast a battle.</summary>
public sealed class TownUnitCaching : Component
{
    static TownUnitCaching? _single;

    List<Asset> loaded = [];
    /// <summary>
    /// Must match no real field name, or the first town would count as unchanged and gather
    /// nothing.
    /// </summary>
    string lastField = "unknwon";
    bool townChanged;

    /// <summary>
    /// Replaced in End by the gathered list itself; loaded then gets a new list, so the next Begin
    /// cannot empty this one.
    /// </summary>
    public IReadOnlyList<Asset> cachings { get; private set; } = [];

    static bool InTown => GamePlayInfo.worldType == WorldType.Town;

    public static void Begin()
    {
        if (InTown)
            (_single ?? new SceneObject("TownCaching").AddComponent<TownUnitCaching>())._Begin();
    }

    public static void Add(SceneObject? obj, bool onlyTexture)
    {
        if (InTown && obj)
            _single?._Add(obj, onlyTexture);
    }

    public static void End()
    {
        if (InTown)
            _single?._End();
    }

    public static void Clear()
    {
        Destroy(_single?.SceneObject);
        // Reset here so that the next Begin creates a new object, whenever OnDestroyed runs.
        _single = null;
    }

    protected override void OnCreated()
    {
        _single = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (_single == this)
            _single = null;
    }

    static void Note(string text) => Log.Info(STR.LEGEND(text));

    void _Begin()
    {
        townChanged = GamePlayInfo.fieldName != lastField;
        loaded.Clear();
        string state = townChanged ? "Activated" : "Deactivated";
        Note($"TownUnitCaching {state}\nlastField '{lastField}', GamePlayInfo.field '{GamePlayInfo.fieldName}'");
    }

    void _Add(SceneObject obj, bool onlyTexture)
    {
        if (!townChanged)
        {
            Note($"'{obj.Name}' Fast Loaded, Use TownUnitCaching..");
            return;
        }

        Note($"TownUnitCaching Add({obj.Name}){(onlyTexture ? " Only Texture" : "")}");
        foreach (var body in obj.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            if (!onlyTexture && body.Mesh is { } mesh)
                loaded.Add(mesh);
            loaded.AddRange(body.Materials.OfType<Material>());
        }
    }

    void _End()
    {
        if (!townChanged)
            return;
        // Recorded at the end, so a load that breaks off earlier is gathered afresh next time.
        lastField = GamePlayInfo.fieldName;
        Note($"Record LastTown '{lastField}'");
        Note("TownUnitCaching End");
        (cachings, loaded) = (loaded, []);
    }
}
