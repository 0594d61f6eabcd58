namespace Tarnvale.Client.Fx;

/// <summary>Merges a hero's parts into one skinned mesh on the model's own skeleton, and swaps parts in and out.</summary>
public sealed partial class SkinnedMeshCombiner : Component
{
    /// <summary>The parts of the first combine, in sub-mesh order.</summary>
    public Template?[]? gameObjectsToCombine;
    public SkinnedMeshRenderer combinedSmr = null!;

    readonly CombinedSkin skin = new();
    readonly Dictionary<string, Transform> allBones = [];
    Transform? rootTransform;

    /// <summary>The lower-case part name of each sub-mesh.</summary>
    public IReadOnlyList<string> loadedParts => skin.PartNames;

    /// <summary>For each sub-mesh, the vertices of its renderer; none on that renderer's further sub-meshes.</summary>
    public IReadOnlyList<(int First, int Count)> loadedIndexes => skin.VertexRanges;

    /// <summary>Takes a frame for each renderer, and then lets the change requests run.</summary>
    public IEnumerator CombineAsync()
    {
        foreach (var _ in CombineSteps())
            if (LoadBudget.IsSpent)
                yield return null;
        enableId++;
    }

    /// <summary>For models that are never changed.</summary>
    public void Combine(bool autoDestroy)
    {
        foreach (var _ in CombineSteps()) { }
        if (autoDestroy)
            DestroyNow(this);
    }

    static SkinnedMeshRenderer[] RenderersOf(Template part) =>
        Array.FindAll(
            part.Root.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true),
            renderer => renderer.Mesh
        );

    /// <summary>Yields each renderer that it has merged. After a fault it stops and builds nothing.</summary>
    IEnumerable<SkinnedMeshRenderer> CombineSteps()
    {
        Template[] parts = [.. gameObjectsToCombine?.OfType<Template>() ?? []];
        gameObjectsToCombine = null;
        DestroyNow(Transform.Find("mesh")?.SceneObject);
        if (!CollectSkeleton() || !parts.All(FitsSkeleton))
            yield break;

        foreach (var part in parts)
        foreach (var source in RenderersOf(part))
        {
            skin.Add(part.Name.ToLowerInvariant(), source, SkeletonBonesOf(source), keepOwnPoses: true);
            yield return source;
        }
        CreateRenderer();
    }

    bool CollectSkeleton()
    {
        rootTransform = Transform.Find(EffectOwner.RootBoneName) ?? GetComponent<EffectOwner>()?.core;
        if (!rootTransform)
        {
            Log.Error("Can not found rootBone");
            return false;
        }
        foreach (var bone in rootTransform.SceneObject.Subtree())
            allBones.TryAdd(bone.Name, bone.Transform);
        return true;
    }

    bool FitsSkeleton(Template part)
    {
        var renderers = RenderersOf(part);
        if (renderers.Length == 0)
            Log.Error($"Can not found SkinnedMeshRenderer in {part.Name}");
        else if (FindStrangeBone(renderers) is { } bone)
            Log.Error($"Can not found Bone({bone})");
        else
            return true;
        return false;
    }

    string? FindStrangeBone(SkinnedMeshRenderer[] sources) =>
        sources.SelectMany(source => source.Bones).FirstOrDefault(bone => !allBones.ContainsKey(bone.Name))?.Name;

    Transform[] SkeletonBonesOf(SkinnedMeshRenderer source) =>
        Array.ConvertAll(source.Bones, bone => allBones[bone.Name]);

    void CreateRenderer()
    {
        combinedSmr = new SceneObject("mesh", Transform)
        {
            Layer = SceneObject.Layer,
        }.AddComponent<SkinnedMeshRenderer>();
        combinedSmr.OwnMesh.Name = "combined";
        combinedSmr.RootBone = rootTransform;
        skin.WriteTo(combinedSmr);
        GetComponent<EffectOwner>()?.smr = combinedSmr;
    }
}
