using VirtualMath = VirtualQorin.MathX;

namespace Tarnvale.Client.Common;

/// <summary>
/// Headings, projections and easing curves over the engine's vectors. A 2D vector is a point (x, z) of the ground;
/// heading 0 points along +z and heading 90 along +x.
/// </summary>
public static partial class MathV
{
    const float RadiansPerDegree = 0.017453292f;
    const float DegreesPerRadian = 57.29578f;

    static readonly Func<float, float>[] rateFuncs = [RATE_LIN, RATE_INC, RATE_DEC, RATE_BNC, RATE_RET, RATE_SHK];
    static Catmull2 presetCurve;

    public static Vector2 PLANE(Vector3 p) => new(p.X, p.Z);

    /// <summary>The point at a height above a point of the ground; the reverse of <see cref="PLANE"/>.</summary>
    public static Vector3 AtHeight(Vector2 ground, float height) => new(ground.X, height, ground.Y);

    public static Vector2 DegreeDir(float degree) =>
        new(MathF.Sin(degree * RadiansPerDegree), MathF.Cos(degree * RadiansPerDegree));

    public static Vector3 DegreeDir3(float degree) => AtHeight(DegreeDir(degree), 0);

    /// <summary>The heading of a unit direction, from -π to π.</summary>
    public static float DirRadian(Vector2 dir) => MathF.Acos(Math.Clamp(dir.Y, -1, 1)) * (dir.X < 0 ? -1 : 1);

    public static float DirDegree(Vector2 dir) => DirRadian(dir) * DegreesPerRadian;

    public static float DirDegree(Vector3 dir) => DirDegree(PLANE(dir));

    /// <summary>The height of the cross product: positive when b lies to the right of a.</summary>
    public static float Crossy(Vector2 a, Vector2 b) => a.Y * b.X - a.X * b.Y;

    public static float Crossy(Vector3 a, Vector3 b) => Crossy(PLANE(a), PLANE(b));

    /// <summary>The share of a vector that lies along a unit axis.</summary>
    public static Vector3 ALIVE(Vector3 axis, Vector3 dir) => axis * Vector3.Dot(axis, dir);

    public static Vector2 ALIVE2(Vector2 axis, Vector2 dir) => axis * Vector2.Dot(axis, dir);

    // Angles are plain floats, so the room's rules serve as they are.
    public static float WrapAngle180(float angle) => VirtualMath.WrapAngle180(angle);

    public static float WrapAngle360(float angle) => VirtualMath.WrapAngle360(angle);

    public static bool GreaterAngle(float current, float compare) => VirtualMath.GreaterAngle(current, compare);

    public static bool GEqualAngle(float current, float compare) => VirtualMath.GEqualAngle(current, compare);

    public static bool LEqualAngle(float current, float compare) => VirtualMath.LEqualAngle(current, compare);

    public static bool ClampAngleRange(ref float min, ref float max, float minClip, float maxClip) =>
        VirtualMath.ClampAngleRange(ref min, ref max, minClip, maxClip);

    public static float RATE(VirtualQorin.Alg alg, float r) => rateFuncs[(int)alg](r);

    public static float RATE_LIN(float r) => r;

    /// <summary>Starts slowly.</summary>
    public static float RATE_INC(float r) => 1 - MathF.Cos(r * MathF.PI * 0.5f);

    /// <summary>Ends slowly.</summary>
    public static float RATE_DEC(float r) => MathF.Sin(r * MathF.PI * 0.5f);

    /// <summary>Starts and ends slowly.</summary>
    public static float RATE_BNC(float r) => 0.5f - MathF.Cos(r * MathF.PI) * 0.5f;

    /// <summary>Goes out and comes back.</summary>
    public static float RATE_RET(float r) => MathF.Sin(r * MathF.PI);

    /// <summary>One full wave.</summary>
    public static float RATE_SHK(float r) => MathF.Sin(r * MathF.PI + r * MathF.PI);

    /// <summary>Sets the one shared curve that <see cref="Catmull2FromPreset"/> reads.</summary>
    public static void PresetCatmull2(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        presetCurve = Catmull2.Through(p0.ToRoom(), p1.ToRoom(), p2.ToRoom(), p3.ToRoom());

    public static Vector2 Catmull2FromPreset(float rate) => presetCurve.Get(rate).ToEngine();
}
