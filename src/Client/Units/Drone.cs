/*
 * Runs one pickup on a timeline of elapsed seconds: landing until 8, a pause until 8.5, then the
 * body's departure until 10.5, with the legs folding from 7.5. New poses the drone and enters it
 * in the field's drones by cell hash. OnFrame flies it while the body is active; afterwards the
 * item waits until it is taken or falls with its cube, and then the whole object is destroyed.
 * Taking is possible as soon as legUp is set, even before the body has gone.
 */
namespace Tarnvale.Client.Units;

/// <summary>A pickup of the cube arena, and the machine that flies it in, sets it down and leaves.</summary>
public sealed class Drone : Component
{
    // Seconds since the drone was made, or lengths in seconds.
    const float START_LANDING = 6;
    const float START_PUT = 7.5f;
    const float LANDING_DURATION = 8;
    const float STOP_DURATION = 0.5f;
    const float PUT_DURATION = 1;
    const float LEAVE_DURATION = 2;
    const float StartLeave = LANDING_DURATION + STOP_DURATION;
    /// <summary>
    /// The take effect hangs under trItem and would vanish with the object, so the object outlives
    /// the take by this long.
    /// </summary>
    const float LingerAfterTake = 2.5f;
    const float FallTime = 1;

    const float FLY_PITCH = 140;
    const float FLY_DISTANCE = 24;
    const float DRONE_COME_HEIGHT = 1;
    const float DRONE_LEAVE_HEIGHT = 12;
    const float BodyHeight = 1.2f;
    const float FallDepth = 30;
    const float TakeRadius = 0.8f;
    const float PropellerSpeed = 1600;

    [Authored]
    Transform trDrone;

    [Authored]
    Transform trDroneLegFront;

    [Authored]
    Transform trDroneLegLeft;

    [Authored]
    Transform trDroneLegRight;

    [Authored]
    Transform trItem;

    [Authored]
    Transform[] trPropellers;

    [Authored]
    AudioSource? audioSrc;

    FieldCube owner = null!;
    SceneObject? lastEffect;
    int x;
    int y;
    float elapsed;
    /// <summary>
    /// Null until the item is taken. Together with timeFall it decides when the object may be
    /// destroyed.
    /// </summary>
    float? timeTake;
    float? timeFall;
    float pitch;
    float propellerPitch;
    bool rotateLeft;

    public DictDrone dict { get; private set; } = null!;

    /// <summary>It has set its item down.</summary>
    public bool legUp { get; private set; }
    public int hash => FieldCube.GetHash(x, y);
    public Vector2 position => new Vector2(x, y) * FieldCube.GAP;
    public bool enableTake => legUp && timeTake is null;

    public static Drone New(FieldCube field, DictDrone dict, int x, int y)
    {
        var drone = field.sampleDrone.Instantiate<Drone>();
        (drone.owner, drone.dict, drone.x, drone.y) = (field, dict, x, y);
        (drone.pitch, drone.rotateLeft) = (Rng.Range(0f, 360f), Rng.Value < 0.5f);
        drone.Name = $"Drone({x},{y})";
        // Elapsed is still 0 here, so the drone stands at its starting point before it is made
        // active.
        drone._UpdateDroneLanding();
        drone._CreateEffect(take: false);
        drone.SceneObject.SetActive(true);
        return field.drones[drone.hash] = drone;
    }

    public void TakeThis()
    {
        // Frees the cell at once, although the object stays for the take effect.
        LeaveList();
        _CreateEffect(take: true);
        timeTake = Clock.SceneTime;
    }

    /// <summary>Takes the item if it is down and a unit at that place stands on it.</summary>
    public DictDrone? TryTake(Vector3 unitPos)
    {
        var offset = trItem.Position - unitPos;
        // The limits are 0.8 across the ground and 1 in height. A falling item can still be taken
        // until its height differs by more than 1.
        if (!enableTake || offset.XZ.Length() > TakeRadius || MathF.Abs(offset.Y) > 1)
            return null;
        TakeThis();
        return dict;
    }

