namespace Tarnvale.Engine;

/// <summary>What System.Numerics lacks for vectors. Space is left-handed: x right, y up, z forward.</summary>
public static class VectorExtensions
{
    const float Tiny = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is var length and > Tiny ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        /// <summary>The unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        /// <summary>Turns the direction and blends the length; <paramref name="t"/> is not clamped.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            float angle = Vector3.Angle(from, to);
            if (angle < 0.01f || from.Length() < Tiny || to.Length() < Tiny)
                return Vector3.Lerp(from, to, t);
            var turn = Quaternion.AngleAxis(angle * t, TurnAxis(from, to));
            return turn * from.Normalized * float.Lerp(from.Length(), to.Length(), t);
        }
    }

    /// <summary>The axis that turns one direction into another; any perpendicular for opposite ones.</summary>
    internal static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        var direction = from.Normalized;
        var axis = Vector3.Cross(direction, to.Normalized).Normalized;
        if (axis != Vector3.Zero)
            return axis;
        var side = Vector3.Cross(MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, direction);
        return Vector3.Cross(direction, side).Normalized;
    }
}
