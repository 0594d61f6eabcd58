/*
 * Turns glTF materials into engine materials and remembers them by index, so that primitives with
 * the same source share one. A "material" text in the extras chooses the asset to start from,
 * otherwise the Figure shader serves. The file's base colour then multiplies the colour, and its
 * image becomes the main texture.
 */
using Gltf = SharpGLTF.Schema2;

namespace Tarnvale.Engine.Rendering;

/// <summary>Makes the materials of one glTF file, each once.</summary>
sealed class GltfMaterials
{
    readonly Dictionary<int, Material> made = [];

    public Material For(Gltf.Material? source)
    {
        // Primitives without a material share the entry -1, which no real index takes.
        int index = source?.LogicalIndex ?? -1;
        if (!made.TryGetValue(index, out var material))
            made[index] = material = source == null ? Standard() : Read(source);
        return material;
    }

    static Material Standard() => new(Shader.Find("Figure"));

    static Material Read(Gltf.Material source)
    {
        var material = GltfFile.Extra(source, "material") is { } described
            ? new Material(AssetStore.Load<Material>(described))
            : Standard();
        material.Name = source.Name ?? material.Name;
        if (source.FindChannel("BaseColor") is not { } baseColor)
            return material;
        material.Color *= GltfSpace.FromLinear(baseColor.Color);
        if (baseColor.Texture?.PrimaryImage is { } image)
            material.MainTexture = Texture.Decode(image.Content.Content.ToArray(), image.Name ?? "");
        return material;
    }
}
