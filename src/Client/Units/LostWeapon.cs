/*
 * Leaves a copy of a hero's right-hand weapon in the ground and moves it by the owner's clip. Drop
 * builds the object and starts the routine that reveals the mesh and later allows the pick-up.
 * Each frame then runs one of three motions: falling to rest, wobbling, or flying to the hand.
 * They share posStart and qStart, so the fall and the flight each capture a fresh start when they
 * take over and clear the other's flag.
 */
namespace Tarnvale.Client.Units;

/// <summary>A hero's weapon stuck in the ground. It wobbles and flies back to the hand as the hero picks it up.</summary>
public sealed class LostWeapon : Component
{
    public const float FROM_GROUND = 0.6f;
    const float WAVE_GAP = 0.03f;
    const float WAVE_MIN_ANGLE = 4;
    const float WAVE_MAX_ANGLE = 12;
    const float DROP_TIME = 0.15f;
    const float AppearDelay = 0.74f;
    const float SettleTime = 0.8f;

    // Seconds of the owner's pick-up clip.
    const float FlightStart = 0.65f;
    const float FlightTime = 0.3f;

    static readonly Vector3 OFFSET = new(0.5f, 0, 0);
    static readonly Vector3 GET_POS = new(-0.473f, 0.76f, 0.376f);
    static readonly Quaternion INIT_EULER = Quaternion.Euler(0, 0, 90);
    static readonly Quaternion GET_EULER = Quaternion.Euler(102.5f, -8.05f, -93.7f);

    UnitAction owner = null!;
    SceneObject? objMesh;
    /// <summary>
    /// True while posStart and qStart belong to the fall to rest. A finished wave or a flight
    /// clears it, so that the next fall starts from wherever the weapon then is.
    /// </summary>
    bool valideDropPath;
    bool valideMovePath;
    float elapsedWave;
    float elapsedDrop;
    /// <summary>
    /// The height of the weapon's origin at rest, which is FROM_GROUND above the ground and not the
    /// ground itself.
    /// </summary>
    float groundY;
    float lastPitch;
    Vector3 posStart;
    Quaternion qStart;
    Quaternion qEnd;

    /// <summary>It has lain long enough to be picked up.</summary>
    public bool canRecover { get; private set; }

    /// <summary>
    /// INIT_EULER turns the right axis straight up, so at rest this point lies 0.6 below the
    /// origin.
    /// </summary>
    Vector3 GroundContact => Transform.LocalPosition - Transform.Right * FROM_GROUND;

    /// <param name="pos">Already <see cref="FROM_GROUND"/> above the ground.</param>
    public static LostWeapon Drop(UnitAction owner, Vector3 pos)
    {
        var lost = new SceneObject($"LostWeapon({owner.animator.strUid})").AddComponent<LostWeapon>();
        (lost.Transform.LocalPosition, lost.Transform.LocalRotation) = (pos, INIT_EULER);
        (lost.owner, lost.groundY) = (owner, pos.Y);
        if (owner.renderer.rWeapon is { } held)
            lost.objMesh = lost.CopyModel(held);
        if (owner.isMyUnit)
            World.single.OnLostWpUI();
        // Takes the rotation set above as the start of the first wave, so it has to come after it.
        lost._CalcWaveEuler();
        lost.Show();
        return lost;
    }

    /// <summary>Moves the resting weapon to a point on the ground.</summary>
    public void SetPos(Vector3 pos)
    {
        // FallToRest writes the position from posStart every frame, so moving the transform alone
        // would be undone on the next one.
        Transform.LocalPosition = posStart = pos + Vector3.Up * FROM_GROUND;
        groundY = posStart.Y;
    }

    public void Show() => StartRoutine(Appear());

    protected override void OnFrame()
    {
        // A pick-up that is broken off, or an owner that is gone, lets the weapon drop from where
        // it is.
        if (!owner || owner.animator.cat != AniCat.Action0 || owner.animator.aniState is not { } clip)
            FallToRest();
        else if (clip.Time < FlightStart)
            Wobble();
        else
            Fly(MathF.Min(1, (clip.Time - FlightStart) / FlightTime));
    }

    protected override void OnDestroyed()
    {
        // The viewer may have been given another target since, which must stay.
        if (World.single && World.single.viewer.extraTarget == Transform)
            World.single.viewer.extraTarget = null;
    }

    SceneObject CopyModel(SceneObject held)
    {
        var model = Instantiate(held, Transform);
        model.Name = "Weapon";
        (model.Transform.LocalPosition, model.Transform.LocalRotation) = (OFFSET, Quaternion.Identity);
        model.SetActive(false);
        return model;
    }

    /// <summary>
    /// The mesh shows after 0.74 s and the pick-up opens 0.8 s later, 1.54 s after the start.
    /// </summary>
    IEnumerator Appear()
    {
        yield return Wait.Seconds(AppearDelay);
        objMesh?.SetActive(true);
        yield return Wait.Seconds(SettleTime);
        canRecover = true;
    }

    void _CalcWaveEuler()
    {
        (valideDropPath, elapsedWave, qStart) = (false, 0, Transform.LocalRotation);
        // Turning by 90 to 270 degrees keeps each lean well away from the last: from 300, a turn
        // of 200 gives 140.
        lastPitch = MathV.WrapAngle360(lastPitch + Rng.Range(90f, 270f));
        // Tilts from INIT_EULER and not from the present rotation, so leans do not add up beyond
        // 12 degrees.
        qEnd =
            Quaternion.AngleAxis(Rng.Range(WAVE_MIN_ANGLE, WAVE_MAX_ANGLE), MathV.DegreeDir3(lastPitch)) * INIT_EULER;
    }

    void Wobble()
    {
        elapsedWave = MathF.Min(WAVE_GAP, elapsedWave + Clock.Delta);
        // Rotating about the origin would swing the buried end, so the position is shifted by as
        // much as that point moved.
        var contact = GroundContact;
        Transform.LocalRotation = Quaternion.Slerp(qStart, qEnd, MathV.RATE_DEC(elapsedWave / WAVE_GAP));
        Transform.LocalPosition += contact - GroundContact;
        if (elapsedWave >= WAVE_GAP)
            _CalcWaveEuler();
    }

    void Fly(float rate)
    {
        if (!valideMovePath)
        {
            (valideDropPath, valideMovePath) = (false, true);
            (posStart, qStart) = (Transform.LocalPosition, Transform.LocalRotation);
            Sound.PlayFX("slashswordhuge", 1.5f);
        }
        // The hand's place is worked out anew each frame, so the flight follows a moving owner. At
        // clip time 0.8 the rate is 0.5, and from 0.95 on it stays 1.
        Transform.LocalPosition = Vector3.Lerp(posStart, owner.Transform.TransformPoint(GET_POS), MathV.RATE_INC(rate));
        Transform.LocalRotation = Quaternion.Slerp(qStart, owner.Transform.Rotation * GET_EULER, rate);
    }

    void FallToRest()
    {
        if (!valideDropPath)
        {
            (valideDropPath, valideMovePath, elapsedDrop) = (true, false, 0);
            (posStart, qStart) = (Transform.LocalPosition, Transform.LocalRotation);
        }
        elapsedDrop = MathF.Min(DROP_TIME, elapsedDrop + Clock.Delta);
        float rate = elapsedDrop / DROP_TIME;
        Transform.LocalPosition = Vector3.Lerp(posStart, posStart with { Y = groundY }, MathV.RATE_INC(rate));
        Transform.LocalRotation = Quaternion.Slerp(qStart, INIT_EULER, MathV.RATE_DEC(rate));
    }
}
