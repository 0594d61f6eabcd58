/*
 * Reads a glTF scene into a flat list of nodes and builds scene objects from it. Read lists the
 * tree depth-first, and the position in that list becomes the index by which nodes name their
 * parents and bones. Build walks the list twice, first for the transforms and then for the
 * renderers, which need them as bones.
 */
using Gltf = SharpGLTF.Schema2;

namespace Tarnvale.Engine.Rendering;

/// <summary>A tree of named nodes with meshes and skins, read from a glTF binary.</summary>
[AssetFile(".glb")]
public sealed class Model(ModelNode[] nodes) : Asset
{
    /// <summary>Parents stand before their children.</summary>
    public IReadOnlyList<ModelNode> Nodes => nodes;

    public static Model Read(AssetData data)
    {
        var file = GltfFile.Open(data);
        var order = (file.DefaultScene ?? file.LogicalScenes[0]).VisualChildren.SelectMany(Subtree).ToList();
        var materials = new GltfMaterials();
        // The skin is part of the key because the bind poses lie in the mesh: one glTF mesh under
        // two skins becomes two meshes, while nodes with the same pair share one.
        var meshes = new Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh>();
        return new Model([.. order.Select(ReadNode)]);

        ModelNode ReadNode(Gltf.Node node)
        {
            var (source, skin) = (node.Mesh, node.Skin);
            if (source != null && !meshes.ContainsKey((source, skin)))
                meshes[(source, skin)] = GltfMeshes.Read(source, skin);
            var local = node.LocalTransform.GetDecomposed();
            // A root has no visual parent, and IndexOf gives -1 for null since the list holds
            // none.
            return new ModelNode(
                node.Name ?? "",
                order.IndexOf(node.VisualParent),
                GltfSpace.Mirror(local.Translation),
                GltfSpace.Mirror(local.Rotation),
                local.Scale
            )
            {
                Mesh = source == null ? null : meshes[(source, skin)],
                Materials = [.. source?.Primitives.Select(primitive => materials.For(primitive.Material)) ?? []],
                Bones = [.. skin?.Joints.Select(joint => order.IndexOf(joint)) ?? []],
            };
        }
    }

    /// <summary>By the name of the mesh or its node; without a name, the first.</summary>
    public Mesh? FindMesh(string? name = null) =>
        Array
            .Find(nodes, node => node.Mesh is { } mesh && (name == null || mesh.Name == name || node.Name == name))
            ?.Mesh;

    /// <summary>Creates the objects and renderers under a parent, on its layer.</summary>
    /// <param name="material">Takes the place of all the model's own.</param>
    public void Build(Transform parent, Material? material = null)
    {
        var built = new Transform[nodes.Length];
        foreach (var (i, node) in nodes.Index())
        {
            // The parent's transform is already there, since it has a lower index.
            built[i] = new SceneObject(node.Name, node.Parent < 0 ? parent : built[node.Parent]).Transform;
            built[i].SceneObject.Layer = parent.SceneObject.Layer;
            (built[i].LocalPosition, built[i].LocalRotation, built[i].LocalScale) = (
                node.Position,
                node.Rotation,
                node.Scale
            );
        }
        // A second pass, because a node's bones may come after it in the list, where built would
        // still hold null.
        foreach (var (i, node) in nodes.Index().Where(entry => entry.Item.Mesh is not null))
        {
            var renderer = AddRenderer(built[i].SceneObject, Array.ConvertAll(node.Bones, bone => built[bone]));
            renderer.Mesh = node.Mesh;
            renderer.Materials = Array.ConvertAll(node.Materials, own => material ?? own);
        }
    }

    static MeshRenderer AddRenderer(SceneObject target, Transform[] bones)
    {
        // Only nodes with bones get a skinned renderer, whose root is the skin's first joint.
        if (bones.Length == 0)
            return target.AddComponent<MeshRenderer>();
        var skinned = target.AddComponent<SkinnedMeshRenderer>();
        (skinned.Bones, skinned.RootBone) = (bones, bones[0]);
        return skinned;
    }

    /// <summary>
    /// For A with the children B and D, and C under B, the order is A, B, C, D.
    /// </summary>
    static IEnumerable<Gltf.Node> Subtree(Gltf.Node node) => node.VisualChildren.SelectMany(Subtree).Prepend(node);
}
