/*
 * Checks two scene helpers against small in-memory assets: PrefabGenerator, which spawns or reuses
 * effects, and ShaderReplacer, which swaps the shaders of materials in place.
 */
namespace Tarnvale.Client.Tests;

public sealed class SceneHelperTests : AppTest
{
    [Fact]
    public void AReusedEffectIsSpawnedOnceAndOthersMoveToTheirParent()
    {
        var (target, other) = (new SceneObject(), new SceneObject());
        target.Transform.Position = new(5, 0, 0);
        assets.Add("Spark.xml", "<Object />");
        PrefabGenerator.GenerateOrReuse(target, "spark");
        target.Transform.GetChild(0).SceneObject.SetActive(false);
        // The child spawned first is switched on again instead of a second one being added.
        PrefabGenerator.GenerateOrReuse(target, "spark");
        // Generate takes its place from the target but its parent from the second argument, so the
        // new object stands at (5, 0, 0) under other.
        PrefabGenerator.Generate(target, other.Transform, "spark");

        Assert.True(Assert.Single(target.Transform.Children).SceneObject.ActiveSelf);
        Assert.Equal(target.Transform.Position, Assert.Single(other.Transform.Children).Position);
    }

    [Fact]
    public void ShadersAreReplacedByTheirTables()
    {
        Material[] materials = [new(Shader.Find("Scenery/Diffuse (Env)")), new(Shader.Find("Figure"))];
        ShaderReplacer.Slice(materials);
        Assert.Equal(["Scenery/Diffuse (Env,Sliced)", "Figure"], materials.Select(material => material.Shader.Name));
        // A shader without a sliced form is kept, and the log names it.
        Assert.Equal(["Can not replace shader 'Figure' to Sliced"], errors);
        errors.Clear();

        ShaderReplacer.Transparent(materials);
        Assert.Equal("Kestrano/ToonAlpha", materials[1].Shader.Name);
    }
}