    protected override void OnFrame()
    {
        FallWithCube();
        // The body's active flag separates the two phases: _UpdateDroneLeave clears it once the
        // body is up. While timeTake and timeFall are both null, their comparisons are false and
        // the item stays.
        if (trDrone.SceneObject.ActiveSelf)
            Fly();
        else if (Clock.SceneTime - timeTake > LingerAfterTake || Clock.SceneTime - timeFall > FallTime)
        {
            LeaveList();
            Destroy(SceneObject);
        }
    }

    /// <summary>Another drone may have the cell by now.</summary>
    void LeaveList()
    {
        if (owner.drones.GetValueOrDefault(hash) == this)
            owner.drones.Remove(hash);
    }

    void _CreateEffect(bool take)
    {
        Destroy(lastEffect);
        // A visual type outside the list gives null, and the drone then has no effect.
        var visual = owner.visuals.ElementAtOrDefault(dict.dropVisualType);
        lastEffect = (take ? visual?.takeIt : visual?.usual)?.Instantiate(trItem);
    }

    void FallWithCube()
    {
        // The fall starts once, only after the item is down, and is not called off later.
        if (legUp && timeFall is null && owner.IsDroneItemFall(x, y))
            timeFall = Clock.SceneTime;
        if (timeFall is { } start)
            SetHeight(trItem, -FallDepth * MathV.RATE_INC(MathF.Min(1, (Clock.SceneTime - start) / FallTime)));
    }

    void Fly()
    {
        Hum();
        elapsed += Clock.Delta;
        if (elapsed < StartLeave)
            _UpdateDroneLanding();
        else
            _UpdateDroneLeave();
        if (elapsed > START_PUT)
            _UpdateDroneLeg();

        propellerPitch += Clock.Delta * PropellerSpeed;
        foreach (var propeller in trPropellers)
            propeller.LocalRotation = Quaternion.Euler(-90, propellerPitch, 0);
    }

    void Hum()
    {
        if (!audioSrc)
            return;
        bool heard = owner.viewer.Impact(trDrone.Position, out float impact) && Option.sound;
        audioSrc.Enabled = heard;
        audioSrc.Volume = impact;
    }

    /// <summary>
    /// The drone spirals in: left scales both the distance and the turn. With left at 1 it is 24
    /// away and 140 degrees off pitch; at 0.5, 12 away and 70 degrees off; at 0 it is over its
    /// cell.
    /// </summary>
    void _UpdateDroneLanding()
    {
        float left = 1 - MathV.RATE_DEC(MathF.Min(1, elapsed / LANDING_DURATION));
        float heading = pitch + (rotateLeft ? FLY_PITCH : -FLY_PITCH) * left;
        float descent = MathV.RATE_BNC(Maths.InverseLerp(START_LANDING, LANDING_DURATION, elapsed));
        var ground = position + MathV.DegreeDir(heading) * (FLY_DISTANCE * left);
        Transform.LocalRotation = Quaternion.Euler(0, heading, 0);
        Transform.LocalPosition = MathV.AtHeight(ground, DRONE_COME_HEIGHT * (1 - descent));
    }

    void _UpdateDroneLeg()
    {
        // Opens the item for taking at the start of the leg movement, not at its end.
        legUp = true;
        // Elapsed 8 gives (8 - 7.5) / 1 = 0.5 before the curve; from 8.5 on the rate is held at 1.
        float angle = Maths.Lerp(5, -45, MathV.RATE_BNC(MathF.Min(1, (elapsed - START_PUT) / PUT_DURATION)));
        trDroneLegFront.LocalRotation = Quaternion.Euler(angle, 0, 0);
        trDroneLegLeft.LocalRotation = Quaternion.Euler(angle, -120, 0);
        trDroneLegRight.LocalRotation = Quaternion.Euler(angle, 120, 0);
    }

    void _UpdateDroneLeave()
    {
        float rate = MathF.Min(1, (elapsed - StartLeave) / LEAVE_DURATION);
        // Only the body rises, from 1.2 to 12; the root stays in the cell.
        SetHeight(trDrone, Maths.Lerp(BodyHeight, DRONE_LEAVE_HEIGHT, MathV.RATE_INC(rate)));
        if (rate < 1)
            return;
        // Hum is no longer called once the body is inactive, so the sound has to be switched off
        // here.
        audioSrc?.Enabled = false;
        trDrone.SceneObject.SetActive(false);
    }

    static void SetHeight(Transform part, float height) => part.LocalPosition = part.LocalPosition with { Y = height };
}
