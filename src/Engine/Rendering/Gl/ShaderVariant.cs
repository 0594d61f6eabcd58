namespace Tarnvale.Engine.Rendering;

/// <summary>A pass with the features that one draw call needs. Each is compiled when first used.</summary>
readonly record struct ShaderVariant(
    Shader Shader,
    ShaderPass Pass,
    int BoneSlots = 0,
    bool Textured = false,
    bool Shadows = false,
    bool PointLights = false
)
{
    public string Header => "#version 330 core\n" + string.Concat(Defines().Select(define => $"#define {define}\n"));

    IEnumerable<string> Defines() =>
        new[]
        {
            $"MAX_BONES {SkinnedMeshRenderer.MaxBones}",
            $"MAX_POINT_LIGHTS {Light.MaxPointLights}",
            $"SKIN {BoneSlots}",
            Textured ? "TEXTURED" : null,
            Shadows ? "SHADOWS" : null,
            PointLights ? "POINT_LIGHTS" : null,
        }
            .OfType<string>()
            .Concat(Pass.Defines);
}
