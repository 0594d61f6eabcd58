namespace Tarnvale.Client.Tools.Editors;

/// <summary>The tolerances with which the editors call two vectors or turns the same.</summary>
public static class EditorMath
{
    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    public static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    public static bool Same(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > 0.999999f;

    /// <summary>The screen point of a world point, y growing downward as the pointer's does.</summary>
    public static Vector2 ToPointer(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreen(world);
        return new(screen.X, camera.PixelSize.Y - screen.Y);
    }

    /// <summary>The world point under a pointer position at a depth in front of the camera.</summary>
    public static Vector3 FromPointer(Camera camera, Vector2 pointer, float depth) =>
        camera.ScreenToWorld(new Vector3(pointer.X, camera.PixelSize.Y - pointer.Y, depth));

    /// <summary>How far a point lies from the segment between two others, or from the one point when they meet.</summary>
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        float t = length > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0, 1) : 0;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A circle of 36 chords in the ground plane; with <paramref name="dashed"/> only every second one.</summary>
    public static void Circle(
        ILineCanvas lines,
        Vector3 centre,
        float radius,
        Color color,
        bool dashed,
        Func<Vector3, Vector3> pull
    )
    {
        var previous = pull(centre + new Vector3(0, 0, radius));
        for (int i = 1; i <= 36; i++)
        {
            float angle = i * 10 * MathF.PI / 180;
            var next = pull(centre + new Vector3(radius * MathF.Sin(angle), 0, radius * MathF.Cos(angle)));
            if (!dashed || i % 2 == 0)
                lines.Line(previous, next, color);
            previous = next;
        }
    }

    extension(Vector3 v)
    {
        /// <summary>The component along an axis: 0 x, 1 y, 2 z.</summary>
        public float Get(int axis) =>
            axis switch
            {
                0 => v.X,
                1 => v.Y,
                _ => v.Z,
            };

        public Vector3 With(int axis, float value) =>
            axis switch
            {
                0 => v with { X = value },
                1 => v with { Y = value },
                _ => v with { Z = value },
            };
    }
}
