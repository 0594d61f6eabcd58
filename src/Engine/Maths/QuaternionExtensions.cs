/*
 * Adds builders and readers in degrees to Quaternion, converting to radians where System.Numerics
 * needs them. FromTo rests on AngleAxis, and LookRotation falls back on FromTo when it finds no
 * sideways axis, so zero vectors end as no turn instead of NaN.
 */
namespace Tarnvale.Engine;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        /// <summary>Each from 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                // This is the cosine of the pitch without its sign, so pitch comes out between -90
                // and 90: Euler(100, 0, 0) reads back as (80, 180, 180).
                float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                float pitch = MathF.Atan2(-m.M32, level);
                // Near straight up or down, yaw and roll turn about the same axis, so the whole
                // turn goes to y and z becomes 0.
                return level > 1e-4f
                    ? new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
                    : new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0);
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        public static Quaternion FromTo(Vector3 from, Vector3 to) =>
            Quaternion.AngleAxis(Vector3.Angle(from, to), VectorExtensions.TurnAxis(from, to));

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Turns +z to <paramref name="forward"/>; no turn for a zero vector.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            // Forward is parallel to up, or one of them is zero, so up cannot settle the roll.
            if (x == Vector3.Zero)
                return z == Vector3.Zero ? Quaternion.Identity : Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        // q and -q are the same rotation, hence the absolute value. Rounding can lift the dot
        // product above 1, where Acos gives NaN.
        public static float Angle(Quaternion a, Quaternion b) =>
            2 * MathF.Acos(Math.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Maths.RadToDeg;
    }

    static float Wrap(float radians)
    {
        float degrees = radians * Maths.RadToDeg;
        // Rounding noise just below zero becomes 0 instead of almost 360.
        return degrees < -1e-3f ? degrees + 360 : Math.Max(degrees, 0);
    }
}
