namespace Tarnvale.Engine.Rendering;

/// <summary>Matrices from view space, looking along -z, to clip space, where depth runs from -1 to 1.</summary>
public static class Projections
{
    /// <param name="shift">Moves the view by this share of half its width and height.</param>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far, Vector2 shift = default)
    {
        float zoom = 1 / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        return new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M31 = shift.X,
            M32 = shift.Y,
            M33 = -(far + near) / (far - near),
            M34 = -1,
            M43 = -2 * far * near / (far - near),
        };
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        new()
        {
            M11 = 1 / (halfHeight * aspect),
            M22 = 1 / halfHeight,
            M33 = -2 / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1,
        };
}
