namespace Tarnvale.Engine;

/// <summary>What System.Numerics lacks for plane vectors.</summary>
public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => new Vector3(v, 0).Normalized.XY;

        public Vector2 ClampLength(float max) => new Vector3(v, 0).ClampLength(max).XY;

        /// <summary>As a point of the screen plane.</summary>
        public Vector3 XY0 => new(v, 0);

        /// <summary>As a point on the ground.</summary>
        public Vector3 X0Z => new(v.X, 0, v.Y);

        /// <summary>The unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector2 from, Vector2 to) => VectorExtensions.Angle(from.XY0, to.XY0);
    }
}
