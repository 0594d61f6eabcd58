/*
 * Drives a cube through its states by routines. New registers it and either sets it down or starts
 * _Come, which ends in Settle; Quake later starts _QuakeFall, which ends with the owner removing
 * the cube. After a change of state the owner is asked to refresh the side masks, and as
 * RefreshWall and RefreshCG read the state, it must be set first.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>One cube of the arena's floor. It comes, stands, shakes and falls in real time.</summary>
public sealed partial class Cube : Component, IWalledCube
{
    /// <summary>
    /// The order matters: the code tests for &lt;= ComeFromDown, &gt; Maintain and &gt;= Quake, and
    /// the choice of an arrival adds 0 to 3 to ComeFromLeft. A new state must keep these ranges
    /// whole.
    /// </summary>
    public enum State
    {
        Unknown = -1,
        ComeFromSky,
        ComeFromLeft,
        ComeFromUp,
        ComeFromRight,
        ComeFromDown,
        Maintain,
        WaitQuake,
        Quake,
        Fall,
    }

    /// <summary>How far a cube comes from, and how far it falls.</summary>
    public const float COME_DISTANCE = 12;

    const float QUAKE_POWER = 0.1f;
    const float ComeTime = 1;
    const float QuakeTime = 2;
    const float FallTime = 0.4f;

    public FieldCube owner = null!;
    public int x,
        y;

    float comeDelay;
    Routine? coming;

    public State state { get; private set; } = State.Unknown;
    public int hash => FieldCube.GetHash(x, y);
    public bool stable => state == State.Maintain;
    public bool quake => state == State.Quake;
    public bool stableOrWaitQuake => state is State.Maintain or State.WaitQuake;
    public bool stableOrQuake => stableOrWaitQuake || quake;
    public bool danger => state > State.Maintain;
    public bool falling => state == State.Fall;

    public static Cube New(FieldCube field, int x, int y, State state, float comeDelay)
    {
        var cube = field.sampleCube.Instantiate<Cube>(field.Transform);
        (cube.owner, cube.x, cube.y, cube.comeDelay) = (field, x, y, comeDelay);
        cube.Name = $"Cube({x},{y})";
        field.Insert(cube);
        cube.SceneObject.SetActive(true);
        cube.ChangeState(state);
        field.RefreshRealSide(cube, true);
        return cube;
    }

    public Vector3 GetPos() => new Vector3(x, 0, y) * FieldCube.GAP;

    public void ChangeState(State next)
    {
        if (next == state)
            return;
        // Shaking needs the routine that times it and the fall after it; the bare state would
        // leave the cube standing.
        if (next == State.Quake)
        {
            Log.Error("Use Quake ()");
            return;
        }
        state = next;
        if (stable)
            Transform.LocalPosition = GetPos();
        else if (state <= State.ComeFromDown)
            coming = StartRoutine(_Come());
    }

    /// <summary>Dooms the cube. One that is still on its way takes its place first.</summary>
    public void Quake(float delay)
    {
        if (danger)
            return;
        // Without the stop, _Come would go on moving the cube and set it back to Maintain. Settle
        // does the work that the broken-off arrival still owed.
        if (!stable)
        {
            StopRoutine(coming);
            Settle();
        }
        StartRoutine(_QuakeFall(delay));
    }

    protected override void OnStarted()
    {
        // Serves cubes that are created standing, which do not pass through Settle. One that is
        // still arriving is left to Settle.
        if (!stableOrQuake)
            return;
        owner.RefreshWallSide(this, false);
        owner.RefreshCGSide(this, false);
    }

    IEnumerator _Come()
    {
        var offset = state switch
        {
            State.ComeFromLeft => Vector3.Left,
            State.ComeFromUp => Vector3.Forward,
            State.ComeFromRight => Vector3.Right,
            State.ComeFromDown => Vector3.Back,
            _ => Vector3.Up,
        };
        if (comeDelay > 0)
            yield return Wait.RealSeconds(comeDelay);
        // The offset shrinks to nothing as the eased rate nears 1, which brings the cube onto its
        // cell.
        yield return Move(ComeTime, rate => offset * (COME_DISTANCE * (1 - MathV.RATE_DEC(rate))));
        Settle();
    }

    void Settle()
    {
        ChangeState(State.Maintain);
        owner.RefreshWallSide(this, true);
        owner.RefreshCGSide(this, true);
        owner.AddMinimap(x, y);
    }

    /// <summary>
    /// With a delay of 1 second the cube quakes at 1, falls at 3 and is removed at 3.4. The states
    /// are set directly, since ChangeState refuses Quake.
    /// </summary>
    IEnumerator _QuakeFall(float delay)
    {
        state = State.WaitQuake;
        owner.RefreshRealSide(this, true);
        if (delay > 0)
            yield return Wait.RealSeconds(delay);

        state = State.Quake;
        owner.RefreshCGSide(this, true);
        owner.WarnMinimap(x, y);
        yield return Move(QuakeTime, static _ => Rng.OnSphere() * QUAKE_POWER);

        state = State.Fall;
        owner.RefreshWallSide(this, true);
        yield return Move(FallTime, static rate => Vector3.Down * (COME_DISTANCE * MathV.RATE_INC(rate)));
        owner.Remove(this);
    }

    /// <summary>Holds the cube at an offset from its cell, given for each progress from 0 to 1.</summary>
    IEnumerator Move(float seconds, Func<float, Vector3> offsetAt) =>
        Ramp.Over(seconds, rate => Transform.LocalPosition = GetPos() + offsetAt(rate));
}
