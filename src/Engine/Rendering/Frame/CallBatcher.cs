using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Collects draw calls whose order does not matter, and draws those that repeat a mesh in the same look as instances
/// of one call. The bones of the instances, or the one matrix of each rigid one, share the table of a single skin.
/// </summary>
sealed class CallBatcher(GlDevice device)
{
    readonly List<DrawCall> calls = [];
    readonly Matrix4x4[] table = new Matrix4x4[SkinnedMeshRenderer.MaxBones];

    public void Add(in DrawCall call) => calls.Add(call);

    /// <summary>Draws each group in the place of its first member, and forgets them all.</summary>
    public void Flush(in ViewState view)
    {
        try
        {
            for (var rest = CollectionsMarshal.AsSpan(calls); !rest.IsEmpty; rest = rest[1..])
                if (!rest[0].IsTaken)
                    device.Draw(view, TakeInstances(rest[0], rest[1..], view.Shadows));
        }
        finally
        {
            calls.Clear();
        }
    }

    static bool CanRepeat(in DrawCall call) =>
        call.Mesh is not null
        && (call.Pose.Count > 0 || call.Mesh.BoneWeights.IsEmpty)
        && !Lighting.HasPointLights(call.Renderer);

    /// <summary>Instances share their first one's shader, and so whether it reads the shadows.</summary>
    static bool Repeats(in DrawCall call, in DrawCall first, ShadowMap? shadows) =>
        call.Mesh == first.Mesh
        && !call.IsTaken
        && (call.SubMesh, call.FurtherSubMeshes, call.Pose.Count)
            == (first.SubMesh, first.FurtherSubMeshes, first.Pose.Count)
        && call.Renderer?.SceneObject.Layer == first.Renderer?.SceneObject.Layer
        && call.IsMirrored == first.IsMirrored
        && call.Material.IsAlike(first.Material)
        && CanRepeat(call)
        && (shadows is null || shadows.FallsOn(call.Renderer) == shadows.FallsOn(first.Renderer));

    DrawCall TakeInstances(in DrawCall first, Span<DrawCall> others, ShadowMap? shadows)
    {
        if (!CanRepeat(first))
            return first;
        int each = Math.Max(1, first.Pose.Count);
        int count = 1;
        foreach (ref var other in others)
        {
            if ((count + 1) * each > table.Length)
                break;
            if (!Repeats(other, first, shadows))
                continue;
            Place(other, each * count++);
            other.IsTaken = true;
        }
        if (count == 1)
            return first;
        Place(first, 0);
        return first with { Pose = new(table, 0, each * count), FurtherInstances = count - 1 };
    }

    void Place(in DrawCall call, int row)
    {
        if (call.Pose.Count > 0)
            call.Pose.CopyTo(table, row);
        else
            table[row] = call.Matrix;
    }
}
