namespace Tarnvale.Client.Worlds;

// What is authored, and how it is read. Every curve runs over the clip's progress, from 0 to 1.
partial class CamAnimator
{
    static readonly KeyCurve Rising = KeyCurve.Linear(Vector2.Zero, Vector2.One);

    /// <summary>The path of a child of the target that serves as the reference in its place.</summary>
    [Authored]
    public string childOfTarget = "";

    /// <summary>The clip turns with its reference.</summary>
    [Authored]
    public bool alwaysRefernceTarget;

    /// <summary>The clip moves to the side that the camera is on, from the side that it was authored for.</summary>
    [Authored]
    public bool enableMirror,
        isOriginRight;

    [Authored]
    public LookYUSage lookYUsage;

    [Authored]
    public float duration = 2;

    [Authored]
    public KeyCurve alpha = KeyCurve.Constant(1);

    /// <summary>A track that is not animated rests at its start.</summary>
    [Authored]
    public bool isAnimationLook,
        isAnimationEuler,
        isAnimationDistance,
        isAnimationFOV;

    /// <summary>In the reference's space.</summary>
    [Authored]
    public Vector3 startLook,
        endLook,
        startEuler,
        endEuler;

    [Authored]
    public Vector2 rangeDistance = Vector2.One,
        rangeFOV = new(30, 60);

    [Authored]
    public KeyCurve xLook = Rising,
        yLook = Rising,
        zLook = Rising,
        xEuler = Rising,
        yEuler = Rising,
        zEuler = Rising,
        distance = Rising,
        fov = Rising;

    public void Sample(Transform? target, float elapsed, bool mirrorIfEnable)
    {
        float side = mirrorIfEnable && enableMirror && isOriginRight != isRight ? -1 : 1;
        float u = duration > 0 ? Maths.Clamp01(elapsed / duration) : 1;
        result.blend = alpha.Evaluate(u);
        result.fieldOfView = Read(isAnimationFOV, rangeFOV, fov, u);
        result.distance = Read(isAnimationDistance, rangeDistance, distance, u) * distanceRate;
        if (alwaysRefernceTarget && !doNotReadRot)
            tarRot = target ? target.Rotation : Quaternion.Identity;
        if (!doNotReadPos)
            result.lookat = InWorld(LookAt(u) * new Vector3(side, 1, 1), target);
        var angles = isAnimationEuler ? Between(startEuler, endEuler, xEuler, yEuler, zEuler, u) : startEuler;
        result.rotation = tarRot * Quaternion.Euler(angles * new Vector3(1, side, side));
    }

    static float Read(bool isAnimated, Vector2 range, KeyCurve progress, float u) =>
        isAnimated ? float.Lerp(range.X, range.Y, progress.Evaluate(u)) : range.X;

    static Vector3 Between(Vector3 from, Vector3 to, KeyCurve x, KeyCurve y, KeyCurve z, float u) =>
        from + (to - from) * new Vector3(x.Evaluate(u), y.Evaluate(u), z.Evaluate(u));

    Vector3 LookAt(float u)
    {
        var look = isAnimationLook ? Between(startLook, endLook, xLook, yLook, zLook, u) : startLook;
        look.Y = lookYUsage switch
        {
            LookYUSage.asRateOfUnitHeight => look.Y * lookatHeight,
            LookYUSage.asOffsetFromUnitHeight => look.Y + lookatHeight,
            _ => look.Y,
        };
        return look;
    }

    Vector3 InWorld(Vector3 look, Transform? target)
    {
        if (!target)
            return look;
        var point = doNotReadRot ? target.Position + tarRot * look : target.TransformPoint(look);
        return point + Vector3.Up * footHeight;
    }
}
