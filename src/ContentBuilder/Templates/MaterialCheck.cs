/*
 * Loads each built material through the engine while the build's assets are mounted, and reports a
 * failure against the material's source.
 */
using Tarnvale.Engine;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.ContentBuilder;

/// <summary>Reads every material, including those that only code asks for, with its shader and textures.</summary>
public sealed class MaterialCheck : ContentStep
{
    public override BuildStage Stage => BuildStage.Checks;

    public override IEnumerable<string> Plan(SourceTree sources) => ["materials"];

    public override void Build(ContentJob job)
    {
        using var assets = new BuiltAssets(job);
        foreach (var material in job.Built().Where(output => output.IsAsset && output.HasExtension(".material")))
        {
            // The try stands inside the loop so that one material that fails to load does not keep
            // the others from being read.
            try
            {
                AssetStore.Load<Material>(material.Name);
            }
            catch (Exception fault)
            {
                job.Error(material.Source, 0, fault.Message);
            }
        }
    }
}
