/*
 * Opens the built packs as zip archives and checks the .glb entries in them. Faults parses one
 * entry under strict validation and yields either the parser's complaint or what PrimitiveFaults
 * finds in vertex colours and skin weights. The test puts pack and entry name before each fault,
 * gathers them over all packs and shows the first twenty.
 */
using System.IO.Compression;
using Tarnvale.ContentBuilder;
using Gltf = SharpGLTF.Schema2;

namespace Tarnvale.Client.Tests;

/// <summary>Every model in the built packs keeps to the rules of glTF that an artist's tools hold a file to.</summary>
public sealed class ModelFileTests
{
    /// <summary>
    /// Room for float rounding: a sum of 0.999999 passes, 0.99999 does not.
    /// </summary>
    const float Tolerance = 2e-6f;

    [Fact]
    public void EveryModelInThePacksIsValid()
    {
        List<string> faults = [];
        int models = 0;
        foreach (string pack in Directory.GetFiles(Workspace.Content.Packs, "*.pack", SearchOption.AllDirectories))
        {
            using var archive = ZipFile.OpenRead(pack);
            foreach (var entry in archive.Entries.Where(entry => entry.Name.EndsWith(".glb", StringComparison.Ordinal)))
            {
                models++;
                faults.AddRange(Faults(entry).Select(fault => $"{Path.GetFileName(pack)}/{entry.FullName}: {fault}"));
            }
        }
        // Without this, an empty pack folder would pass for want of faults.
        Assert.True(models > 100, $"Only {models} models were found.");
        Assert.Empty(faults.Take(20));
    }

    static IEnumerable<string> Faults(ZipArchiveEntry entry)
    {
        using var bytes = new MemoryStream();
        using (var stream = entry.Open())
            stream.CopyTo(bytes);
        Gltf.ModelRoot file;
        // Only the validation exceptions become faults; any other exception ends the test.
        try
        {
            file = Gltf.ModelRoot.ParseGLB(
                bytes.ToArray(),
                new() { Validation = SharpGLTF.Validation.ValidationMode.Strict }
            );
        }
        catch (Exception invalid)
            when (invalid
                    is SharpGLTF.Validation.SchemaException
                        or SharpGLTF.Validation.DataException
                        or SharpGLTF.Validation.LinkException
                        or SharpGLTF.Validation.SemanticException
            )
        {
            return [invalid.Message];
        }
        // One bad value can recur over thousands of vertices, so equal messages are reported once
        // for each file.
        return file.LogicalMeshes.SelectMany(mesh => mesh.Primitives).SelectMany(PrimitiveFaults).Distinct();
    }

    static IEnumerable<string> PrimitiveFaults(Gltf.MeshPrimitive primitive)
    {
        if (primitive.GetVertexAccessor("COLOR_0") is { } colors)
            foreach (var color in colors.AsVector4Array())
                if (Vector4.Clamp(color, Vector4.Zero, Vector4.One) != color)
                    yield return $"a colour {color} outside 0 to 1";
        // A primitive without joints is not skinned and has no weights to check.
        if (primitive.GetVertexAccessor("JOINTS_0") is not { } joints)
            yield break;
        var weights = primitive.GetVertexAccessor("WEIGHTS_0").AsVector4Array();
        foreach (var (bones, shares) in joints.AsVector4Array().Zip(weights))
        {
            float[] share = [shares.X, shares.Y, shares.Z, shares.W];
            float[] bone = [bones.X, bones.Y, bones.Z, bones.W];
            // Slots without weight don't count: bones 3,0,0,0 with weights 1,0,0,0 pass, while
            // 3,3,0,0 with 0.5,0.5,0,0 name bone 3 twice.
            var weighted = Enumerable.Range(0, 4).Where(slot => share[slot] > 0).Select(slot => bone[slot]).ToList();
            if (weighted.Distinct().Count() != weighted.Count)
                yield return $"a vertex that names a bone twice: {bones}";
            if (MathF.Abs(share.Sum() - 1) > Tolerance)
                yield return $"weights that sum to {share.Sum()}";
        }
    }
}
