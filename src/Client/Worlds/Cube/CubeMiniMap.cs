/*
 * Moves a window over the arena's picture and lays arrows on it. OnFrame waits for a ready World
 * with a FieldCube, stores its viewer and field for the arrow methods, turns the map, recentres on
 * the target and then updates the arrows. CentreOn must come before the arrows, because ranges and
 * map points are measured from lastPos.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>The arena's mini map: a window on the floor around the camera's target, which turns with the camera.</summary>
public sealed partial class CubeMiniMap : Component
{
    /// <summary>Map units for each world unit.</summary>
    const float SCALE = 3.9062502f;

    /// <summary>Half the window, as a share of the picture.</summary>
    const float VIEW_RATE = 0.08f;

    /// <summary>The squared distance within which things have arrows.</summary>
    const float CULL_SQR = 655.36f;

    public static CubeMiniMap? single;

    [Authored]
    public RawImage image;

    [Authored]
    Template prefabArrow;

    [Authored]
    Transform arrows;

    readonly List<int> removes = [];

    Viewer viewer = null!;
    FieldCube field = null!;
    Vector2 lastPos;

    protected override void OnCreated()
    {
        single = this;
        CentreOn(Vector2.Zero);
    }

    protected override void OnFrame()
    {
        if (!World.single || World.single is not { ready: true, field: FieldCube arena })
            return;
        (viewer, field) = (World.single.viewer, arena);
        if (Quaternion.Euler(0, 0, viewer.pitch) is var turn && turn != Transform.LocalRotation)
            Transform.LocalRotation = turn;
        if (!viewer.targetUnit)
            return;
        if (viewer.targetUnit.GetPos() != lastPos)
            CentreOn(viewer.targetUnit.GetPos());
        LookAtNextUnit();
        AddDroneArrows();
        UpdateUnitArrows();
        UpdateDroneArrows();
    }

    protected override void OnDestroyed()
    {
        // A newer map may already have taken single, and must keep it.
        if (single == this)
            single = null;
    }

    void CentreOn(Vector2 pos)
    {
        lastPos = pos;
        // World zero is the picture's middle, 0.5: there the corner is at 0.42 and the window 0.16
        // wide.
        var corner = pos * FieldCube.GAP_INV / FieldCube.M_SIZE + new Vector2(0.5f - VIEW_RATE);
        image.UvRect = new Rect(corner.X, corner.Y, 2 * VIEW_RATE, 2 * VIEW_RATE);
    }

    /// <summary>
    /// Both range tests are strict, so at exactly 25.6 world units, which is 100 map units, an
    /// arrow is neither made nor dropped.
    /// </summary>
    bool IsInRange(Vector2 pos) => Vector2.DistanceSquared(pos, lastPos) < CULL_SQR;

    bool IsOutOfRange(Vector2 pos) => Vector2.DistanceSquared(pos, lastPos) > CULL_SQR;

    Vector2 OnMap(Vector2 pos) => (pos - lastPos) * SCALE;

    CubeArrow NewArrow(string name)
    {
        var arrow = prefabArrow.Instantiate<CubeArrow>(arrows);
        arrow.Name = name;
        return arrow;
    }

    void DropMarked(Dictionary<int, CubeArrow> arrows)
    {
        // Once out of the dictionary an arrow is no longer placed; it fades and destroys itself. A
        // unit that comes back gets a new one.
        foreach (int key in removes)
        {
            if (arrows.Remove(key, out var arrow))
                arrow.FadeOut();
        }
        removes.Clear();
    }
}
