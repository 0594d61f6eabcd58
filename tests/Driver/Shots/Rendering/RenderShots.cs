/*
 * Builds a sample field with imps in several looks and shows it twice, the second time with depth
 * of field. Show sets the scene, turns the orbit and returns the field, so ShowInFocus can run all
 * of it before switching the focus on.
 */
namespace Tarnvale.Driver;

/// <summary>The engine's 3D drawing: skinned figures in each look, scenery, shadows, lights and effects.</summary>
public sealed class RenderShots : BareShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [new("engine-3d", player => Show(player)), new("engine-3d-focus", ShowInFocus)];

    public override void Return(Player player)
    {
        // The shadow setting belongs to Atmosphere, not to the field, so it is put back
        // separately.
        Atmosphere.Shadows = ShadowQuality.Off;
        base.Return(player);
    }

    static SceneObject Show(Player player)
    {
        var field = SampleField.Create();
        Atmosphere.Shadows = ShadowQuality.Medium;
        field.GetComponentInChildren<Bloom>()!.Enabled = true;
        AddImps();

        var orbit = field.Transform.Find("Orbit")!;
        // A fixed count of frames ends each run at the same turn: 56 steps of 9 make 504.
        for (int frame = 0; frame < 56; frame++)
        {
            orbit.Rotate(new Vector3(0, 9, 0));
            player.Frames(1);
        }
        return field;
    }

    static void ShowInFocus(Player player) => Show(player).GetComponentInChildren<DepthOfField>()!.Enabled = true;

    static void AddImps()
    {
        SampleField.AddImp(-1.2f, -1, 140).OwnMaterial.Color = new Color(0.4f, 2.4f, 1.1f);
        SampleField.AddImp(2.2f, -0.6f, 220);
        SampleField.AddImp(1, 9, 170);
        SampleField.AddImp(4.8f, 3, 200).OwnMaterial.SetColor("_FlashColor", new Color(1, 1, 1, 0.6f));

        var ghost = SampleField.AddImp(-4, -1.5f, 160).OwnMaterial;
        ghost.Shader = Shader.Find("Figure/Transparent");
        ghost.SetFloat("_Alpha", 0.5f);

        var dying = SampleField.AddImp(4.2f, -1.8f, 200).OwnMaterial;
        dying.Shader = Shader.Find("Figure/Dissolve");
        dying.SetTexture("_DissolveTex", Noise());
        dying.SetFloat("_Cutoff", 0.4f);
    }

    static Texture Noise()
    {
        // The fixed seed gives the same noise, and so the same dissolved patches, on each run.
        var random = new Random(1);
        var noise = new Texture(8, 8);
        random.NextBytes(noise.Pixels);
        return noise;
    }
}
