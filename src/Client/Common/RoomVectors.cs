namespace Tarnvale.Client.Common;

/// <summary>Converts between the engine's vectors and those of the room's engine-free math.</summary>
public static class RoomVectors
{
    public static VirtualQorin.Vector2 ToRoom(this Vector2 v) => new(v.X, v.Y);

    public static VirtualQorin.Vector3 ToRoom(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector2 ToEngine(this VirtualQorin.Vector2 v) => new(v.x, v.y);

    public static Vector3 ToEngine(this VirtualQorin.Vector3 v) => new(v.x, v.y, v.z);
}
