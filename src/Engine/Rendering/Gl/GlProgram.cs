/*
 * Compiles and links a shader variant into an OpenGL program and lists its uniforms. The
 * constructor does all of it: vertex stage, fragment stage, then link, going on only while there
 * is no fault. After a fault the message is logged, Uniforms stays empty and IsUsable is false, so
 * check that before drawing.
 */
using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>A compiled shader variant.</summary>
sealed class GlProgram : GlResource
{
    public GlProgram(GlDevice device, ShaderVariant variant)
        : base(device)
    {
        Handle = Gl.CreateProgram();
        var file = variant.Shader.File;
        string? fault =
            AddStage(ShaderType.VertexShader, variant.Header + file.VertexCode)
            ?? AddStage(ShaderType.FragmentShader, variant.Header + file.FragmentCode)
            ?? Link();
        IsUsable = fault == null;
        if (IsUsable)
            Uniforms = FindUniforms();
        else
            Log.Error($"The shader '{variant.Shader.Name}' in {file.Name} does not compile: {fault}");
    }

    public uint Handle { get; }
    public bool IsUsable { get; }
    public GlUniform[] Uniforms { get; } = [];

    public override void Delete() => Gl.DeleteProgram(Handle);

    string? AddStage(ShaderType type, string source)
    {
        uint stage = Gl.CreateShader(type);
        Gl.ShaderSource(stage, source);
        Gl.CompileShader(stage);
        // Null stands for success, here and in Link, which is what lets the constructor chain the
        // steps with ??.
        string? fault = Gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0 ? Gl.GetShaderInfoLog(stage) : null;
        Gl.AttachShader(Handle, stage);
        // This only marks the stage for deletion: OpenGL keeps it while it is attached to the
        // program.
        Gl.DeleteShader(stage);
        return fault;
    }

    string? Link()
    {
        Gl.LinkProgram(Handle);
        return Gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0 ? Gl.GetProgramInfoLog(Handle) : null;
    }

    GlUniform[] FindUniforms()
    {
        var uniforms = new GlUniform[Gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms)];
        for (uint i = 0; i < uniforms.Length; i++)
        {
            string name = Gl.GetActiveUniform(Handle, i, out _, out var type);
            // OpenGL reports an array under its first element, so "lights[0]" is stored as
            // "lights".
            uniforms[i] = new GlUniform(Gl, name.Replace("[0]", ""), Gl.GetUniformLocation(Handle, name), type);
        }
        return uniforms;
    }
}
