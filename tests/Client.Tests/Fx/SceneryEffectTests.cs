/*
 * Checks the effects that belong to the scenery: a wall that opens before the hero, a decal, water
 * and planes that turn to the camera. Objects are made from markup and then driven by hand,
 * through Pass for time, Graphics.DrawFrame for what happens on drawing, or a direct call such as
 * Refresh or Advance. The wall's test also stops the shared Clock and sets it going again before
 * its first assertion.
 */
namespace Tarnvale.Client.Tests;

public sealed class SceneryEffectTests : EffectTest
{
    [Fact]
    public void AWallOpensInRealTimeWhileItHidesTheHeroAndThenRests()
    {
        GamePlayInfo.SetupForSurvival(WorldConnect.Self);
        var camera = Make<Camera>("""<Object pos="0 0 -5"><Camera /></Object>""");
        var wall = Make<SeeThrough>(
            """
            <Object pos="0 0.5 0">
              <SeeThrough><seeThroughPlanes><Item lPoint="-1 0 0" rPoint="1 0 0" forward="0 0 1" /></seeThroughPlanes></SeeThrough>
              <MeshRenderer mesh="cube" material="shader: Scenery/Diffuse (Env)" />
              <DigitalSlice sliceTexture="white" />
            </Object>
            """
        );
        var renderer = wall.GetComponent<MeshRenderer>()!;
        // Kept to compare by reference: the wall must get this very material back, not an equal
        // copy.
        var whole = renderer.Material;
        (Viewer.lastPos, Viewer.lastTarPos, Clock.Scale) = (camera.Transform.Position, Vector3.Forward, 0);
        Graphics.DrawFrame();
        // The clock's scale is 0 here, so the wall can open only if it counts real time.
        Pass(0.34f);
        Clock.Scale = 1;
        Assert.Equal("Scenery/Diffuse (Env,Sliced)", renderer.Material!.Shader.Name);
        Assert.Equal(
            (0.85f, 2),
            (renderer.Material.GetVector("_NearFar").X, renderer.Material.GetFloat("_MaskHeight"))
        );

        // With the camera off, drawing no longer keeps the wall open. It is still sliced after 0.3
        // seconds and whole after 0.35, when the component also disables itself.
        camera.Enabled = false;
        Graphics.DrawFrame();
        Pass(0.3f);
        Assert.NotSame(whole, renderer.Material);
        Pass(0.05f);
        Assert.Equal((whole, false), (renderer.Material, wall.Enabled));
    }

    [Fact]
    public void ADecalOfATallTextureIsNarrowRatherThanGone()
    {
        var decal = Make<Decal>("""<Object><MeshRenderer material="shader: Unlit" /><Decal /></Object>""");
        var renderer = decal.GetComponent<MeshRenderer>()!;
        // A texture of 4 by 8 must give sides of 1 to 2. Dividing 4 by 8 in whole numbers would
        // give 0 and a decal with no width.
        renderer.Material!.MainTexture = new Texture(4, 8);
        decal.Refresh();
        Assert.Equal(new Vector3(1, 0, 2), renderer.Mesh!.Bounds.Size);
    }

    [Fact]
    public void WaterStepsOnceAFrameWithItsMapsHalfACycleApart()
    {
        var water = Make<Water>("""<Object><Water targetMaterial="shader: Scenery/Water" /></Object>""");
        water.textures = [.. Enumerable.Range(0, 6).Select(i => new Texture(1, 1) { Name = $"{i}" })];
        // The digits name the maps in slots A and B. B is three ahead of A among six, wrapping
        // round: 1 and 4, then 3 and 0, and after six steps 0 and 3.
        foreach (string pair in new[] { "14", "25", "30", "41", "52", "03" })
        {
            water.Advance(1);
            Assert.Equal(
                pair,
                water.targetMaterial!.GetTexture("_BumpMapA")!.Name + water.targetMaterial.GetTexture("_BumpMapB")!.Name
            );
        }
    }

    /// <summary>
    /// The camera stands at (0, 3, -4), 5 away from the quad, so the full turn faces (0, 3, -4) / 5
    /// = (0, 0.6, -0.8). Turning about Y alone drops the height and leaves (0, 0, -1), and Normal
    /// keeps the quad's own forward.
    /// </summary>
    [Theory]
    [InlineData("Normal", 0, 0, 1)]
    [InlineData("Billboard", 0, 0.6f, -0.8f)]
    [InlineData("BillboardAxisY", 0, 0, -1)]
    public void APlaneTurnsToTheCameraAsFarAsItsModeAllows(string mode, float x, float y, float z)
    {
        Make<Camera>("""<Object pos="0 3 -4" rot="37 0 0"><Camera /></Object>""");
        var quad = Make<MeshRenderer>(
            $"""<Object><MeshRenderer mesh="quad" /><Plane renderMode="{mode}" /></Object>"""
        );
        Graphics.DrawFrame();
        AssertNear(new Vector3(x, y, z), quad.Transform.Forward);
    }
}
