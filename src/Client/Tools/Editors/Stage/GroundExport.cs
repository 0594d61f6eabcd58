/*
 * Turns the children of an exported scene object into model nodes, writes them as one binary glTF
 * under the profile's export folder and returns the path of the written file.
 */
namespace Tarnvale.Client.Tools.Editors;

/// <summary>Writes what the export made as one glTF binary, so that an artist's tools open it.</summary>
public static class GroundExport
{
    public const string Folder = "exports";

    public static string Write(SceneObject exported)
    {
        var nodes = new List<ModelNode>();
        // A child without a mesh is skipped; one without a material still goes out, with an empty
        // material list.
        foreach (var child in exported.Transform)
            if (child.SceneObject.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
                nodes.Add(
                    new ModelNode(child.SceneObject.Name, -1, child.Position, child.Rotation, Vector3.One)
                    {
                        Mesh = mesh,
                        Materials = renderer.Material is { } material ? [material] : [],
                    }
                );
        string folder = Path.Combine(Profile.Folder, Folder);
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "ground.glb");
        // The name is fixed, so each export overwrites the last.
        File.WriteAllBytes(file, GltfWriter.Write(new Model([.. nodes]), material => material.Name));
        return file;
    }
}
