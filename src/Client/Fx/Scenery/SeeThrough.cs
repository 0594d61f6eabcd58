/*
 * Each late frame tests whether the piece stands between the camera and its target, and moves the
 * cut towards open or closed. The slices report their renderers through AddVisible and
 * RemoveVisible, and the first to appear enables the component. Only Close disables it, once the
 * cut is shut and nothing is visible, so a cut still closes after the piece has left the view.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Cuts a piece of scenery open while it would hide the hero. Out of view and closed, it takes no steps.</summary>
public sealed class SeeThrough : Component
{
    const float INIT_NEAR = 0;
    const float INIT_FAR = 0.05f;
    const float TOWN_NEAR = 0.18f;
    const float TOWN_FAR = 0.3f;
    const float BATTLE_NEAR = 0.85f;
    const float BATTLE_FAR = 1.05f;
    const float OpeningsPerSecond = 3;

    [Authored]
    public SeeThroughType type;

    /// <summary>All those on and below the object by default.</summary>
    [Authored]
    public List<DigitalSlice> slices = [];

    [Authored]
    public SeeThroughPlane[] seeThroughPlanes = [];

    /// <summary>In world space, for <see cref="SeeThroughType.AllSides"/>; the object's position by default.</summary>
    [Authored]
    public Vector3? centerPosition;

    bool sliced;
    int visibleCount;
    float maxNear;
    float maxFar;

    /// <summary>How far the cut is open, from 0 to 1.</summary>
    float size;

    public void AddVisible()
    {
        if (++visibleCount == 1)
            Enabled = true;
    }

    /// <summary>
    /// Leaves the component enabled, since Close has yet to shrink the cut and give the materials
    /// back.
    /// </summary>
    public void RemoveVisible() => visibleCount--;

    protected override void OnCreated()
    {
        Enabled = false;
        (maxNear, maxFar) = GamePlayInfo.tinySeeThrough ? (TOWN_NEAR, TOWN_FAR) : (BATTLE_NEAR, BATTLE_FAR);
        if (slices.Count == 0)
            slices = [.. GetComponentsInChildren<DigitalSlice>(includeInactive: true)];
        foreach (var slice in slices)
        {
            slice.owner = this;
            slice.SetOwnerY(Transform.Position.Y);
        }
    }

    protected override void OnLateFrame()
    {
        if (visibleCount > 0 && (type == SeeThroughType.AllSides ? _CheckAllSides() : _CheckPlanes()))
            Open();
        else
            Close();
    }

    bool _CheckAllSides()
    {
        var centre = centerPosition ?? Transform.Position;
        // Positive while the centre lies between the two: with the camera at 0 and the centre at
        // 5, a target at 8 gives 5 * 3 = 15, but one at 3 gives 5 * -2 = -10.
        return Vector3.Dot(centre - Viewer.lastPos, Viewer.lastTarPos - centre) > 0;
    }

    /// <summary>
    /// One plane has to pass both tests; with no planes the piece stays closed.
    /// </summary>
    bool _CheckPlanes() =>
        Array.Exists(
            seeThroughPlanes,
            static side => side.CheckDir(Viewer.lastPos) && side.CheckTar(Viewer.lastTarPos)
        );

    void Open()
    {
        if (!sliced)
            slices.ForEach(static slice => slice.Slice());
        sliced = true;
        MoveSizeTo(1);
    }

    void Close()
    {
        MoveSizeTo(0);
        // The original materials return only at size 0, or the closing would be cut short.
        if (size > 0)
            return;
        if (sliced)
            slices.ForEach(static slice => slice.Recover());
        sliced = false;
        Enabled = visibleCount > 0;
    }

    void MoveSizeTo(float goal)
    {
        // At rest, the materials are not written again.
        if (size == goal)
            return;
        // A full opening takes a third of a second, even when game time is slowed.
        size = Maths.MoveTowards(size, goal, OpeningsPerSecond * Clock.UnscaledDelta);
        foreach (var slice in slices)
            slice.SetNearFar(float.Lerp(INIT_NEAR, maxNear, size), float.Lerp(INIT_FAR, maxFar, size));
    }
}
