namespace VirtualQorin;

// A heading of 0 points along +z (the y of a ground vector), a heading of 90 along +x.
public static partial class MathX
{
    public static Vector2 RadianDir(float radian) => new(Sin(radian), Cos(radian));

    public static Vector2 DegreeDir(float degree) => RadianDir(degree * Deg2Rad);

    public static Vector3 RadianDir3(float radian) => new(Sin(radian), 0, Cos(radian));

    public static Vector3 DegreeDir3(float degree) => RadianDir3(degree * Deg2Rad);

    /// <summary>The heading of a unit ground direction, from -π to π.</summary>
    public static float DirRadian(Vector2 dir)
    {
        float angle = Acos(ClampUnit(dir.y));
        return dir.x < 0 ? -angle : angle;
    }

    public static float DirRadian(Vector3 dir) => DirRadian(PLANE(dir));

    public static float DirDegree(Vector2 dir) => DirRadian(dir) * Rad2Deg;

    public static float DirDegree(Vector3 dir) => DirRadian(dir) * Rad2Deg;

    public static float DirDegree(float x, float y) => DirDegree(new Vector2(x, y));

    public static Vector2 PLANE(Vector3 p) => new(p.x, p.z);

    /// <summary>The part of a vector that lies along a unit axis.</summary>
    public static Vector2 ALIVE2(Vector2 axis, Vector2 dir) => axis * Vector2.Dot(axis, dir);

    /// <summary>The y of the cross product: positive when b lies to the right of a.</summary>
    public static float Crossy(Vector3 a, Vector3 b) => a.z * b.x - a.x * b.z;

    public static float Crossy(Vector2 a, Vector2 b) => a.y * b.x - a.x * b.y;

    public static float Cross2(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;
}
