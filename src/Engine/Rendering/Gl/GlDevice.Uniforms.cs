/*
 * Gives a program its uniform values for one pass. DrawPass calls SetUniforms once the program is
 * current, and each uniform is served as a texture, an engine value, a texture's measurements or a
 * material vector. Engine values come from the view, the call and the lighting that Draw gathered
 * beforehand.
 */
using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

sealed partial class GlDevice
{
    /// <summary>
    /// Three rows for each bone, shared by all draw calls: the span from BoneRows holds only until
    /// the next call of it.
    /// </summary>
    readonly Vector4[] boneRows = new Vector4[3 * SkinnedMeshRenderer.MaxBones];

    void SetUniforms(GlProgram program, in ViewState view, in DrawCall call)
    {
        // Counts texture uniforms only, so they take units 0, 1, 2 in the order the program lists
        // them.
        int unit = 0;
        foreach (var uniform in program.Uniforms)
        {
            if (uniform.IsTexture)
                BindTexture(
                    uniform,
                    unit++,
                    uniform.Name == "uShadowMap" ? view.Shadows?.Depth : FindTexture(uniform.Name, call),
                    call.Wrap
                );
            else if (uniform.IsEngineValue)
                SetEngineValue(uniform, view, call);
            else if (uniform.MeasuredTexture is { } name)
                uniform.Set(TexelSize(FindTexture(name, call) ?? Texture.White));
            else
                uniform.Set(call.Material.FindVector(uniform.Name) ?? uniform.Fallback);
        }
    }

    void BindTexture(GlUniform uniform, int unit, Texture? texture, TextureWrap wrap)
    {
        // A depth clear may still be pending on this texture, and must be done before a shader
        // samples it. That clear changes the GL state, which is why DrawPass applies the pass's
        // state after the uniforms.
        if (texture is not null)
            ClearDepthWhenRead(texture);
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        GlTexture.Bind(this, texture ?? Texture.White, wrap);
        uniform.Set(unit);
    }

    void SetEngineValue(GlUniform uniform, in ViewState view, in DrawCall call)
    {
        switch (uniform.Name)
        {
            case "uModel":
                uniform.Set(call.Matrix);
                break;
            case "uViewProjection":
                uniform.Set(view.ViewProjection);
                break;
            case "uClipToWorld":
                Matrix4x4.Invert(view.ViewProjection, out var inverse);
                uniform.Set(inverse);
                break;
            case "uShadowMatrix":
                // Without shadows the matrix is all zeros, and so is uShadowStrength.
                uniform.Set(view.Shadows?.Matrix ?? default);
                break;
            case "uBones":
                uniform.Set(BoneRows(call.Pose));
                break;
            case "uBonesEach":
                // The pose holds the bones of all instances in a row: 12 matrices with 2 further
                // instances make 12 / 3 = 4 for each.
                uniform.Set(call.Pose.Count / (1 + call.FurtherInstances));
                break;
            case "uPointPlaces":
                uniform.Set(lighting.PointPlaces);
                break;
            case "uPointColors":
                uniform.Set(lighting.PointColors);
                break;
            default:
                // A name that EngineVector does not know either is set to zero.
                uniform.Set(EngineVector(uniform.Name, view));
                break;
        }
    }

    Vector4 EngineVector(string name, in ViewState view) =>
        name switch
        {
            "uCameraPosition" => view.Viewpoint.Position.AsVector4(),
            "uCameraForward" => view.Viewpoint.Forward.AsVector4(),
            "uTargetSize" => view.Target.Size.AsVector4(),
            "uTime" => new Vector4(Clock.Time, Clock.UnscaledTime, 0, 0),
            "uToLight" => lighting.ToLight.AsVector4(),
            "uLightColor" => lighting.Color.AsVector4(),
            "uAmbient" => Atmosphere.Ambient.ToVector(),
            "uFogColor" => Fog.Current?.Color.ToVector() ?? default,
            "uFogRange" => Fog.Current?.Slope.AsVector4() ?? default,
            "uShadowStrength" => new Vector4(view.Shadows?.Strength ?? 0),
            _ => default,
        };

    ReadOnlySpan<Vector4> BoneRows(ReadOnlySpan<Matrix4x4> pose)
    {
        for (int bone = 0; bone < pose.Length; bone++)
        {
            // Matrix4x4 keeps the translation in its fourth row, so transposing moves it into the
            // W of the first three: a shift of 5 along x becomes W = 5 in the first. The fourth
            // row, 0, 0, 0, 1 for an affine matrix, is left out.
            var rows = Matrix4x4.Transpose(pose[bone]);
            (boneRows[3 * bone], boneRows[3 * bone + 1], boneRows[3 * bone + 2]) = (rows.X, rows.Y, rows.Z);
        }
        return boneRows.AsSpan(0, 3 * pose.Length);
    }

    /// <summary>
    /// The call's own texture replaces the material's under the main name only. DrawPass takes a
    /// null for that name as untextured, while BindTexture binds white instead.
    /// </summary>
    static Texture? FindTexture(string name, in DrawCall call) =>
        name == Material.MainTextureName && call.Texture ? call.Texture : call.Material.GetTexture(name);

    static Vector4 TexelSize(Texture texture) => new(texture.TexelSize, texture.Width, texture.Height);
}
