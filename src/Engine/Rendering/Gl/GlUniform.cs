using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>One input of a program. It remembers its value, since setting it anew is costly on software drivers.</summary>
sealed unsafe class GlUniform(GL gl, string name, int location, UniformType type)
{
    const string TexelSizeSuffix = "_TexelSize";

    Vector4 vector;
    Matrix4x4 matrix;

    public string Name => name;
    public bool IsTexture => type == UniformType.Sampler2D;

    /// <summary>Names such as uModel are the engine's; all others are looked up in the material.</summary>
    public bool IsEngineValue { get; } = name is ['u', >= 'A' and <= 'Z', ..];

    /// <summary>The texture whose size this input holds, if it is one of those.</summary>
    public string? MeasuredTexture { get; } =
        name.EndsWith(TexelSizeSuffix, StringComparison.Ordinal) ? name[..^TexelSizeSuffix.Length] : null;

    public Vector4 Fallback { get; } =
        name.EndsWith(Material.TilingSuffix, StringComparison.Ordinal) ? Material.NoTiling : default;

    public void Set(Vector2 value) => Set(new Vector4(value, 0, 0));

    public void Set(Vector3 value) => Set(new Vector4(value, 0));

    public void Set(float value) => Set(new Vector4(value, 0, 0, 0));

    public void Set(Vector4 value)
    {
        if (vector == value)
            return;
        vector = value;
        switch (type)
        {
            case UniformType.Float:
                gl.Uniform1(location, value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
                break;
            default:
                gl.Uniform1(location, (int)value.X);
                break;
        }
    }

    public void Set(Matrix4x4 value)
    {
        if (matrix == value)
            return;
        matrix = value;
        gl.UniformMatrix4(location, 1, false, (float*)&value);
    }

    public void Set(ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(location, (uint)values.Length, (float*)first);
    }
}
