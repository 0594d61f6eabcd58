/*
 * Checks cameras, visibility events, materials, built-in meshes and particle emitters by their
 * numbers and events, without reading a pixel. Scenes come from markup, and time moves only as far
 * as RunFrames or DrawFrame takes it, so the expected counts can be worked out by hand.
 */
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests;

public sealed class RendererTests : StageTest
{
    /// <summary>
    /// Turned by 90 degrees, the camera looks along x. From (1, 2, 3) the point (11, 3, 1) is 10
    /// ahead, 1 up and 2 to the right, so it lies beyond the middle of the screen at (640, 360).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_and_world_points_convert_both_ways(bool orthographic)
    {
        var camera = Stand($"""<Object pos="1 2 3" rot="0 90 0"><Camera orthographic="{orthographic}" /></Object>""")
            .GetComponentInChildren<Camera>()!;
        var rightAndAbove = new Vector3(11, 3, 1);
        Assert.True(camera.WorldToScreen(rightAndAbove) is { X: > 640, Y: > 360, Z: > 9.99f and < 10.01f });

        // A shifted projection is no longer symmetrical, so the way back has to undo the shift as
        // well.
        if (!orthographic)
            camera.Projection = Projections.Perspective(40, camera.Aspect, 1, 100, shift: new Vector2(0.5f, 0.2f));
        Assert.True(
            Vector3.Distance(rightAndAbove, camera.ScreenToWorld(camera.WorldToScreen(rightAndAbove))) < 0.001f
        );
    }

    /// <summary>
    /// At z = 5 the cube is in front of the camera and at -5 behind it. Each change of side is
    /// reported once, and the second frame at -5 adds nothing. Disabling reports the last "out" at
    /// once, without another frame.
    /// </summary>
    [Fact]
    public void Visibility_is_reported_without_a_window()
    {
        var stage = Stand("""<Camera /><Object pos="0 0 5"><MeshRenderer mesh="cube" /></Object>""");
        var cube = stage.GetComponentInChildren<Renderer>()!;
        var calls = new List<string>();
        cube.BecameVisible += () => calls.Add("in");
        cube.BecameInvisible += () => calls.Add("out");
        cube.AboutToDraw += _ => calls.Add("draw");

        foreach (int z in new[] { 5, 5, -5, -5, 5 })
        {
            cube.Transform.Position = new Vector3(0, 0, z);
            Graphics.DrawFrame();
        }
        cube.Enabled = false;
        Assert.Equal(["in", "draw", "draw", "out", "in", "draw", "out"], calls);
    }

    /// <summary>
    /// The first use of OwnMaterial makes the copy. Assigning that copy back must not lead to a
    /// second one, while an instantiated renderer needs its own, or the blue would reach the first.
    /// The queue follows the new shader, and the colour stays.
    /// </summary>
    [Fact]
    public void Own_materials_are_copied_once_and_keep_their_values_through_a_change_of_shader()
    {
        var first = Stand("""<MeshRenderer material="shader: Figure; color: #ff0000" />""").GetComponent<Renderer>()!;
        var shared = first.Material!;
        var own = first.OwnMaterial;
        own.Shader = Shader.Find("Figure/Transparent");
        first.Materials = [own];
        EngineObject.Instantiate(first).OwnMaterial.Color = Color.Blue;

        Assert.Same(own, first.OwnMaterial);
        Assert.Equal((Color.Red, RenderQueue.Transparent), (own.Color, own.Queue));
        Assert.Equal("Figure", shared.Shader.Name);
    }

    /// <summary>
    /// The sum is six times the signed volume of a closed mesh, and it is positive when the
    /// triangles face outwards.
    /// </summary>
    [Theory]
    [InlineData("cube")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    public void Built_in_solids_face_outwards(string name)
    {
        var mesh = AssetStore.Load<Mesh>(name);
        var corners = mesh.GetTriangles().ToArray().Select(index => mesh.Positions[index]);
        Assert.True(corners.Chunk(3).Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) > 0);
    }

    /// <summary>
    /// After 0.2 seconds only the first burst is alive. Speed zero holds it there through 20
    /// frames. Six more reach 0.8: the first three died at 0.6, the two born at 0.3 live until 0.9,
    /// and emission ended at 0.5. Three further frames outlast them.
    /// </summary>
    [Fact]
    public void An_emitter_plays_until_its_last_particle_dies_and_freezes_at_speed_zero()
    {
        var emitter = Stand("""<ParticleEmitter duration="0.5" bursts="0 3, 0.3 2" lifetime="0.6" />""")
            .GetComponent<ParticleEmitter>()!;
        RunFrames(2, 0.1f);
        Assert.Equal(3, emitter.ParticleCount);

        emitter.SimulationSpeed = 0;
        RunFrames(20, 0.1f);
        emitter.SimulationSpeed = 1;
        RunFrames(6, 0.1f);
        Assert.Equal((2, false, true), (emitter.ParticleCount, emitter.IsEmitting, emitter.IsPlaying));

        RunFrames(3, 0.1f);
        Assert.False(emitter.IsPlaying);
    }

    /// <summary>
    /// A copy kept in reserve first switches such a part on in the middle of a fight. Another copy plays first, so that
    /// what the process makes once, whichever test comes first, is not counted to this one.
    /// </summary>
    [Fact]
    public void An_emitter_first_switched_on_long_after_its_copy_was_made_plays_its_rounds_without_allocating()
    {
        // Both copies are made before either plays, so the second has waited through twelve frames
        // when it is switched on.
        var (first, kept) = (ReservedEmitter(), ReservedEmitter());
        first.SceneObject.SetActive(true);
        RunFrames(12, 0.1f);

        kept.SceneObject.SetActive(true);
        Assert.Equal(0, AllocatedBy(() => RunFrames(12, 0.1f)));
        // An emitter that did nothing would allocate nothing either, so particles have to be alive
        // too.
        Assert.True(kept.ParticleCount > 4 * 3, $"{kept.ParticleCount} particles live");
    }

    /// <summary>
    /// The emitter's parent is inactive, so the search has to include inactive objects to find it.
    /// </summary>
    ParticleEmitter ReservedEmitter() =>
        Stand(
            """
            <Object active="false">
              <ParticleEmitter loop="true" duration="0.2" bursts="0 4" rate="20" lifetime="0.7" />
            </Object>
            """
        )
            .Transform.GetChild(0)
            .GetComponentInChildren<ParticleEmitter>(includeInactive: true)!;
}
