namespace Tarnvale.Engine.Rendering;

/// <summary>Where a picture is taken from, for things that turn towards the viewer.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, bool Orthographic)
{
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From the world to view space, in which the viewer looks along -z.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>The line of sight to a point; not of unit length.</summary>
    public Vector3 DirectionTo(Vector3 point) => Orthographic ? Forward : point - Position;

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
