/*
 * Swaps the shader of each given material for another one, found by name. The three public methods
 * differ only in the rule that maps the old name to the new; Replace applies that rule and sets
 * the result on the material itself, so whatever else draws with the same material object changes
 * too.
 */
namespace Tarnvale.Client.App;

/// <summary>Switches materials to the transparent, dissolving or sliced form of their shaders.</summary>
public static class ShaderReplacer
{
    /// <summary>The form in which a unit is drawn.</summary>
    public enum Type
    {
        Toon,
        Transparent,
        Dissolve,
    }

    static readonly Dictionary<string, string> replacerSliced = new()
    {
        ["Scenery/Diffuse (Env)"] = "Scenery/Diffuse (Env,Sliced)",
        ["Scenery/Diffuse (White,Env)"] = "Scenery/Diffuse (White,Env,Sliced)",
        ["Scenery/Diffuse (White,Emissive,Env)"] = "Scenery/Diffuse (White,Emissive,Env,Sliced)",
        ["Scenery/Diffuse (White,Transparent,Env)"] = "Scenery/Diffuse (White,Transparent,Env,Sliced)",
        ["Scenery/Transparent/Cutout/Diffuse (White,Env)"] = "Scenery/Transparent/Cutout/Diffuse (White,Env,Sliced)",
    };

    /// <summary>
    /// Cutout and TexAlpha keep their variant; every other shader name becomes plain ToonAlpha.
    /// </summary>
    public static void Transparent(ReadOnlySpan<Material> materials) =>
        Replace(
            materials,
            shader =>
                shader switch
                {
                    "Kestrano/Toon (Cutout)" => "Kestrano/ToonAlpha (Cutout)",
                    "Kestrano/Toon (TexAlpha)" => "Kestrano/ToonAlpha (TexAlpha)",
                    _ => "Kestrano/ToonAlpha",
                }
        );

    /// <summary>
    /// The current shader plays no part here: all materials end up with the same one.
    /// </summary>
    public static void Dissolve(ReadOnlySpan<Material> materials) =>
        Replace(materials, _ => "Kestrano/Toon (Dissolve)");

    public static void Slice(ReadOnlySpan<Material> materials) => Replace(materials, SlicedFormOf);

    static string SlicedFormOf(string shader)
    {
        // Names must match a key exactly, including case. An unlisted name is logged and handed
        // back, so that material keeps a shader of the same name and the rest are still replaced.
        if (replacerSliced.TryGetValue(shader, out var sliced))
            return sliced;
        Log.Error($"Can not replace shader '{shader}' to Sliced");
        return shader;
    }

    static void Replace(ReadOnlySpan<Material> materials, Func<string, string> replacement)
    {
        foreach (var material in materials)
            material.Shader = Shader.Find(replacement(material.Shader.Name));
    }
}
