namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Converts between glTF (right-handed, v down, linear colours) and the engine (left-handed, v up, sRGB). Each
/// mirror is its own inverse, so writers of glTF files use the same ones. Triangles change their winding too.
/// </summary>
public static class GltfSpace
{
    static readonly Matrix4x4 FlipX = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>The primitive's extra that says by how much its vertex colours were divided to fit within 0 to 1.</summary>
    public const string ColorScale = "colorScale";

    public static Vector3 Mirror(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirror(Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    public static Matrix4x4 Mirror(Matrix4x4 matrix) => FlipX * matrix * FlipX;

    public static Vector2 MirrorUv(Vector2 uv) => uv with { Y = 1 - uv.Y };

    public static Color FromLinear(Vector4 linear) =>
        new(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);

    public static Vector4 ToLinear(Color color) => new(Decode(color.R), Decode(color.G), Decode(color.B), color.A);

    static float Encode(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;

    static float Decode(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
}
